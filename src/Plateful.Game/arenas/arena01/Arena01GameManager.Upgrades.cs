/*
 * Turns the stored food and kitchen levels into what the kitchen shows and what the stations and
 * order icons read. Awake starts the pass through CheckUpgrades, and ApplyUpgrades works through
 * the ingredient gates, the food rows and then the kitchen rows. Each row is read into the shared
 * field upgrdae, which the next row overwrites, so a level needed after the pass is copied into a
 * field of its own, such as customerCornUpgrade. The automatic machine has the last word on the
 * table items.
 */
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

// The upgrade pass: stored levels into pictures, places and the levels the stations and icons read.
public partial class Arena01GameManager
{
    /// <summary>
    /// Awake calls this after it has switched between the burners and the machine, because the pass
    /// ends by testing whether AutomaticMachine is active.
    /// </summary>
    private void CheckUpgrades() => RunUpgradePass(ApplyUpgrades);

    /// <summary>One more copy of the hint routine (the copies asked for during the pass start with the first frame).</summary>
    private void StartHints() => StartOrKeep(EnableTut);

    private void ApplyUpgrades(GlobalDataHandler state)
    {
        // Held for the four later steps that wait for gate 4: the chicken plates, the chicken
        // pots, the table items with the bread places, and the warmer pots.
        var gate4 = GateOpen(state, 4);

        // Gates: each open one shows its dispenser and starts one hint routine.
        if (GateOpen(state, 8)) { Show(ScallionOntableObj, true); StartHints(); }
        if (GateOpen(state, 11)) { Show(lettuceObj, true); StartHints(); }
        if (GateOpen(state, 12)) { Show(tomatoOnTableObj, true); StartHints(); }
        var gate18 = GateOpen(state, 18);
        if (gate18) { Show(CornDispencer, true); StartHints(); }

        // Food rows.
        upgrdae = Read(state, FoodKey, 2);
        Apply(BunOnPlate, BunOnPlateSprite, upgrdae);
        Apply(BunOnPlateBack, BunOnPlateBackSprite, upgrdae);
        Apply(BunOnTable, BunOnTableSprite, upgrdae);
        CustomerBunUpgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 1);
        Apply(BreadOnPlate, BreadOnPlateSprite, upgrdae);
        Apply(BreadOnTable, BreadOntableSprite, upgrdae);
        CustomerBreadUpgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 0);
        Apply(JuiceCup, JuiceCupSprite, upgrdae);
        // One stored row feeds two readers, so the cups and the drink icon stay on the same level.
        waterCupUpgradeValue = upgrdae;
        customerDrinkcupUpgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 8);
        Apply(CornFood, CornSprite, upgrdae);
        customerCornUpgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 3);
        Apply(OmeletteOnPlate, OmeletteServingSprite, upgrdae);
        Apply(EggOnTable, OmeletteOnTableSprite, upgrdae);
        Apply(MachineOmelette, MachineEggSprite, upgrdae);
        customerOmeletteupgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 4);
        // The icon level is stored even while gate 4 is closed; the plate pictures below wait for
        // the gate.
        customerChickenUpgrade = upgrdae;
        if (gate4)
        {
            Apply(ChickenOnPlate, ChickenCoocked, upgrdae);
        }
        Apply(ChickenOnTable, ChickenOnTableSprite, upgrdae);
        Apply(MachineChicken, MachineChickenSprite, upgrdae);
        StartHints();

        upgrdae = Read(state, FoodKey, 5);
        Apply(_LettuceOnPlate, LettuceServingSpriteSprite, upgrdae);
        Apply(LettuceOnTable, LettucePlateOnTableSprite, upgrdae);
        Apply(Lettuce, LettuceServingSpriteSprite, upgrdae);
        customerLettuceUpgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 6);
        Apply(TomatoOnTable, TomatoPlateOnTableSprite, upgrdae);
        Apply(Tomato, TomatoServingSprite, upgrdae);
        customerTomatoupgrade = upgrdae;

        upgrdae = Read(state, FoodKey, 7);
        Apply(_ScallionOnPlate, ScallionServingSprite, upgrdae);
        Apply(ScallionOnTable, ScallionPlateOnTableSprite, upgrdae);
        Apply(Scallion, ScallionServingSprite, upgrdae);
        customerScallionupgrade = upgrdae;

        // Kitchen rows.
        upgrdae = Read(state, KitchenKey, 0);
        drinkMachineUpgradeValue = upgrdae;
        ShowOnly(JuiceMachine, upgrdae);

        upgrdae = Read(state, KitchenKey, 1);
        Apply(OmelettePot, omelettePotSprite, upgrdae);
        // The count is the level plus one, so level 0 still asks for one pot and level 2 for
        // three.
        ShowFirst(omelettePotOnTableObj, upgrdae + 1);

        upgrdae = Read(state, KitchenKey, 2);
        Apply(ChickenPot, chickenPotsprite, upgrdae);
        if (gate4)
        {
            ShowFirst(chickenPotOnTableObj, upgrdae + 1);
        }

        upgrdae = Read(state, KitchenKey, 6);
        CornMachineUpgradeValue = upgrdae;
        if (!gate18)
        {
            Show(CornDispencer, false);
            Show(CornDispencerTunnel, false);
        }
        else
        {
            Apply(CornMachineRenderer, CornMachinesSprite, upgrdae);
            Apply(CornMachineEggsRenderer, CornMachineEggsSprite, upgrdae);
            Show(CornDispencer, true);
            Show(CornDispencerTunnel, true);
            // Levels 0 and 1 give a count of one, 2 gives two and 3 gives three; a level outside
            // that range falls back to one.
            var cups = upgrdae switch { 2 => 2, 3 => 3, _ => 1 };
            ShowFirst(CornObject, cups);
        }

        upgrdae = Read(state, KitchenKey, 3);
        SetPlaces(BunTabletop, OmelettePlacesObjectLock, OmelettePlacesUnlockedObject, upgrdae);

        if (gate4)
        {
            // On the burner path Awake has hidden the bun and egg objects, so it takes this open
            // gate to bring them back.
            Show(BunOntableObj, true);
            Show(EggOnTableObj, true);
            Show(ChickenOnTableObj, true);
            upgrdae = Read(state, KitchenKey, 4);
            // With the gate open, level 0 is replaced by 1 through setUpgradeStatus, and the value
            // that call returns sets the places.
            if (upgrdae == 0)
            {
                upgrdae = state.setUpgradeStatus(Key(KitchenKey, 4), 1, true);
            }
            SetPlaces(BreadTableTop, ChickenPlacesObjectLock, ChickenPlacesUnlockedObj, upgrdae);
        }

        upgrdae = Read(state, KitchenKey, 5);
        Apply(Warmers, WarmerSprites, upgrdae);
        if (gate4)
        {
            ShowFirst(foodWarmerPot, upgrdae + 1);
        }

        // Comes last so that the earlier steps which show table items cannot undo the hiding; a
        // missing machine skips it.
        if (AutomaticMachine is { ActiveSelf: true })
        {
            Show(EggOnTable?.SceneObject, false);
            Show(ChickenOnTable?.SceneObject, false);
        }
    }
}
