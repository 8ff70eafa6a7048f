/*
 * Turns the player's stored upgrade levels into what the kitchen shows. checkUpgrades waits a
 * frame and hands ApplyUpgrades to RunUpgradePass; that method opens gated stations, swaps
 * sprites, unlocks slots and stores the levels the order icons read. It ends by starting
 * PlayLockAnimation when plate places were bought, which reveals them over several seconds and
 * records the animation as seen. The field upgrdae is scratch space overwritten row after row, so
 * a level needed later must be copied to its own field.
 */
using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena05;

// The upgrade pass one frame after the kitchen opens, and the plate places' unlock routine.
public partial class Arena05GameManager
{
    public const int CherryGate = 6;
    public const int CactusGate = 9;
    public const int DatesGate = 16;
    public const int CamelMilkGate = 23;

    /// <summary>The preferences that record the unlock animation of plate-place levels 1, 2 and 3 as seen.</summary>
    public static readonly string[] LockSeenKeys = ["Lock5Upgrade2", "Lock5Upgrade3", "Lock5Upgrade4"];

    /// <summary>How many plate places each plate-place level opens (levels 0 to 3).</summary>
    public static readonly int[] PlacesByLevel = [1, 2, 4, 6];

    /// <summary>
    /// Both waits are in seconds. Places whose unlock was already seen appear after 3; newly bought
    /// ones appear after 3 + 1.5 = 4.5.
    /// </summary>
    public const float LockWait = 3f;
    public const float LockAnimationTime = 1.5f;

    /// <summary>The upgrade pass: gates, food rows, kitchen rows, then the automatic machine's tubs.</summary>
    public IEnumerator checkUpgrades()
    {
        // Awake hides the cherry and dates tubs after it queues this routine, so without this
        // frame's delay it could hide a tub the pass had just shown.
        yield return null;
        RunUpgradePass(ApplyUpgrades);
        var state = GlobalDataHandler.instance;
        // Has to follow the pass, which shows the cherry and dates tubs again whenever their gates
        // are open.
        if (state is not null && state.getCurrentAutoMaticMachineBool(Ports.Get<ICurrentLevel>().Arena))
        {
            Show(CaramelIceCreamOnTable?.SceneObject, false);
            Show(CaramelIceCreamPotOnTable, false);
            Show(CherryIceCreamPotOnTable, false);
            Show(DatesIceCreamPotOnTable, false);
        }
    }

    private void ApplyUpgrades(GlobalDataHandler state)
    {
        var cherryOpen = GateOpen(state, CherryGate);
        var datesOpen = GateOpen(state, DatesGate);
        Show(CherryIceCreamPotOnTable, cherryOpen);
        Show(CactusCandyOnPlateObject, GateOpen(state, CactusGate));
        Show(DatesIceCreamPotOnTable, datesOpen);
        Show(CamelMilkMachineObject, GateOpen(state, CamelMilkGate));

        // Food rows, in the order 0, 8, 1, 5, 7, 4, 3, 6, 9, 2.
        upgrdae = Read(state, FoodKey, 0);
        Apply(IceTeaCupsOnTable, IceTeaCupssprite, upgrdae);
        waterCupUpgradeValue = upgrdae;
        customerIceTeacupUpgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 8);
        Apply(camelMilkOnTable, CamelMilkCupsSprite, upgrdae);
        customerCamelMilkpgrade = upgrdae;

        // A flavour's plates and its machine cup use different sprite sets (PlateCoocked and
        // Coocked) at the same level, and the returned level goes to the order icon.
        customerCaramelIceCreamupgrade = Flavour(state, 1, CaramelIceCream, CaramelIcePlateCoocked, CaramelIceCreamOnTable, CaramelIceCreamOnTableSprite,
            autoCaramelBowlpriteRenderer, autoCaramelBowlprite, autoCaramelCupSpriteRenderer, CaramelIceCoocked);
        customerCherryIceCreamupgrade = Flavour(state, 5, CherryIceCream, CherryIcePlateCoocked, CherryIceCreamOnTable, CherryIceCreamOnTableSprite,
            autoCherryBowlpriteRenderer, autoCherryBowlprite, autoCherryCupSpriteRenderer, CherryIceCoocked);
        customerDatesIceCreamupgrade = Flavour(state, 7, DatesIceCream, DatesIcePlateCoocked, DatesIceCreamOnTable, DatesIceCreamOnTableOnTableSprite,
            autoDatesBowlpriteRenderer, autoDatesBowlprite, autoDatesCupSpriteRenderer, DatesIceCoocked);

