/*
 * Checks how the stored "Music" and "SFX" preferences reach the mixer, and that the sound banks
 * have clips to play. Each test starts a FlowHost and steps it once so that the startup code has
 * run, then reads preferences, mixer levels or the host's list of played sounds. For both settings
 * 0 means on and -100 means off, and the same number is expected as the mixer level. The script
 * singletons are read only after that first step.
 */
using Plateful.Game.Arenas;
using Plateful.Game.Arenas.Arena02;
using Plateful.Game.Shell;
using Plateful.Game.Tests.State;
using Plateful.Platform;

namespace Plateful.Game.Tests.Shell.Flow;

public class SoundTests
{
    /// <summary>
    /// Asserting the return value keeps a failed lookup from passing as 0, which is also the level
    /// for "on".
    /// </summary>
    private static float Level(FlowHost f, string parameter)
    {
        Assert.True(f.Engine.Audio.Mixer.GetFloat(parameter, out float db));
        return db;
    }

    // The first start seeds music and sounds on; the player's own settings are kept at the next start.
    [Fact]
    public void FreshInstallSeedsTheSettingsOnce()
    {
        using var folder = new Plateful.Game.Tests.State.TempFolder();
        // The block disposes the first host before the second opens the same folder, so the second
        // can only know what was stored.
        using (var f = new FlowHost(dataDir: folder.Path))
        {
            f.Host.Step();
            Assert.Equal(1f, f.Prefs.GetFloat("setmusic"));
            Assert.Equal(0f, f.Prefs.GetFloat("Music"));
            Assert.Equal(0f, f.Prefs.GetFloat("SFX"));
            // -100 differs from the seeded 0, so seeding again at the next start would show up as
            // 0 below.
            f.Prefs.SetFloat("Music", -100f);
            f.Prefs.SetFloat("SFX", -100f);
            f.Engine.Quit();
        }
        using var again = new FlowHost(dataDir: folder.Path);
        again.Host.Step();
        Assert.Equal((1f, -100f, -100f), (again.Prefs.GetFloat("setmusic"), again.Prefs.GetFloat("Music"), again.Prefs.GetFloat("SFX")));
        Assert.Equal(-100f, Level(again, "Music"));
    }

    // The controller's start applies "Music" and, for the interface sounds, "SFX"; the gameplay "SFX" follows when
    // a kitchen or upgrade scene starts.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-100f, 0f)]
    [InlineData(0f, -100f)]
    [InlineData(-100f, -100f)]
    public void MixerLevelsFollowTheStoredSettings(float music, float sfx)
    {
        // With "setmusic" already 1, the start keeps the two levels given here instead of seeding
        // both to 0.
        using var f = new FlowHost(prefs: p =>
        {
            p.SetFloat("setmusic", 1f);
            p.SetFloat("Music", music);
            p.SetFloat("SFX", sfx);
            p.SetString("Token", "zestorra");
            p.SetInt("Arena01Tut_01", 1);
        });
        f.Host.Step();
        Assert.Equal(music, Level(f, "Music"));
        Assert.Equal(sfx, Level(f, "DynamicUI_SFX"));
        // In the rows where sfx is -100 this still reads 0, which proves that the start left the
        // gameplay level alone.
        Assert.Equal(0f, Level(f, "SFX"));

        f.StartToScene(SceneNames.ArenaHub);
        f.Overlay.ArenaNum = "2";
        f.Overlay.loadScreenWithTeska("Arena02");
        // Loading takes a number of frames, so the test waits up to 4 s for the scene, then steps
        // once more before it reads the level.
        f.Until(() => f.Scene == "Arena02", 4f, "no kitchen");
        f.Host.Step();
        Assert.Equal(sfx, Level(f, "SFX"));
    }

