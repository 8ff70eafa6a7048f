using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>Hands the synthesised clips ("shell_...") to the sound controller and the kitchens' sound banks.</summary>
public static class ShellSounds
{
    public const string Click = "shell_click";
    public const string MenuMusic = "shell_music_hub";
    public const string SlotMusic = "shell_music_slot";
    public const string KitchenMusic = "shell_music_kitchen";

    public static void Fill(SoundControllerMenuScript c, Engine engine)
    {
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

    /// <summary>Sets every clip field of a sound bank from the clip named by its prefix and the field's name.</summary>
    public static void FillBank(object bank, string prefix, Engine engine)
    {
        foreach (var field in bank.GetType().GetFields())
        {
            if (field.FieldType == typeof(AudioClip) && !field.IsStatic)
            {
                field.SetValue(bank, ShellUi.Sound(engine, prefix + field.Name));
            }
        }
    }

    /// <summary>The customer voices of a kitchen's sound bank: two clips per gender and mood.</summary>
    public static void FillVoices(SoundScript bank, Engine engine)
    {
        AudioClip[] V(string gender, string mood)
        {
            var list = new List<AudioClip>();
            for (int n = 1; n <= 2; n++)
            {
                if (ShellUi.Sound(engine, $"shell_voice_{gender}_{mood}_{n}") is { } clip)
                {
                    list.Add(clip);
                }
            }
            return list.ToArray();
        }
        bank.MaleNormalSound = V("male", "normal");
        bank.MaleHappySound = V("male", "happy");
        bank.MaleUnHappySound = V("male", "unhappy");
        bank.MaleWatingSound = V("male", "wating");
        bank.MaleAngrySound = V("male", "angry");
        bank.FemaleNormalSound = V("female", "normal");
        bank.FemaleHappySound = V("female", "happy");
        bank.FemaleUnHappySound = V("female", "unhappy");
        bank.FemaleWatingSound = V("female", "wating");
        bank.FemaleAngrySound = V("female", "angry");
    }

    /// <summary>Builds a kitchen's sound bank, its arena's extra clips and its level music (inactive until the level starts it).</summary>
    public static SoundScript BuildKitchenBank(Scene scene, int arena)
    {
        var engine = scene.Engine;
        var mixer = engine.Audio.Mixer;
        var obj = scene.CreateObject("SoundScript");
        var source = obj.AddComponent<AudioSource>();
        source.OutputGroup = mixer.FindGroup(SoundControllerMenuScript.SfxParameter);
        var bank = obj.AddComponent<SoundScript>();
        bank.audSource = source;
        FillBank(bank, "shell_kitchen_", engine);
        FillVoices(bank, engine);

        var music = scene.CreateObject("GamePlayMusic", obj.Transform);
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.Clip = ShellUi.Sound(engine, KitchenMusic);
        musicSource.Loop = true;
        musicSource.PlayOnEnable = true;
        musicSource.OutputGroup = mixer.FindGroup(SoundControllerMenuScript.MusicParameter);
        bank.GamePlayMusic = music;

        object? holder = arena switch
        {
            2 => obj.AddComponent<SoundManagerArena02>(),
            3 => obj.AddComponent<SoundManager03Script>(),
            4 => obj.AddComponent<SoundManagerScriptArena04>(),
            5 => obj.AddComponent<SoundManagerScriptArena05>(),
            _ => null,
        };
        if (holder is not null)
        {
            FillBank(holder, $"shell_arena0{arena}_", engine);
        }
        return bank;
    }
}
