using System.Globalization;
using Plateful.Game.Kitchen.Boosters;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Game.Tests.State;
using Plateful.Game.Upgrades;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell;

// Every scene the game registers and every popup of the registry, opened headless the way the game opens them
// (with the data it passes), from a new player's save and from a late-game one: nothing may log an exception.
public class EveryScreenTests
{
    public enum Save { NewPlayer, LateGame }

    /// <summary>What the game opens each registered popup with.</summary>
    public static IEnumerable<object?[]?> DataOf(PopupType type) => type switch
    {
        PopupType.VideoCoins => Enum.GetValues<VideoRewardType>().Where(v => v is >= VideoRewardType.X2Coins and <= VideoRewardType.OfferCloseCoins)
            .Select(v => new object?[] { (int)v }),
        PopupType.VideoGems => [[(int)VideoRewardType.ArenaHubGems], [(int)VideoRewardType.StoreCloseGems]],
        PopupType.Store => [[0], [1], [2]],
        PopupType.LevelUp => [["6", "300", "5"]],
        PopupType.NotEnoughXP => [[8]],
        PopupType.ArenaUnlock => [["SEAFOOD", "Grill crabs and fish by the sea!", null, 5000, 20, 6]],
        PopupType.ComingSoon => [["PIZZERIA", null]],
        PopupType.Task => Enumerable.Range(1, 5).Select(a => new object?[] { 25 - a, "Arena " + a }),
        PopupType.DailyRewards => Enumerable.Range(1, 7).Select(d => new object?[] { d }),
        PopupType.BuyBooster => Boosters().SelectMany(b => new[] { new object?[] { (int)b, false }, new object?[] { (int)b, true } }),
        PopupType.BoosterLocked => Boosters().Select(b => new object?[] { (int)b }),
        // The store's information button passes the kind itself.
        PopupType.BoosterInfo => Boosters().Select(b => new object?[] { b }),
        PopupType.Common => [["No Video", "No video is available right now. Try again later!"], ["Ad Block", "Ad Block is already activated!"]],
        PopupType.LevelCompleted => [[true], [false]],
        _ => (IEnumerable<object?[]?>)new object?[]?[] { null },
    };

    private static IEnumerable<BoosterType> Boosters() => Enum.GetValues<BoosterType>().Where(b => b != BoosterType.None);

    /// <summary>The popups the game opens only in a kitchen, over a level.</summary>
    private static readonly PopupType[] InLevel = [PopupType.Paused, PopupType.LevelContinue, PopupType.LevelCompleted];

    // Each visit takes several seconds: the two run side by side, each in a class of its own, beside the scene starts.
    public class NewPlayer
    {
        [Fact]
        public void Every_scene_and_popup_opens_without_an_exception() => EveryScreenOpens(Save.NewPlayer);
    }

    public class LateGame
    {
        [Fact]
        public void Every_scene_and_popup_opens_without_an_exception() => EveryScreenOpens(Save.LateGame);
    }

    private static void EveryScreenOpens(Save save)
    {
        using var v = new Visit(save);
        v.Boot();
        v.OpenPopups(p => !InLevel.Contains(p), "the hub");
        v.PressHubSlots();
        v.OpenLives();
        foreach (var name in v.Engine.Scenes.SceneNames.Order(StringComparer.Ordinal).ToList())
        {
            if (name == SplashScene.Name || name == GameTestHost.StoresScene)
            {
                continue;
            }
            v.OpenScene(name);
        }
        v.Go(SceneNames.ArenaHub);
        v.Game.RunSeconds(2f);

        Assert.True(v.Thrown.Count == 0, "Logged exceptions:\n" + string.Join("\n", v.Thrown.Distinct()));
    }

    public static TheoryData<string, Save> SceneStarts(Save save)
    {
        var data = new TheoryData<string, Save>();
        using var game = new GameTestHost();
        foreach (var name in game.Engine.Scenes.SceneNames.Where(n => n != GameTestHost.StoresScene).Order(StringComparer.Ordinal))
        {
            data.Add(name, save);
        }
        return data;
    }

    // The command line's "--scene NAME": the game starts straight in the scene, which sets up what it needs.
    [Theory]
    [MemberData(nameof(SceneStarts), Save.NewPlayer)]
    public void Every_scene_started_on_its_own_runs_without_an_exception(string scene, Save save) => StartsOnItsOwn(scene, save);

    // The late-game save's starts, beside the new player's.
    public class LateGameStarts
    {
        [Theory]
        [MemberData(nameof(SceneStarts), Save.LateGame, MemberType = typeof(EveryScreenTests))]
        public void Every_scene_started_on_its_own_runs_without_an_exception(string scene, Save save) => StartsOnItsOwn(scene, save);
    }

