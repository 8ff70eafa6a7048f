namespace Plateful.Platform;

/// <summary>
/// A tree of groups under "Master", with named float parameters (dB) exposed to code, each driving one group's volume.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>At or below this level a group is silent.</summary>
    public const float SilentDb = -80f;

    public const string MasterName = "Master";

    private readonly Dictionary<string, AudioMixerGroup> _groups = new(StringComparer.Ordinal);
    private readonly List<AudioMixerGroup> _groupList = [];
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = new AudioMixerGroup(this, MasterName, null);
        _groups.Add(MasterName, Master);
        _groupList.Add(Master);
    }

    /// <summary>
    /// The usual layout: "Master" with the children "Music", "SFX" and "DynamicUI_SFX", each with an exposed
    /// parameter of the same name, all at 0 dB.
    /// </summary>
    public static AudioMixer CreateDefault()
    {
        var mixer = new AudioMixer();
        foreach (string name in (string[])["Music", "SFX", "DynamicUI_SFX"])
            mixer.ExposeParameter(name, mixer.AddGroup(name));
        return mixer;
    }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groupList;

    public IEnumerable<string> ParameterNames => _parameters.Keys;

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null). Group names are unique.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        parent ??= Master;
        if (parent.Mixer != this)
            throw new ArgumentException($"Group '{parent.Name}' belongs to another mixer.", nameof(parent));
        if (_groups.ContainsKey(name))
            throw new ArgumentException($"The mixer already has a group named '{name}'.", nameof(name));

        var group = new AudioMixerGroup(this, name, parent);
        _groups.Add(name, group);
        _groupList.Add(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>Exposes <paramref name="parameter"/> as the volume (dB) of <paramref name="group"/>.</summary>
    public void ExposeParameter(string parameter, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this)
            throw new ArgumentException($"Group '{group.Name}' belongs to another mixer.", nameof(group));
        if (_parameters.ContainsKey(parameter))
            throw new ArgumentException($"The mixer already exposes a parameter named '{parameter}'.", nameof(parameter));
        _parameters.Add(parameter, group);
    }

    /// <summary>Sets an exposed parameter; false (and nothing changes) for an unknown name or a value that is not a number.</summary>
    public bool SetFloat(string name, float dB)
    {
        if (name is null || !_parameters.TryGetValue(name, out AudioMixerGroup? group) || float.IsNaN(dB) || float.IsPositiveInfinity(dB))
            return false;
        group.VolumeDb = dB;
        return true;
    }

    /// <summary>Reads an exposed parameter; false (and 0) for an unknown name.</summary>
    public bool GetFloat(string name, out float dB)
    {
        if (name is not null && _parameters.TryGetValue(name, out AudioMixerGroup? group))
        {
            dB = group.VolumeDb;
            return true;
        }

        dB = 0;
        return false;
    }

    /// <summary>Linear gain of <paramref name="group"/>: the product of every group's gain from it up to the master.</summary>
    public float LinearVolume(AudioMixerGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this)
            throw new ArgumentException($"Group '{group.Name}' belongs to another mixer.", nameof(group));

        float volume = 1f;
        for (AudioMixerGroup? g = group; g is not null; g = g.Parent)
            volume *= DbToLinear(g.VolumeDb);
        return volume;
    }

    /// <summary>10^(dB/20), with <see cref="SilentDb"/> or lower giving exactly 0.</summary>
    public static float DbToLinear(float dB) => dB <= SilentDb ? 0f : MathF.Pow(10f, dB / 20f);
}
