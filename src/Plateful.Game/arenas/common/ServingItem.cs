using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// What a kitchen's serving items share (its plates, glasses, cups and bowls): a press serves the item (the
/// kitchen's own), and a tap on a plate whose dish no seated customer wants throws it into the bin. Enabled, the
/// item stands where it was built at its built size, and a plate is emptied: its ingredient pictures hidden (the
/// plate's own parts after them stay), its ingredients and its dish forgotten. Disabled, it lets go of its
/// customer and of its press and tap, and drops back to its sorting layer; a glass waits to refill before it moves.
/// </summary>
/// <typeparam name="TOrder">The kitchen's dish type; its zero value is "no dish".</typeparam>
public abstract class ServingItem<TOrder> : Behaviour where TOrder : struct, Enum
{
    public List<int> plateFoodItemsList = new();
    public TOrder myType;
    public bool CanMove = true;
    public Vector3 startPos;
    public Vector3 startScale = Vector3.One;
    public AudioSource? audSource;
    public CustomerScript? customerScript;

    private PressHook? _pressHook;
    private TapGesture? _tap;
    private Action<TapGesture>? _tapped;

    /// <summary>The item is a plate: it takes ingredients, empties when enabled and is thrown away by a tap.</summary>
    public abstract bool IsPlate { get; }

    /// <summary>The item is a glass: after serving it cannot move until it has refilled.</summary>
    protected abstract bool IsGlass { get; }

    /// <summary>A plate's own parts, after its ingredient pictures; they stay shown when it empties.</summary>
    protected abstract int FixedChildren { get; }

    /// <summary>The item keeps its place relative to its holder rather than in the world.</summary>
    protected virtual bool KeepsLocalPlace => false;

    /// <summary>What a press on the item does.</summary>
    protected abstract void OnPressed();

    /// <summary>The seated customer who has used most of their patience and wants the item's dish, or null.</summary>
    protected abstract SceneObject? MostAngryCustomer();

    /// <summary>Throws the item into the kitchen's bin.</summary>
    public abstract void ThrowToDustbin(bool isBurned);

    /// <summary>Forgets what the kitchen's own plate remembers (its toppings and main food).</summary>
    protected abstract void EmptyPlate();

    /// <summary>The kitchen's own letting go when the item is disabled, before it drops back to its layer.</summary>
    protected virtual void OnServingDisabled()
    {
    }

    private bool HasNoDish => EqualityComparer<TOrder>.Default.Equals(myType, default);

    protected override void Awake()
    {
        audSource = GetComponent<AudioSource>();
        startPos = KeepsLocalPlace ? Transform.LocalPosition : Transform.Position;
        startScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        (_pressHook ??= new PressHook(_ => OnPressed())).Attach(SceneObject);
        _tap ??= GetComponent<TapGesture>();
        _tapped ??= _ => TappedHandler();
        if (IsPlate && _tap is not null)
        {
            _tap.Tapped += _tapped;
        }
        if (KeepsLocalPlace)
        {
            Transform.LocalPosition = startPos;
        }
        else
        {
            Transform.Position = startPos;
        }
        Transform.LocalScale = startScale;
        if (IsPlate)
        {
            var t = Transform;
            for (var i = 0; i < t.ChildCount - FixedChildren; i++)
            {
                t.GetChild(i).SceneObject.SetActive(false);
            }
            EmptyPlate();
            myType = default;
            plateFoodItemsList.Clear();
        }
        GetComponent<PunchScaleAnimator>()?.DoPunch();
    }

    protected override void OnDisable()
    {
        _pressHook?.Detach();
        if (IsPlate && _tap is not null && _tapped is not null)
        {
            _tap.Tapped -= _tapped;
        }
        customerScript = null;
        CanMove = !IsGlass;
        OnServingDisabled();
        GamePlayAssistance.pickDownShortLayers(Transform);
    }

    /// <summary>The serving sound, when it is not already playing.</summary>
    protected void PlayServeSound()
    {
        if (audSource is { IsPlaying: false })
        {
            audSource.Volume = 0.75f;
            audSource.Play();
        }
    }

    /// <summary>A tap on a plate whose dish no seated customer wants throws it away; a plate on its way is kept.</summary>
    public void TappedHandler()
    {
        if (!CanMove || HasNoDish)
        {
            return;
        }
        if (MostAngryCustomer() is null)
        {
            ThrowToDustbin(false);
        }
    }
}