    private static void StartsOnItsOwn(string scene, Save save)
    {
        using var v = new Visit(save);
        v.Game.LoadScene(scene);
        v.Game.RunSeconds(15f);
        Assert.True(v.Thrown.Count == 0, "Logged exceptions:\n" + string.Join("\n", v.Thrown.Distinct()));
    }

    private sealed class Visit : IDisposable
    {
        private readonly Save _save;

        public Visit(Save save)
        {
            _save = save;
            Game = new GameTestHost(new GameTestOptions
            {
                Art = true,
                Prefs = save == Save.LateGame ? LateGamePrefs : null,
            });
            Thrown = new List<string>();
            Engine.Log.Enabled = true;
            Engine.Log.Logged += (level, text) =>
            {
                if (level == LogLevel.Error && (text.Contains(" threw", StringComparison.Ordinal) || text.Contains("Exception", StringComparison.Ordinal)))
                {
                    Thrown.Add(Scene + ": " + text);
                }
            };
            if (save == Save.LateGame)
            {
                File.WriteAllBytes(Path.Combine(Game.DataDir, GlobalDataHandler.gameStateFileName), LateGameState());
            }
        }

        public GameTestHost Game { get; }
        public Engine Engine => Game.Engine;
        public List<string> Thrown { get; }
        private string Scene => Engine.Scenes.ActiveSceneName;
        private DynamicUIScript Overlay => DynamicUIScript.instance!;
        private bool Settled => LoadingPopup.instance is not { isVisible: true };

        /// <summary>
        /// A new player: the title, the privacy prompt and the story, then the first level's walk-through, which
        /// is marked done before the hub; a late-game player: the title straight to the hub.
        /// </summary>
        public void Boot()
        {
            Game.LoadScene(SplashScene.Name);
            if (_save == Save.NewPlayer)
            {
                Game.Until(() => Game.Find("MainScreen/PrivacyPolicyPopup/Frame/AcceptButton").Transform.LocalScale.X >= 1f, 4f, "the privacy prompt");
                Game.Press("MainScreen/PrivacyPolicyPopup/Frame/AcceptButton");
                Game.Until(() => Game.Find("MainScreen/StoryCanvas/Story1").ActiveSelf, 1f, "the story");
                Game.Press("MainScreen/StoryCanvas/Curtain/SkipButton");
                Game.Until(() => Game.Find("MainScreen/TitleCanvas/StartButton").Transform.LocalScale.X >= 1f, 3f, "the start button");
                Game.Press("MainScreen/TitleCanvas/StartButton");
                Game.Until(() => Scene == SceneNames.Kitchen(1) && Settled, 15f, "the first level");
                Game.RunSeconds(20f);
                Engine.Prefs.SetInt("Arena01Tut_01", 1);
                Go(SceneNames.ArenaHub);
            }
            else
            {
                Game.Step();
                MainScreen.Instance!.StartClicked();
                Game.Until(() => Scene == SceneNames.ArenaHub && Settled, 15f, "the hub");
                // The save was read as it was written, not set aside for the seed.
                Assert.Equal(250_000, GlobalDataHandler.instance!.getCurrentGold());
                Assert.True(GlobalDataHandler.instance.getCurrentAutoMaticMachineBool(1));
            }
            Game.RunSeconds(3f);
        }

        /// <summary>Loads a scene the way the game changes scenes, behind the loading screen, and waits until it shows.</summary>
        public void Go(string scene)
        {
            CloseAll();
            if (ArenaOf(scene) is > 0 and var arena)
            {
                Overlay.ArenaNum = arena.ToString(CultureInfo.InvariantCulture);
            }
            Overlay.loadScreenWithTeska(scene);
            Game.Until(() => Scene == scene && Settled, 15f, scene);
        }

        public void CloseAll()
        {
            for (int i = 0; i < 8 && PopupManager.Instance is { } popups && !popups.NoActivePopup(); i++)
            {
                foreach (var type in Enum.GetValues<PopupType>())
                {
                    if (popups.GetPopup(type) is { isShowing: true } open)
                    {
                        open.Dismiss();
                    }
                }
                Game.Step();
            }
            Engine.Time.TimeScale = 1f;
        }

