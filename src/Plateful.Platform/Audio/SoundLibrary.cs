using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Plateful.Platform;

/// <summary>The clips a game can play, by name. Names are case-sensitive; registering a name again replaces its clip.</summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly List<string> _names = [];
    private Task<IReadOnlyList<IReadOnlyList<AudioClip>>>? _pending;

    public SoundLibrary(int sampleRate = SoundSynth.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
    }

    /// <summary>Rate at which recipes loaded through <see cref="LoadJson"/> are synthesised.</summary>
    public int SampleRate { get; }

    /// <summary>Registered names, in the order they were first registered.</summary>
    public IReadOnlyList<string> Names
    {
        get
        {
            TakePending();
            return _names;
        }
    }

    public int Count
    {
        get
        {
            TakePending();
            return _names.Count;
        }
    }

    /// <summary>
    /// Clips being read on another thread (<see cref="Prepare"/> per file): they are registered, in their order and
    /// before anything registered later, the first time the library is asked for anything. A failure of the
    /// reading comes out of that first question as itself.
    /// </summary>
    public void AddLater(Task<IReadOnlyList<IReadOnlyList<AudioClip>>> pending)
    {
        ArgumentNullException.ThrowIfNull(pending);
        TakePending();
        _pending = pending;
    }

    private void TakePending()
    {
        if (_pending is not { } pending)
        {
            return;
        }
        _pending = null;
        foreach (var clips in pending.GetAwaiter().GetResult())
        {
            Add(clips);
        }
    }

    public void Register(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        TakePending();
        if (!_clips.ContainsKey(clip.Name))
            _names.Add(clip.Name);
        _clips[clip.Name] = clip;
    }

    public AudioClip Get(string name)
    {
        if (TryGet(name, out AudioClip? clip))
            return clip;
        string known = _names.Count == 0 ? "none loaded" : "known: " + string.Join(", ", _names);
        throw new KeyNotFoundException($"No sound named '{name}' ({known}).");
    }

    public bool TryGet(string? name, [MaybeNullWhen(false)] out AudioClip clip)
    {
        TakePending();
        if (name is null)
        {
            clip = null;
            return false;
        }

        return _clips.TryGetValue(name, out clip);
    }

    /// <summary>
    /// Reads one recipe or an array of recipes from <paramref name="stream"/>, checks them and registers their
    /// clips, which render on first use (<see cref="RenderAll"/> renders them ahead). All or nothing: if any recipe
    /// is bad, nothing is registered and a <see cref="SoundRecipeException"/> names the sound and field. Returns the
    /// names loaded.
    /// </summary>
    public IReadOnlyList<string> LoadJson(Stream stream, string sourceName = "sounds")
    {
        ArgumentNullException.ThrowIfNull(stream);
        return Add(Prepare(stream, sourceName));
    }

    /// <summary>
    /// Reads and checks the recipes of <paramref name="stream"/> into clips (rendered on first use) without
    /// registering them; safe on any thread, so a sound set can be read in parallel and registered in order.
    /// </summary>
    public IReadOnlyList<AudioClip> Prepare(Stream stream, string sourceName = "sounds")
    {
        ArgumentNullException.ThrowIfNull(stream);
        string json;
        using (var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true, leaveOpen: true))
            json = reader.ReadToEnd();

        IReadOnlyList<SoundRecipe> recipes = SoundRecipeJson.Parse(json, sourceName);
        var clips = new AudioClip[recipes.Count];
        for (int i = 0; i < recipes.Count; i++)
            clips[i] = SoundSynth.SynthesizeLater(recipes[i], SampleRate);
        return clips;
    }

    /// <summary>Registers clips made by <see cref="Prepare"/>; returns their names.</summary>
    public IReadOnlyList<string> Add(IReadOnlyList<AudioClip> clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var names = new string[clips.Count];
        for (int i = 0; i < clips.Count; i++)
        {
            Register(clips[i]);
            names[i] = clips[i].Name;
        }

        return names;
    }

    /// <summary>
    /// Renders every clip not rendered yet, on a worker thread, so the first play of a sound finds it ready. A
    /// clip that fails to render is reported and left to fail again where it is played.
    /// </summary>
    public Task RenderAll(Action<string, Exception>? failed = null)
    {
        TakePending();
        AudioClip[] clips = _names.Select(n => _clips[n]).Where(c => !c.IsRendered).ToArray();
        return Task.Run(() =>
        {
            foreach (AudioClip clip in clips)
            {
                try
                {
                    _ = clip.Samples;
                }
                catch (Exception ex)
                {
                    failed?.Invoke(clip.Name, ex);
                }
            }
        });
    }
}