        upgrdae = Read(state, FoodKey, 4);
        Apply(chocolateCandy, chocolateCandyOnPlateSprite, upgrdae);
        Apply(chocolateCandyOnTable, chocolateCandyOnTableSprite, upgrdae);
        Apply(chocolateCandyServingSpriterenderer, chocolateCandyServingSprite, upgrdae);
        customerChocolateCandyupgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 3);
        Apply(Syrup, SyrubOnPlateSprite, upgrdae);
        Apply(SyrupOnTable, SyrupOnTableSprite, upgrdae);
        Apply(SyrupServingSpriterenderer, SyrupServingSprite, upgrdae);
        Apply(SyrubSpoon, SyrubSpoonSprite, upgrdae);
        customerSyrubupgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 6);
        Apply(cactusCandy, CactusCanduOnPlateSprite, upgrdae);
        Apply(cactusCandyOnTable, cactusCandyOnTableSprite, upgrdae);
        Apply(cactusCandyServingSpriterenderer, cactusCandyServingSprite, upgrdae);
        customerCactusCandyupgrade = upgrdae;

        CustomerExtraFood = Read(state, FoodKey, 9);
        // With no pictures the renderers keep their look, but the level is already stored for the
        // order icon.
        if (ExtraFoodBerrySprite.Length > 0)
        {
            Apply(ExtraFoodBerrySpriteRenderer, ExtraFoodBerrySprite, CustomerExtraFood);
        }

        upgrdae = Read(state, FoodKey, 2);
        Apply(Plate, plateSprite, upgrdae);
        Apply(plateOnTable, PlateOnTableSprite, upgrdae);
        customerPlateUpgrade = upgrdae;

        // Kitchen rows, in the order 0, 6, 1, 4, 5, 3, 2.
        upgrdae = Read(state, KitchenKey, 0);
        drinkMachineUpgradeValue = upgrdae;
        ShowOnly(IceTeaMachine, upgrdae);

        upgrdae = Read(state, KitchenKey, 6);
        CamelMilkMachineUpgradeValue = upgrdae;
        ShowOnly(CamelMilkMachine, upgrdae);
        // Levels 0 and 1 both open one glass, level 2 opens two and level 3 or more opens three,
        // unlike the pans below, where each level adds one.
        OpenSlots(camelMilkGlassesOnTable, upgrdae <= 1 ? 1 : upgrdae == 2 ? 2 : 3);

        // The + 1 keeps one pan open at level 0; level 2 opens three.
        OpenSlots(CaramelIcePans, Read(state, KitchenKey, 1) + 1);
        // While the gate is closed the flavour's pans are left as they were, neither shown nor
        // unlocked by this pass.
        if (cherryOpen)
        {
            OpenSlots(CherryIcePans, Read(state, KitchenKey, 4) + 1);
        }
        if (datesOpen)
        {
            OpenSlots(DatesIcePans, Read(state, KitchenKey, 5) + 1);
        }
        OpenSlots(foodWarmers, Read(state, KitchenKey, 3) + 1);

        upgrdae = Read(state, KitchenKey, 2);
        // The first place belongs to level 0, so it opens here at once, without the unlock
        // routine.
        if (foodPlacesObject.Length > 0)
        {
            Show(foodPlacesObject[0], true);
        }
        if (foodPlacesObjectLock.Length > 0)
        {
            Show(foodPlacesObjectLock[0], false);
        }
        // Level 0 has nothing more to reveal, and LockSeenKeys and PlacesByLevel have no entries
        // above level 3.
        if (upgrdae is >= 1 and <= 3)
        {
            playLockAnimation(upgrdae);
        }
    }

    /// <summary>One flavour's row: its scoops on plates, its tub and the automatic machine's bowl and cup; returns the level.</summary>
    private static int Flavour(GlobalDataHandler state, int row, SpriteRenderer?[] onPlates, Sprite?[] onPlateSprites, SpriteRenderer? tub, Sprite?[] tubSprites,
        SpriteRenderer? bowl, Sprite?[] bowlSprites, SpriteRenderer? cup, Sprite?[] cupSprites)
    {
        var level = Read(state, FoodKey, row);
        Apply(onPlates, onPlateSprites, level);
        Apply(tub, tubSprites, level);
        Apply(bowl, bowlSprites, level);
        Apply(cup, cupSprites, level);
        return level;
    }

    /// <summary>Shows the first <paramref name="open"/> slots and hides the rest; a hidden slot is locked, so no dispenser fills it.</summary>
    private static void OpenSlots(SceneObject?[] slots, int open)
    {
        // Visibility and lock use the same test and must stay in step. A count beyond the array
        // opens every slot, and slots without an Availability are only shown or hidden.
        for (var i = 0; i < slots.Length; i++)
        {
            Show(slots[i], i < open);
            if (slots[i]?.GetComponent<Availability>() is { } a)
            {
                a.isLock = i >= open;
            }
        }
    }

    /// <summary>The plate-place level a place opens with (place 1 at level 1, places 2-3 at level 2, 4-5 at level 3).</summary>
    public static int PlaceLevel(int place) => place <= 0 ? 0 : place <= 1 ? 1 : place <= 3 ? 2 : 3;

    /// <summary>
    /// The range test comes first because level 0 would index LockSeenKeys at -1.
    /// </summary>
    private bool Seen(int level) => level is >= 1 and <= 3 && Prefs.GetInt(LockSeenKeys[level - 1], 0) == 1;

    /// <summary>
    /// Reveals the places of level num. For num 2, seen for level 1 but not 2, and full arrays,
    /// count is 4: lock 1 is simply hidden, locks 2 and 3 animate, then all four places show.
    /// </summary>
    private IEnumerator PlayLockAnimation(int num)
    {
        if (num is < 1 or > 3)
        {
            yield break;
        }
        // Capped by both array lengths because HideLocks and ShowPlaces index them without a check
        // of their own.
        var count = Math.Min(PlacesByLevel[num], Math.Min(foodPlacesObject.Length, foodPlacesObjectLock.Length));
        // Read once, before the waits, so that every later branch of this run follows the same
        // answer.
        var seen = Seen(num);
        if (seen)
        {
            HideLocks(count);
        }
        yield return WaitForSeconds.Of(LockWait);
        if (seen)
        {
            HideLocks(count);
            ShowPlaces(count);
        }
        else
        {
            Show(foodPlacesObjectLock[0], false);
            for (var i = 1; i < count; i++)
            {
                var level = PlaceLevel(i);
                if (level < num && Seen(level))
                {
                    Show(foodPlacesObjectLock[i], false);
                }
                else if (i < foodPlacesObjectLockAnimation.Length && foodPlacesObjectLockAnimation[i] is { } anim)
                {
                    anim.Enabled = true;
                }
            }
        }
        yield return WaitForSeconds.Of(LockAnimationTime);
        // The places were already shown before this wait, so only a first viewing goes on.
        if (seen)
        {
            yield break;
        }
        // Lower levels are marked too, so levels bought together do not replay later. Writing
        // after the waits means a routine stopped early leaves the keys unset and the animation
        // plays again.
        for (var level = 1; level <= num; level++)
        {
            Prefs.SetInt(LockSeenKeys[level - 1], 1);
        }
        HideLocks(count);
        ShowPlaces(count);
    }

    /// <summary>
    /// The caller must keep count within foodPlacesObjectLock.
    /// </summary>
    private void HideLocks(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Show(foodPlacesObjectLock[i], false);
        }
    }

    /// <summary>
    /// Shows the places only; their locks are separate objects that HideLocks has to clear.
    /// </summary>
    private void ShowPlaces(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Show(foodPlacesObject[i], true);
        }
    }
}
