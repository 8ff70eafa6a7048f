using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>Builds a kitchen's sound bank from the synthesised clips: the shared kitchen clips, the voices and the arena's own.</summary>
public static class KitchenSoundBank
{
    /// <summary>The mixer group of the gameplay effects.</summary>
    public const string SfxGroup = SoundControllerMenuScript.SfxParameter;

    /// <summary>The mixer group of the music.</summary>
    public const string MusicGroup = SoundControllerMenuScript.MusicParameter;

    /// <summary>Builds the bank, the arena's extra clips and the level music (inactive until the level starts it).</summary>
    public static SoundScript Build(Scene scene, ArenaDefinition? arena)
    {
        var engine = scene.Engine;
        var mixer = engine.Audio.Mixer;
        var obj = scene.CreateObject("SoundScript");
        var source = obj.AddComponent<AudioSource>();
        source.OutputGroup = mixer.FindGroup(SfxGroup);
        var bank = obj.AddComponent<SoundScript>();
        bank.audSource = source;
        FillBank(bank, "shell_kitchen_", engine);
        FillVoices(bank, engine);

        var music = scene.CreateObject("GamePlayMusic", obj.Transform);
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.Clip = Clip(engine, ShellSounds.KitchenMusic);
        musicSource.Loop = true;
        musicSource.PlayOnEnable = true;
        musicSource.OutputGroup = mixer.FindGroup(MusicGroup);
        bank.GamePlayMusic = music;

        if (arena?.SoundBank is { } extra)
        {
            FillBank(extra.AddTo(obj), extra.ClipPrefix, engine);
        }
        return bank;
    }

    /// <summary>Sets every clip field of a sound bank from the clip named by its prefix and the field's name.</summary>
    public static void FillBank(object bank, string prefix, Engine engine)
    {
        foreach (var field in bank.GetType().GetFields())
        {
            if (field.FieldType == typeof(AudioClip) && !field.IsStatic)
            {
                field.SetValue(bank, Clip(engine, prefix + field.Name));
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
                if (Clip(engine, $"shell_voice_{gender}_{mood}_{n}") is { } clip)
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

    private static AudioClip? Clip(Engine engine, string name) => engine.Sounds.TryGet(name, out var c) ? c : null;
}
