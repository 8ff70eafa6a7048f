/*
 * Ties the names of the shell's clips to the fields of the sound controller. PersistentShell calls
 * Fill while it builds the controller and then reads the hub music back from it, while kitchen
 * banks are passed on to KitchenSoundBank with the arena looked up by number.
 */
using Plateful.Game.Arenas;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>Hands the synthesised clips ("shell_...") to the sound controller and the kitchens' sound banks.</summary>
public static class ShellSounds
{
    public const string Click = "shell_click";
    public const string MenuMusic = "shell_music_hub";
    public const string SlotMusic = "shell_music_slot";
    public const string KitchenMusic = "shell_music_kitchen";

    /// <summary>
    /// Overwrites all the fields listed, so a clip assigned to one of them beforehand is lost.
    /// </summary>
    public static void Fill(SoundControllerMenuScript c, Engine engine)
    {
        // A name that is not loaded gives null instead of failing, so a misspelt name shows up
        // only as a field without a clip.
        AudioClip? S(string n) => ShellUi.Sound(engine, n);
        c.clickButtonClip = S(Click);
        c.clickOnBoatButtonClip = S("shell_click_boat");
        c.playButtonClip = S("shell_play");
        c.closeButtonClip = S("shell_close");
        c.claimButtonClip = S("shell_claim");
        c.levelStatusUpgradeClipSound = S("shell_level_status_upgrade");
        c.adsButtonClickClip = S("shell_ads_click");
        c.LevelSelectionMenuButtonClip = S("shell_level_select");
        c.DailyRewardOpen = S("shell_daily_open");
        c.DailyRewardsClaimed = S("shell_daily_claimed");
        c.AchivementClaimed = S("shell_achievement_claimed");
        c.AchivementUnlock = S("shell_achievement_unlock");
        c.ParticleSound = S("shell_particle");
        c.SlotBackGroundClip = S(SlotMusic);
        c.ArenaHUbMusicClip = S(MenuMusic);
        c.MechineRepairSound = S("shell_machine_repair");
        c.LevelCompeted = S("shell_level_completed");
        c.LevelFailed = S("shell_level_failed");
    }

    /// <summary>Builds a kitchen's sound bank with the extra clips of arena <paramref name="arena"/> (see <see cref="KitchenSoundBank"/>).</summary>
    public static SoundScript BuildKitchenBank(Scene scene, int arena) => KitchenSoundBank.Build(scene, scene.Engine.Ports.Arena(arena));
}
