/*
 * Pins the JSON form of the static data records through StaticDataJson and JsonHelper. The tests
 * read hand-written text into records, write records out and compare the exact text, and cover the
 * empty, null and mistyped cases. Exact strings are used, so renaming or reordering a serialized
 * member fails here.
 */
using System.Text.Json;
using Plateful.Game.State;

namespace Plateful.Game.Tests.State;

public class StaticRecordTests
{
    [Fact]
    public void LevelObjectsReadByMemberName()
    {
        // The enums arrive as numbers: targetType 2 must read as Likes, limitType 1 as Time and
        // constraintType 3 as Trash. The member "unknown" has no counterpart in the record and
        // must be skipped without an error.
        var data = StaticDataJson.FromJson<LevelData>(
            "{\"levelList\":[{\"levelId\":3,\"totalCustomer\":8,\"customerWaitTime\":2.5,\"targetType\":2,\"targetValue\":5,"
            + "\"limitType\":1,\"limitValue\":90,\"constraintType\":3,\"unknown\":true}]}")!;
        var level = Assert.Single(data.levelList);
        Assert.Equal(3, level.levelId);
        Assert.Equal(2.5f, level.customerWaitTime);
        Assert.Equal(TargetType.Likes, level.targetType);
        Assert.Equal(LimitType.Time, level.limitType);
        Assert.Equal(90f, level.limitValue);
        Assert.Equal(ConstraintType.Trash, level.constraintType);
        Assert.Empty(level.orders); // no "orders" member: an empty list
    }

    [Fact]
    public void RecordsWriteCompactInDeclarationOrder()
    {
        var upgrade = new UpgradeData(2, "MalibuSeaFoodUpgrades");
        // The number lists travel as plain comma-separated text, so the "null" inside requiredGold
        // is four letters in a string and must come back unchanged.
        upgrade.upgradeList.Add(new UpgradeClass("Food", "Crab", "0,100,200,null", "0,0,5,10", "1,2,3,4", "5,6,7,8", "1,1,2,2", "3,3,2,1"));
        Assert.Equal(
            "{\"arenaId\":2,\"upgradeType\":\"MalibuSeaFoodUpgrades\",\"upgradeList\":[{\"upgradeType\":\"Food\",\"itemName\":\"Crab\","
            + "\"requiredGold\":\"0,100,200,null\",\"requiredGem\":\"0,0,5,10\",\"xpReward\":\"1,2,3,4\",\"pricePerPortion\":\"5,6,7,8\","
            + "\"portionsAtOnce\":\"1,1,2,2\",\"preparationTime\":\"3,3,2,1\"}]}",
            StaticDataJson.ToJson(upgrade));
        var back = StaticDataJson.FromJson<UpgradeData>(StaticDataJson.ToJson(upgrade))!;
        Assert.Equal("0,100,200,null", back.upgradeList[0].requiredGold);

        var unlock = new ArenaUnlockData();
        // The three last numbers are easy to swap: 1000, 5 and 4 must come out as Coins, Gems and
        // XpLevel.
        unlock.arenaUnlockList.Add(new ArenaUnlockClass("Bakery", 2, 1000, 5, 4));
        Assert.Equal("{\"arenaUnlockList\":[{\"ArenaName\":\"Bakery\",\"ArenaId\":2,\"Coins\":1000,\"Gems\":5,\"XpLevel\":4}]}", StaticDataJson.ToJson(unlock));
    }

    [Fact]
    public void EmptyTextIsAbsentAndBadTextThrows()
    {
        Assert.Null(StaticDataJson.FromJson<LevelData>(""));
        // Mirrors the read above: a null record writes empty text, and empty text reads as null.
        Assert.Equal("", StaticDataJson.ToJson<LevelData>(null));
        // A wrong type is not treated as absent: text where levelId needs a number must throw
        // instead of leaving 0.
        Assert.Throws<JsonException>(() => StaticDataJson.FromJson<LevelData>("{\"levelList\":[{\"levelId\":\"x\"}]}"));
    }

    [Fact]
    public void JsonHelperWrapsArraysAsItems()
    {
        var tasks = new[] { new TaskClass("1-TaskArena01-0", "Title", "Desc", "10", "5") };
        string text = JsonHelper.ToJson(tasks);
        // The array is wrapped in an object under "Items", and FromJson below unwraps the same
        // shape. The prefix also fixes levelKey as the first member written.
        Assert.StartsWith("{\"Items\":[{\"levelKey\":\"1-TaskArena01-0\"", text);
        Assert.Equal("Desc", JsonHelper.FromJson<TaskClass>(text)![0].taskDescription);
        Assert.Contains("\n", JsonHelper.ToJson(tasks, true));
    }
}
