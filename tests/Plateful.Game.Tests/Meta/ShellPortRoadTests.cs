/*
 * Walks one road through the hub on a MetaHost: an arena card, the level select's upgrade button,
 * then the settings and achievements buttons. The overlay and sound fakes are pinned before the
 * first press, because the assertions read what they recorded; the popup port is pinned only for
 * the last leg. After each leg the test also looks at the real side, which must show no trace: an
 * empty arena number, an unchanged scene, no active popup.
 */
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Meta;

// The hub and its level select reach the overlay, the interface sounds and the popup registry only through their
// ports: fakes pinned over the real ones hear every press, and the real overlay and popups hear none of them.
public class ShellPortRoadTests
{
    [Fact]
    public void The_hub_and_its_level_select_reach_the_shell_through_its_ports()
    {
        using var m = MetaHost.AtHub();
        var overlay = new RoadOverlay();
        var sounds = new RecordingUiSounds();
        m.Engine.Ports.Pin<IOverlay>(overlay);
        m.Engine.Ports.Pin<IUiSounds>(sounds);

        m.OpenArena(5); // the fast-food card
        // The 5 picks a card, not an arena: the overlay is handed arena "1" with that arena's own
        // task names.
        Assert.Equal(("1", "1-Arena01-", "-FoodTasks-", "-TaskArena01-"), (overlay.ArenaNum, overlay.ArenaName, overlay.upgradeType, overlay.upgradeListName));
        Assert.Equal("", m.Overlay.ArenaNum);
        Assert.Equal([UiClip.Click, UiClip.Play, UiClip.LevelSelectionMenu], sounds.Played);
        Assert.True(m.LevelSelect.isVisible, "the level select did not open on the fake overlay's arena");
        Assert.Equal(false, overlay.Hud);

        m.LevelSelect.UpgradeButton();
        Assert.Equal(true, overlay.Hud);
        Assert.Equal([SceneNames.Upgrades(1)], overlay.SceneChanges);
        // The fake only noted the scene name, so after three seconds the hub must still be the
        // running scene. A change made past the port would show here.
        m.Host.RunSeconds(3f);
        Assert.Equal(SceneNames.ArenaHub, m.Scene);

        var opened = new List<PopupType>();
        m.Engine.Ports.Pin<IPopups>(new RecordingPopups((type, _) =>
        {
            opened.Add((PopupType)type);
            return true;
        }));
        FoodCourtManager.instance!.SettingsClicked();
        FoodCourtManager.instance.AchievementsClicked();
        Assert.Equal([PopupType.Settings, PopupType.Achievements], opened);
        Assert.True(PopupManager.Instance!.NoActivePopup(), "the real registry opened a popup");
    }

    /// <summary>An overlay that keeps the chosen arena and records the HUD and the scene changes asked of it.</summary>
    private sealed class RoadOverlay : IOverlay
    {
        public string ArenaNum { get; set; } = "";
        public string ArenaName { get; private set; } = "";
        public string upgradeType { get; private set; } = "";
        public string upgradeListName { get; private set; } = "";
        /// <summary>
        /// Null until SetHudActive is called, so a check for false proves the HUD was switched off
        /// and not merely left alone.
        /// </summary>
        public bool? Hud { get; private set; }
        public List<string> SceneChanges { get; } = new();
        public void UpdateUpperMenu() { }
        public bool ResumeGame() => false;
        public bool LessOnMoney(bool gold) => false;
        public bool MenuClicked() => false;
        public void NewXPLevelAvalable() { }
        public void HideHud() { }
        public bool LeaveLevel() => false;
        public void SetHudActive(bool active) => Hud = active;
        public void loadScreenWithTeska(string sceneName) => SceneChanges.Add(sceneName);

        /// <summary>
        /// Two parameters share their names with properties, so those two need "this."; without it
        /// the parameters would be assigned to themselves and the properties would stay empty.
        /// </summary>
        public void SetArena(string arenaNum, string arenaName, string upgradeType, string upgradeListName)
        {
            (ArenaNum, ArenaName, this.upgradeType, this.upgradeListName) = (arenaNum, arenaName, upgradeType, upgradeListName);
        }
    }

    private sealed class RecordingUiSounds : IUiSounds
    {
        /// <summary>
        /// Kept in playing order with repeats, so the test catches a missing, doubled or misplaced
        /// sound.
        /// </summary>
        public List<UiClip> Played { get; } = new();
        public void Play(UiClip clip) => Played.Add(clip);
    }
}
