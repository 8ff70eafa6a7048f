using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// A cooking item that a press puts on a plate or a warmer (the fast-food and seafood pans). A press does nothing
/// until the item can be taken; a burnt item goes to the bin (the first burnt one ever thrown also lets the kitchen
/// close its burn hint); a cooked one goes to the first free plate of its kind, or when there is no free plate at
/// all to a free warmer (never from one warmer to another), and leaves its pan with the drop sound.
/// </summary>
/// <typeparam name="TPlate">The kitchen's plate.</typeparam>
/// <typeparam name="TWarmer">The kitchen's warmer.</typeparam>
public abstract class PlatingCookingStation<TPlate, TWarmer> : CookingStation
    where TPlate : Component
    where TWarmer : Component
{
    /// <summary>The "burnt food has been thrown once" flag; the burn hint shows until it is set.</summary>
    public const string FoodBurnKey = "Foodburn";

    public findItemType myItemType;
    public bool IsAutomaticMachineEnable;
    public bool isOnwarmer;
    public SceneObject? CookingBurnSmoke;
    public SceneObject? CookingSteam;
    public SceneObject? CookingSparkle;
    public int coockingUpgrade;
    public SceneObject? otherObject;
    public TPlate? foodTriggerScript;
    public TWarmer? warmersScript;

    /// <summary>The item's sound on being taken from where it sits.</summary>
    public abstract void OnPickUp(bool up);

    /// <summary>The first shown plate of the item's kind that has no main food yet.</summary>
    public abstract TPlate? GetFreeFoodGroup();

    /// <summary>The first shown warmer with nothing on it.</summary>
    public abstract TWarmer? GetFreeFoodWarmer();

    /// <summary>The plate takes this item: it is of the item's kind and has no main food.</summary>
    protected abstract bool Takes(TPlate plate);

    /// <summary>Puts the item's food on the chosen plate or warmer.</summary>
    public abstract void TriggerObjects();

    /// <summary>Throws the item into the kitchen's bin.</summary>
    public abstract void ThrowToDustbin(bool isBurned);

    /// <summary>The first burnt item ever thrown away: the kitchen closes its burn hint.</summary>
    protected abstract void OnFirstBurntThrown();

    /// <summary>The clip the item drops onto its plate or warmer with.</summary>
    protected virtual AudioClip? DropClip(SoundScript sounds) => sounds.DropOnPlate;

    /// <summary>A press on the item: a burnt one to the bin, a cooked one to a plate of its kind or a warmer.</summary>
    public void PressedHandler()
    {
        if (!canMove)
        {
            return;
        }
        OnPickUp(true);
        if (isBurnt)
        {
            if (Prefs.GetInt(FoodBurnKey, 0) != 1)
            {
                Prefs.SetInt(FoodBurnKey, 1);
                OnFirstBurntThrown();
            }
            ThrowToDustbin(true);
            return;
        }
        foodTriggerScript = GetFreeFoodGroup();
        if (foodTriggerScript is not null)
        {
            if (!Takes(foodTriggerScript))
            {
                foodTriggerScript = null;
                return;
            }
            otherObject = foodTriggerScript.SceneObject;
        }
        else
        {
            if (myItemType == findItemType.IsOnWarmer)
            {
                return;
            }
            warmersScript = GetFreeFoodWarmer();
            if (warmersScript is null)
            {
                return;
            }
            otherObject = warmersScript.SceneObject;
        }
        TriggerObjects();
        if (SoundScript._instance is { } sounds)
        {
            sounds.playMe(DropClip(sounds));
        }
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Starts a fresh item's clocks and looks: unheated and not burnt, steaming, sparkling unless on a warmer. The
    /// automatic machine's item cooks in 3 s and burns <see cref="CookingStation.burnedTime"/> later; a pan's item
    /// cooks in its pan's time by <see cref="coockingUpgrade"/>; the burn time is not reset here, so a pan's next item
    /// keeps the last one's until it is cooked. With the insta-cook booster the item is cooked at once.
    /// </summary>
    protected void StartCooking(IReadOnlyList<float> panCookSeconds)
    {
        heatingTimer = 0f;
        isBurnt = false;
        CookingSteam?.SetActive(true);
        CookingBurnSmoke?.SetActive(false);
        CookingSparkle?.SetActive(!isOnwarmer);
        if (IsAutomaticMachineEnable)
        {
            perfectTimer = 3f;
            burningTimer = burnedTime + 3f;
            Transform.LocalPosition = Vector3.Zero;
            return;
        }
        if (!isOnwarmer)
        {
            perfectTimer = CookTime(panCookSeconds, coockingUpgrade, perfectTimer);
        }
        if (Ports.Get<IPreLevelBoosters>().IsInstaCook)
        {
            heatingTimer = perfectTimer + Time.DeltaTime;
            CookCheck();
        }
    }

    /// <summary>The first shown object of the list whose <typeparamref name="T"/> is free.</summary>
    protected static T? FirstShown<T>(IEnumerable<SceneObject?>? list, Func<T, bool> free) where T : Component
    {
        if (list is null)
        {
            return null;
        }
        foreach (var obj in list)
        {
            if (obj is { ActiveInHierarchy: true } && obj.GetComponent<T>() is { } item && free(item))
            {
                return item;
            }
        }
        return null;
    }
}
