using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Kitchen;

/// <summary>Enlarges and restores a picked-up kitchen item by its name and moves its sprites to the picked-up layer and back.</summary>
public static class GamePlayAssistance
{
    public const string PickUpLayer = "PickUpItems";
    public const string DefaultLayer = "Default";

    public static SceneObject scaleUpObject(Transform item)
    {
        var name = item.Name;
        float s;
        if (Has(name, "CupBlank") || Has(name, "DoNut"))
            s = 1.5f;
        else if (Has(name, "scallionServing") || Has(name, "lettuceServing") || Has(name, "tomatoSeving"))
            s = 1f;
        else if (Has(name, "celerySeving") || Has(name, "sauceServing"))
            s = 1.5f;
        else if (Has(name, "lemonServing"))
            s = 2f;
        else if (Has(name, "FoodGroup"))
            s = 1.15f;
        else
            s = 1.25f;
        item.LocalScale = new Vector3(s, s, 0f);
        return item.SceneObject;
    }

    public static SceneObject scaleDownObject(Transform item)
    {
        var name = item.Name;
        var small = Has(name, "celerySeving") || Has(name, "sauceServing") || Has(name, "scallionServing")
            || Has(name, "lettuceServing") || Has(name, "tomatoSeving");
        item.LocalScale = small ? new Vector3(0.7f, 0.7f, 0f) : new Vector3(1f, 1f, 0f);
        return item.SceneObject;
    }

    public static SceneObject pickUpShortLayers(Transform item) => SetLayers(item, PickUpLayer);

    public static SceneObject pickDownShortLayers(Transform item) => SetLayers(item, DefaultLayer);

    /// <summary>The desktop build is always reachable as far as the kitchen cares; nothing calls this.</summary>
    public static bool checkingConnection() => true;

    private static SceneObject SetLayers(Transform item, string layer)
    {
        var name = item.Name;
        if (Has(name, "IceCreamCup"))
        {
            SetOwn(item, layer);
            if (item.ChildCount > 0)
                SetOwn(item.GetChild(0), layer);
        }
        else if (Has(name, "CupBlank") || item.ChildCount == 0)
        {
            SetOwn(item, layer);
        }
        else
        {
            for (var i = 0; i < item.ChildCount; i++)
                SetOwn(item.GetChild(i), layer);
        }
        return item.SceneObject;
    }

    private static void SetOwn(Transform t, string layer)
    {
        if (t.SceneObject.GetComponent<SpriteRenderer>() is { } r)
            r.SortingLayerName = layer;
    }

    private static bool Has(string name, string part) => name.Contains(part, StringComparison.Ordinal);
}

/// <summary>A kitchen slot's marker: free for a new item, or locked so the kitchens leave it empty.</summary>
public class Availability : Behaviour
{
    public bool available = true;
    public bool isLock;
    public int myPositionInArray;

    private readonly Stack<WaitThenCall> _later = new();
    private Action? _makeAvailable, _makeTaken;

    /// <summary>A routine (kept from use to use) that sets <see cref="available"/> a tenth of a second after it starts.</summary>
    internal System.Collections.IEnumerator SetLater(bool value) =>
        WaitThenCall.Start(_later, 0.1f, value ? _makeAvailable ??= () => available = true : _makeTaken ??= () => available = false);
}

/// <summary>A radial cooking timer that fills over <see cref="cookTime"/> seconds of game time, a step every 0.1 s.</summary>
public class FoodCookTimerUI : Behaviour
{
    public float cookTime = 1f;
    public SpriteRenderer? cooking360Image;
    private Action? _step;

    public float Fill => cooking360Image is { HasMaterial: true } r ? r.Material.GetFloat(Material.FillProperty) : 0f;

    protected override void OnEnable()
    {
        _step ??= Step;
        SetFill(0f);
        InvokeRepeating(_step, 0.1f, 0.1f);
    }

    protected override void OnDisable()
    {
        if (_step is not null)
            CancelInvoke(_step);
    }

    private void Step() => SetFill(Math.Clamp(Fill + 1f / (cookTime * 10f), 0f, 1f));

    private void SetFill(float value)
    {
        if (cooking360Image is null)
            return;
        cooking360Image.Material.FillMethod = FillMethod.Radial360;
        cooking360Image.Material.SetFloat(Material.FillProperty, value);
    }
}

/// <summary>The vanishing of a served order icon on a customer's order board.</summary>
public class DestroyScript : Behaviour
{
    /// <summary>Takes the vanished icon back for later use (its customer's icons); when unset or false, it is destroyed.</summary>
    internal Func<SceneObject, bool>? Keep;

    private Action? _gone;

    protected override void Awake() => _gone ??= Gone;

    public void DistroyMe(bool isDelayed)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            Gone();
            return;
        }
        if (LevelHandler.Ins is { TargetType: State.TargetType.Likes } && CustomerHandlerScript._instance?.TakeCheck(Transform.Parent) is { } mark)
        {
            mark.Transform.Position = Transform.Position;
            if (mark.GetComponent<CheckScript>() is { } pop)
            {
                pop.PunchScale(isDelayed);
            }
        }
        var shrink = Transform.TweenScale(Transform.LocalScale * 0.5f, isDelayed ? 0.1f : 0.05f).SetEase(Ease.InOutBack);
        if (isDelayed)
            shrink.SetDelay(0.15f);
        shrink.OnComplete(_gone ??= Gone);
    }

    private void Gone()
    {
        var obj = SceneObject;
        if (obj.IsDestroyed)
        {
            return;
        }
        if (Keep is null || !Keep(obj))
        {
            Destroy(obj);
        }
    }
}