        /// <summary>
        /// Opens each registered popup that <paramref name="which"/> lets through with each of its data, one at a
        /// time, and presses each of its buttons, the popup opened afresh for each; a button that leaves the scene
        /// is followed, and the visit comes back.
        /// </summary>
        public void OpenPopups(Func<PopupType, bool> which, string where)
        {
            var scene = Scene;
            foreach (var type in Enum.GetValues<PopupType>().Where(which))
            {
                if (PopupManager.Instance!.GetPopup(type) is not { } popup)
                {
                    continue;
                }
                foreach (var data in DataOf(type))
                {
                    var what = $"popup {type} with [{string.Join(", ", data ?? [])}] over {where}";
                    Open(popup, data, what, null);
                    var buttons = popup.SceneObject.GetComponentsInChildren<Button>().Where(b => b.Interactable).ToList();
                    foreach (var button in buttons)
                    {
                        Open(popup, data, what + ", its button " + button.SceneObject.Name, button);
                        if (Scene != scene || !Settled)
                        {
                            Game.RunUntil(() => Settled && !SceneChangeGate.IsUnderWay(Engine), 15f);
                            Game.RunSeconds(2f);
                            Go(scene);
                        }
                    }
                }
            }
            CloseAll();
        }

        private void Open(Popup popup, object?[]? data, string what, Button? press)
        {
            CloseAll();
            int before = Thrown.Count;
            popup.Show(data, null);
            Game.RunSeconds(1f);
            if (press is { SceneObject: { IsDestroyed: false, ActiveInHierarchy: true } } button && button.Interactable)
            {
                Game.Host.PressAt(Game.Host.ScreenPointOf(button.SceneObject));
                Game.RunSeconds(3f);
            }
            for (int i = before; i < Thrown.Count; i++)
            {
                Thrown[i] += $" ({what})";
            }
        }

        /// <summary>The lives popup of the hub's lives button.</summary>
        public void OpenLives()
        {
            LiveManagementPopupUI.instance?.Show();
            Game.RunSeconds(1f);
            LiveManagementPopupUI.instance?.Hide();
            Game.RunSeconds(0.5f);
        }

        /// <summary>Presses every arena slot of the hub: a level select, an unlock offer, an XP notice or a coming-soon one.</summary>
        public void PressHubSlots()
        {
            for (int slot = 1; slot <= 5; slot++)
            {
                CloseAll();
                if (LevelSelectPopup.instance is { isVisible: true } select)
                {
                    select.Hide(false);
                    Game.RunSeconds(0.5f);
                }
                Game.Press(ArenaHubScene.CanvasName + "/Arenas/Slot" + slot);
                Game.RunSeconds(1f);
            }
            if (LevelSelectPopup.instance is { isVisible: true } open)
            {
                open.Hide(false);
            }
            CloseAll();
        }

        public void OpenScene(string name)
        {
            int arena = ArenaOf(name);
            if (arena > 0)
            {
                Overlay.ArenaNum = arena.ToString(CultureInfo.InvariantCulture);
            }
            if (arena > 0 && name == SceneNames.Kitchen(arena))
            {
                // A new player plays the first level; a late-game player a middle one and the last one.
                int count = MetaData.LevelCount(Overlay.ArenaNum);
                var levels = _save == Save.NewPlayer || count <= 1 ? [1] : new[] { (count + 1) / 2, count };
                foreach (var level in levels)
                {
                    Overlay.LevelHitNumber = level;
                    LevelSelectScript.LevelNumber = level.ToString(CultureInfo.InvariantCulture);
                    Go(name);
                    Game.RunSeconds(12f);
                    OpenPopups(p => InLevel.Contains(p) || p == PopupType.BuyBooster, name + " level " + level);
                }
                return;
            }
            if (SceneNames.IsUpgrades(name))
            {
                Overlay.UpgradePaneltype = false;
                Go(name);
                Game.RunSeconds(1f);
                OpenUpgradeCards();
                GUIHandlerScript.instance?.ShowAutoMachineOffer();
                Game.RunSeconds(0.5f);
                GUIHandlerScript.instance?.AutoMaticMachineOfferCloseButtonClicked();
                GUIHandlerScript.instance?.TestClick("_ExtUpgrades");
                Game.RunSeconds(2f);
                return;
            }
            if (arena == 0 && name != SceneNames.ArenaHub)
            {
                // The developer's scenes (the gallery, the test kitchen) open only from the command line, straight.
                CloseAll();
                Engine.Scenes.LoadScene(name);
                Game.Until(() => Scene == name, 5f, name);
            }
            else
            {
                Go(name);
            }
            Game.RunSeconds(3f);
        }

