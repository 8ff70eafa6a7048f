using System.Text.Json;
using Plateful.Game.State;

namespace Plateful.Game.Tests.Data;

/// <summary>
/// Thousands of nearby bad static-data texts, as remote configuration may send them: the reader refuses with a JSON
/// error or the check names a problem; nothing else escapes, and nothing the check lets through is unplayable.
/// </summary>
public class StaticDataFuzzTests
{
    private static readonly string[] Tokens =
        ["null", "null,", "[]", "{}", "\"\"", "\"x\"", "-1", "1e39", "99999999999", "NaN", "[null]", ",", ":", "{", "}", "[", "]", "\"", "\\u", "\\uD800"];

    [Fact]
    public void Bad_level_data_is_refused_or_named_unplayable()
    {
        var sample = File.ReadAllText(DataFiles.PathOf("level/arena_1_static_level_data.json"));
        // The shipped file, and a small one in which a mutation lands on the structure more often.
        const string small = """{"levelList":[{"levelId":1,"totalCustomer":2,"targetType":0,"limitValue":2,"orders":["2,0","5,4,0"]}]}""";
        Fuzzing.Mutations.Run(21, [sample, small], Tokens, text =>
        {
            var data = StaticDataJson.FromJson<LevelData>(text);
            if (StaticDataCheck.Problem(data) is null)
            {
                // What passes the check is what the kitchen plays: every order a list of whole numbers.
                foreach (var level in data!.levelList)
                    foreach (var order in level.orders)
                        Assert.All(order.Split(','), part => Assert.True(int.Parse(part) >= 0));
            }
        }, ex => ex is JsonException);
    }

    [Fact]
    public void Bad_upgrade_and_arena_unlock_data_is_refused_or_named_unplayable()
    {
        var upgrades = File.ReadAllText(DataFiles.PathOf("upgrade/arena_1_static_food_upgrade_data.json"));
        Fuzzing.Mutations.Run(22, [upgrades], Tokens, text => StaticDataCheck.Problem(StaticDataJson.FromJson<UpgradeData>(text)),
            ex => ex is JsonException);
        var unlock = File.ReadAllText(DataFiles.PathOf("arena_unlock_data.json"));
        Fuzzing.Mutations.Run(23, [unlock], Tokens, text => StaticDataCheck.Problem(StaticDataJson.FromJson<ArenaUnlockData>(text)),
            ex => ex is JsonException);
    }

    [Fact]
    public void Bad_task_data_is_refused_or_read_as_no_task()
    {
        var tasks = File.ReadAllText(DataFiles.PathOf("task/arena_1_static_task_data.json"));
        Fuzzing.Mutations.Run(24, [tasks], Tokens, text =>
        {
            var data = new DataHandler();
            data.taskDataList.Add(StaticDataJson.FromJson<TaskData>(text));
            for (int n = 0; n <= 26; n++)
                _ = data.FindTask("1", n.ToString())?.taskTitle?.Length;
        }, ex => ex is JsonException);
    }
}
