using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// The eighteen achievements: their titles, counters and bounds, and the refresh that marks one reached
/// ("A" + id = 2) the first time, announces it on the banner and sets its row. The achievements screen adds the
/// rows and the claim; until then the rows are reached through the shell's item hook.
/// </summary>
public static class AchievementsManager
{
    /// <summary>Row state: in progress, ready to claim, claimed.</summary>
    public const int InProgress = 0, Reached = 1, Claimed = 2;

    private sealed record Achievement(string Title, Func<GlobalDataHandler, int> Value, Func<GlobalDataHandler, bool> IsReached, bool KeepRowWhileShort);

    private static Achievement Count(string title, Func<GlobalDataHandler, int> value, int bound) =>
        new(title, value, s => value(s) >= bound, false);

    private static Achievement Flag(string title, Func<GlobalDataHandler, bool> flag) =>
        new(title, s => 1, flag, true);

    private static readonly Achievement[] all =
    [
        Count(" Champion ", s => s.getLevel21WithoutLosingASingle(), 21),
        Count(" Delighted Customer ", s => s.getDontLoseAnyCustomer7levelRow(), 7),
        new(" SuperDiner ", SuperDinerValue, SuperDinerReached, true),
        Flag(" Novice ", s => s.getServe1Customer()),
        Count(" Extra Profit ", s => s.getEarn1000GoldInTips(), 1000),
        Flag(" Overachiever ", s => s.getEarn200GoldMoreThanTargetScore()),
        Count(" Big Spender ", s => s.getSpend20Gems(), 20),
        Count(" Capitalist ", s => s.getSpend10000GoldOnUpgrades(), 10000),
        Count(" Bad Hand ", s => s.getBurn100dishes(), 10),
        Count(" Heavy Maintenance ", s => s.getUseRepairMachine10Times(), 10),
        Count(" Seller ", s => s.getSellDrinks(), 200),
        Count(" Over Seller ", s => s.getSellDrinks(), 1000),
        Count(" Rock Solid ", s => s.getArena01AllLevelswith3Stars(), 60),
        Count(" Dough Puncher ", s => s.getArena02AllLevelswith3Stars(), 40),
        Count(" Best Sorbet ", s => s.getArena03AllLevelswith3Stars(), 40),
        Count(" Intermediate ", s => s.getReachExperiencelevel5(), 5),
        Flag(" Player ", s => s.get1000GoldCasinoOneSpin()),
        Count(" Lucky One ", s => s.get10000GoldInCasino(), 10000),
    ];

    private static bool SuperDinerReached(GlobalDataHandler s) =>
        s.getFullyUpgratedNum01() >= 33 || s.getFullyUpgratedNum03() >= 42 || s.getFullyUpgratedNum05() >= 45;

    private static int SuperDinerValue(GlobalDataHandler s) =>
        s.getFullyUpgratedNum01() >= 33 ? s.getFullyUpgratedNum01()
        : s.getFullyUpgratedNum03() >= 42 ? s.getFullyUpgratedNum03()
        : s.getFullyUpgratedNum05();

    public static string Mark(int num) => "A" + num.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Title(int num) => all[num - 1].Title;

    /// <summary>The refresh of achievement <paramref name="num"/> (1 to 18) on the game state's instance.</summary>
    public static void setValuesOnceSetAchivievement(GlobalDataHandler state, int num)
    {
        var prefs = state.Engine.Prefs;
        if (num >= 1 && num <= all.Length)
        {
            var a = all[num - 1];
            string mark = Mark(num);
            int stored = prefs.GetInt(mark);
            if (stored == 1)
            {
                SetRow(state, mark, Claimed, num == 3 ? state.getFullyUpgratedNum03() : a.Value(state));
            }
            else if (a.IsReached(state))
            {
                SetRow(state, mark, Reached, a.Value(state));
                if (stored != 2)
                {
                    state.AddTextOnAchivement(a.Title);
                    prefs.SetInt(mark, 2);
                }
            }
            else if (!a.KeepRowWhileShort)
            {
                SetRow(state, mark, InProgress, a.Value(state));
            }
        }
        if (!string.IsNullOrEmpty(state.textToadd))
        {
            state.StartRoutine(state.ShowAchivementUnlocked());
        }
    }

    private static void SetRow(GlobalDataHandler state, string name, int rowState, int value) =>
        state.Ports.Get<IAchievementItems>().SetValues(name, rowState, value);
}

/// <summary>The game state's achievement refresh and reset, answered by <see cref="AchievementsManager"/>.</summary>
public sealed class AchievementRows : IAchievementRows
{
    public void Refresh(int number)
    {
        if (GlobalDataHandler.instance is { } state)
        {
            AchievementsManager.setValuesOnceSetAchivievement(state, number);
        }
    }

    public void ResetAchievements() => GlobalDataHandler.instance?.resetAchievement();
}