        /// <summary>Each card's popup, and the unlock information of each locked card, one at a time.</summary>
        private void OpenUpgradeCards()
        {
            var gui = GUIHandlerScript.instance!;
            foreach (var food in new[] { true, false })
            {
                gui.upgrdaes(food ? "foodUpgrade" : "kitchenUpgrade");
                Game.RunSeconds(0.3f);
                var list = (food ? gui.foodUpgrades : gui.kitchenUpgrades)!;
                foreach (var card in list.GetComponentsInChildren<UpgradeCard>(true).Where(c => !c.SceneObject.IsDestroyed).ToList())
                {
                    card.ShowUI(true);
                    Game.RunSeconds(0.3f);
                    card.HideUpgradePopup();
                    card.ShowUpgradeComplete();
                    Game.RunSeconds(0.3f);
                    card.HideUpgradePopup();
                    card.LockedButtonClicked(food);
                    gui.HideUnlockPopup();
                }
            }
        }

        private static int ArenaOf(string scene)
        {
            for (int a = 1; a <= 5; a++)
            {
                if (scene == SceneNames.Kitchen(a) || scene == SceneNames.Upgrades(a))
                {
                    return a;
                }
            }
            return 0;
        }

        public void Dispose() => Game.Dispose();
    }

    // ------------------------------------------------------------------ the late-game save

    private static void LateGamePrefs(Preferences p)
    {
        p.SetString("Token", "t");
        p.SetInt("InItGame", 1);
        foreach (var key in new[]
        {
            "Arena01Tut_01", "Menu01tut", "Arena01Tut_03", "Scallion", "Lettuce", "Tomato", "CornMachine", "Foodburn",
            "seafoods_crab_tut", "seafoods_coconut_tut", "seafoods_fish_tut", "seafoods_onion_tut", "seafoods_carrot_tut",
            "seafoods_tomato_tut", "seafoods_barbecue_tut", "biryani_biryani_tut", "biryani_lassi_tut", "biryani_raita_tut",
            "biryani_chicken_tut", "biryani_eggs_tut", "biryani_jamun_tut", "ServeIceCream", "KitchenUpgradeTut_01",
            "ExtUpgradeTut_01", "MainMenutut", "AutoMachineEnable_01", "AutoMachineEnable_02", "AutoMachineEnable_03",
            "fastFoodUnlocked", "seafoodUnlocked", "bakeryUnlocked", "pizzeriaUnlocked", "egyptUnlocked", "cutscene_played",
        })
        {
            p.SetInt(key, 1);
        }
        foreach (var (_, name, _, _, _) in BoosterShell.Boosters)
        {
            p.SetInt("booster_" + name.ToLowerInvariant() + "_tutorial", 1);
        }
    }

    /// <summary>
    /// The shipped seed, played far: every level open with three stars, every upgrade at its last level, every task
    /// done and claimed, the automatic machines bought, extra food in stock, one interior upgrade under way and
    /// one just finished, and a large purse.
    /// </summary>
    private static byte[] LateGameState()
    {
        var seed = File.ReadAllBytes(Path.Combine(GameTestHost.ShippedStreamingAssets, GlobalDataHandler.gameStateFileName));
        Dictionary<string, object>? table = null;
        Assert.True(PListManager.ParsePListBytes(seed, ref table));
        var soon = new DateTime(2099, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var past = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        int interior = 0;
        void Walk(object node)
        {
            switch (node)
            {
                case Dictionary<string, object> dict:
                    if (dict.ContainsKey("TimeToUpgradeBool"))
                    {
                        // Every fifth interior item is under way, every seventh has just finished.
                        interior++;
                        dict["TimeToUpgradeBool"] = interior % 5 == 0 || interior % 7 == 0;
                        dict["TimeToUpgrade"] = interior % 5 == 0 ? soon : past;
                    }
                    foreach (var key in dict.Keys.ToList())
                    {
                        dict[key] = (key, dict[key]) switch
                        {
                            ("lock", _) => false,
                            ("Stars", _) => 3,
                            ("upgradeValue", _) => dict.ContainsKey("TimeToUpgradeBool") ? 2 : 3,
                            ("taskDone" or "taskClaimed", _) => true,
                            (_, bool) when key.StartsWith("AutomaticMachineArena", StringComparison.Ordinal) || key.StartsWith("ExtraFoodLevel", StringComparison.Ordinal) => true,
                            (_, var value) => value,
                        };
                        Walk(dict[key]);
                    }
                    break;
                case List<object> list:
                    foreach (var item in list)
                    {
                        Walk(item);
                    }
                    break;
            }
        }
        Walk(table!);
        table!["gold"] = 250_000;
        table["gems"] = 900;
        table["XpLevel"] = 40;
        table["xp"] = 10;
        for (int n = 1; n <= 5; n++)
        {
            table["ExtraFood" + n + "Number"] = 24;
        }
        return PListManager.ToPlistBytes(table)!;
    }
}