    [Fact]
    public void TogglesFlipBetweenOnAndOffAndTheInterfaceFollowsAtOnce()
    {
        // A fresh host begins with both settings at 0, so the first toggle goes to -100 and a
        // second one returns to 0.
        using var f = new FlowHost();
        f.Host.Step();
        var sound = SoundControllerMenuScript.instance!;
        sound.ToggleMusic();
        Assert.Equal(-100f, f.Prefs.GetFloat("Music"));
        Assert.Equal(-100f, Level(f, "Music"));
        sound.ToggleMusic();
        Assert.Equal(0f, f.Prefs.GetFloat("Music"));
        sound.ToggleSound();
        Assert.Equal(-100f, Level(f, "DynamicUI_SFX"));
        Assert.Equal(0f, Level(f, "SFX"));     // the gameplay effects wait for the next level
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void MenuMusicIsOnAtStartOnlyOnceTheStoryHasPlayed(int played, bool on)
    {
        using var f = new FlowHost(sounds: true, prefs: p => p.SetInt("cutscene_played", played));
        f.Host.Step();
        var music = SoundControllerMenuScript.instance!.mainMenuSoundSource!;
        Assert.Equal(on, music.SceneObject.ActiveSelf);
        // The active object alone would not prove that anything is heard, so a looping play of the
        // menu clip is looked for too.
        Assert.Equal(on, f.Host.PlayedSounds.Any(s => s.ClipName == ShellSounds.MenuMusic && s.Loop));
    }

    [Fact]
    public void ButtonsClickAndAKitchenBankPlaysDropsAtHalfVolume()
    {
        using var f = new FlowHost(sounds: true, prefs: p => p.SetString("Token", "t"));
        f.Host.Step();
        MainScreen.Instance!.PrivacyPolicyClicked();
        Assert.Contains(f.Host.PlayedSounds, s => s.ClipName == ShellSounds.Click);

        var scene = f.Engine.Scenes.ActiveScene!;
        // The kitchen 2 bank is built straight into the active title scene, so no kitchen has to
        // load.
        var bank = ShellSounds.BuildKitchenBank(scene, 2);
        f.Host.Step();
        Assert.Same(bank, SoundScript._instance);
        Assert.NotNull(SoundManagerArena02.instance!.lobsterFringSound);
        Assert.Equal(2, bank.FemaleAngrySound.Length);
        bank.playMe(bank.DropOnPlate);
        bank.playDropMe(bank.DropOnPlate);
        var plays = f.Host.PlayedSounds.Where(s => s.ClipName == "shell_kitchen_DropOnPlate").ToList();
        Assert.Equal(2, plays.Count);
        // Both calls got the same clip, so the plays differ only in volume: a first play at 1
        // requires a second at 0.5.
        Assert.Equal(plays[0].Volume / 2f, plays[1].Volume, 4);
    }

    [Fact]
    public void EveryClipTheSoundBanksNameIsSynthesised()
    {
        using var f = new FlowHost(sounds: true);
        f.Host.Step();
        var controller = SoundControllerMenuScript.instance!;
        var banks = new List<object> { controller };
        for (int arena = 1; arena <= 5; arena++)
        {
            f.Host.LoadScene(SceneNames.Kitchen(arena));
            // The static instance changes with the loaded kitchen, so each bank is collected
            // before the next load.
            var bank = SoundScript._instance!;
            banks.Add(bank);
            banks.AddRange(bank.SceneObject.GetComponents<Behaviour>().Where(b => b.GetType().Name.StartsWith("SoundManager", StringComparison.Ordinal)));
        }
        // One menu controller, five kitchen banks and four SoundManager components: one of the
        // five kitchens has none.
        Assert.Equal(1 + 5 + 4, banks.Count);
        // Only public instance fields of exactly type AudioClip are checked; a field that holds
        // several clips is passed over.
        var missing = banks
            .SelectMany(b => b.GetType().GetFields().Where(x => x.FieldType == typeof(AudioClip) && !x.IsStatic)
                .Where(x => x.GetValue(b) is null).Select(x => b.GetType().Name + "." + x.Name))
            .ToList();
        Assert.Empty(missing);
    }
}
