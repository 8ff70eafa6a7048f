/*
 * Turns stored upgrade levels into what the seafood kitchen shows and how much it holds. Awake
 * picks the grill or the machine and then runs CheckUpgrades. Level gates decide which stations
 * appear, and the food and kitchen rows then pick sprites and the number of pots, places, cups and
 * warmers. Some levels are also kept in fields for the order icons and stations to read later. The
 * upgrdae field is shared by the rows and holds the last level read, so a row must be used up
 * before the next Read.
 */
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena02;

// The upgrade pass: stored levels into pictures, pots, places and machines, and the levels the stations and icons read.
public sealed partial class Arena02GameManager
{
    /// <summary>The pots of each kind the kitchen holds at most.</summary>
    public const int PotCount = 3;

    private void CheckUpgrades() => RunUpgradePass(ApplyUpgrades);

    private void ApplyUpgrades(GlobalDataHandler state)
    {
        // Opens the fish side as a whole: its tray, rice, pots and places all depend on this gate.
        var gate4 = GateOpen(state, 4);
        var automatic = state.getCurrentAutoMaticMachineBool(2);
        // The automatic machine hides the fish tray even when the gate is open.
        Show(FishBelowTableObject, gate4 && !automatic);
        // The rice pot gives the fish their plates, the machine's fish too: it stays with the machine.
        Show(RiceBelowTableObject, gate4);

        // The toppings' gates each show their tray and start one copy of the hint routine.
        if (GateOpen(state, 6)) { Show(OnionObject, true); StartOrKeep(EnableTut); }
        // EnableTut itself checks which hints are due, so it doesn't matter which gate asked for
        // it.
        if (GateOpen(state, 8)) { Show(CarrotObject, true); StartOrKeep(EnableTut); }
        if (GateOpen(state, 10)) { Show(TomatoObject, true); StartOrKeep(EnableTut); }
        Show(IceCreamMachineObject, GateOpen(state, 12));

        // Food rows.
        upgrdae = Read(state, FoodKey, 0);
        Apply(JuiceCup, JuiceCupSprite, upgrdae);
        WaterCupUpgradeValue = CustomerDrinkcupUpgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 7);
        Apply(IceCreamCup, IceCreamCupSprite, upgrdae);
        CustomerIceCreamCupUpgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 1);
        Apply(LobsterOnPlate, LobsterCoockedOnPlate, upgrdae);
        Apply(LobsterOnTable, LobsterOnTableSprite, upgrdae);
        Apply(AutoLobster, AutoLobsterSprite, upgrdae);
        CustomerLobsterupgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 4);
        Apply(ShrimpsOnPlate, ShrimpsCoockedOnPlate, upgrdae);
        Apply(ShrimpsOnTable, ShrimpsOnTableSprite, upgrdae);
        Apply(AutoShrimps, AutoShrimpSprite, upgrdae);
        CustomerShrimpsUpgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 3);
        Apply(LemonOnPlate, LemonOnPlateSpriteSprite, upgrdae);
        Apply(LeamonOnTable, LemonPlateOnTableSpriteSprite, upgrdae);
        Apply(Leamon, LemonServingSpriteSprite, upgrdae);
        CustomerLemonupgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 2);
        Apply(CeleryOnPlate, CeleryServingSprite, upgrdae);
        Apply(CeleryOnTable, CeleryPlateOnTableSprite, upgrdae);
        Apply(Celery, CeleryServingSprite, upgrdae);
        CustomerCeleryUpgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 5);
        Apply(SauceOnPlate, SauceServingSprite, upgrdae);
        Apply(SauceOnTable, SucePlateOnTableSprite, upgrdae);
        Apply(Sauce, SauceServingSprite, upgrdae);
        CustomerSauceUpgrade = upgrdae;

        // Kitchen rows.
        upgrdae = Read(state, KitchenKey, 0);
        DrinkMachineUpgradeValue = upgrdae;
        ShowOnly(JuiceMachine, upgrdae);

        upgrdae = Read(state, KitchenKey, 1);
        // Runs to PotCount whatever the level, so the pot arrays need at least three entries.
        // Level 0 shows one pot and level 2 shows all three; pots above the level are left as they
        // were.
        for (var i = 0; i < PotCount; i++)
        {
            Apply(LobsterPot[i], LobsterPotSprite, upgrdae);
            if (i <= upgrdae)
            {
                Show(LobsterPotsObject[i], true);
            }
        }

        upgrdae = Read(state, KitchenKey, 2);
        for (var i = 0; i < PotCount; i++)
        {
            Apply(ShrimpsPot[i], ShrimpsPotSprite, upgrdae);
            // The picture is applied even while the gate is shut; only showing the pot waits for
            // it.
            if (gate4 && i <= upgrdae)
            {
                Show(ShrimpsPotObject[i], true);
            }
        }

        upgrdae = Read(state, KitchenKey, 3);
        // SetPlaces gets a count, not a level: level 0 passes 1 and level 2 passes 3.
        SetPlaces(FoodTableTopLobster, LobsterPlacesObjectLock, LobsterPlacesObjectUnlocked, upgrdae + 1);
        if (gate4)
        {
            upgrdae = Read(state, KitchenKey, 4);
            SetPlaces(FoodTableTopShrimps, ShrimpsPlacesObjectLock, ShrimpsPlacesObjectUnlocked, upgrdae + 1);
        }

        upgrdae = Read(state, KitchenKey, 5);
        IceCreamMachineUpgradeValue = CustomerIceCreamMachineUpgrade = upgrdae;
        ShowOnly(IceCreamMachine, upgrdae);
        Apply(IceCreamMachineRenderer, IceCreamMachineOffSprite, upgrdae);
        // The cups stand from level 6, before the machine itself opens on 12.
        if (GateOpen(state, 6) && IceCreamMachine.Length > 0)
        {
            // Levels 0 and 1 both ask for one cup, and level 2 asks for two.
            ShowFirst(IceCreamCupsObject, Math.Max(1, upgrdae));
        }

        upgrdae = Read(state, KitchenKey, 6);
        Apply(CurryUnderTable, SoupPotUnderTableSprite, upgrdae);

        upgrdae = Read(state, KitchenKey, 7);
        Apply(Warmers, WarmerSprites, upgrdae);
        for (var i = 0; i < WarmersObject.Length; i++)
        {
            // Warmer 0 shows from level 0; level 2 shows warmers 0 to 2, as far as the array goes.
            if (i <= upgrdae)
            {
                Show(WarmersObject[i], true);
            }
        }
    }
}
