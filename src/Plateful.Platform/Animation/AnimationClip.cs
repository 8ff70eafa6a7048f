namespace Plateful.Platform;

/// <summary>
/// A procedural animation clip: a sampler that poses the object at a time, a length, looping, and named events at
/// times within the clip.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(float Time, string Name)> _events = new();

    public AnimationClip(string name, float length, Action<SceneObject, float>? sample = null, bool loop = false)
    {
        Name = name;
        Length = Math.Max(length, 0f);
        Sample = sample;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>Poses the object at a time in seconds from the clip's start.</summary>
    public Action<SceneObject, float>? Sample { get; }

    public IReadOnlyList<(float Time, string Name)> Events => _events;

    /// <summary>Adds an event raised when playback passes this time.</summary>
    public AnimationClip WithEvent(float time, string name)
    {
        _events.Add((time, name));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}

/// <summary>Behaviours on an animated object that want the clips' events implement this.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);

/// <summary>A move from one state (or any state, when From is null) to another when its conditions hold.</summary>
public sealed class AnimatorTransition
{
    public string? From { get; init; }
    public required string To { get; init; }
    public IReadOnlyList<AnimatorCondition> Conditions { get; init; } = Array.Empty<AnimatorCondition>();

    /// <summary>When set, the transition waits until the state has played this fraction of its clip.</summary>
    public float? ExitTime { get; init; }
}

/// <summary>States with their clips, the default state and the transitions between them.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationClip?> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();

    public AnimatorController(string defaultState, AnimationClip? defaultClip = null)
    {
        DefaultState = defaultState;
        _states[defaultState] = defaultClip;
    }

    public string DefaultState { get; }
    public IReadOnlyDictionary<string, AnimationClip?> States => _states;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorController State(string name, AnimationClip? clip)
    {
        _states[name] = clip;
        return this;
    }

    public AnimatorController Transition(AnimatorTransition t)
    {
        _transitions.Add(t);
        return this;
    }

    /// <summary>Shorthand: any state goes to a state when the trigger is set.</summary>
    public AnimatorController OnTrigger(string trigger, string to, string? from = null) =>
        Transition(new AnimatorTransition { From = from, To = to, Conditions = new[] { new AnimatorCondition(trigger, ConditionMode.If) } });
}
