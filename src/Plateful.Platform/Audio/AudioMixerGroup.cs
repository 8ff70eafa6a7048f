namespace Plateful.Platform;

/// <summary>A node of the mixer tree. Its volume (dB) applies to everything routed through it and its children.</summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> _children = [];

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        parent?._children.Add(this);
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    public IReadOnlyList<AudioMixerGroup> Children => _children;

    /// <summary>This group's own volume in dB (0 = unchanged); <see cref="AudioMixer.SilentDb"/> or lower is silent.</summary>
    public float VolumeDb { get; internal set; }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";
}
