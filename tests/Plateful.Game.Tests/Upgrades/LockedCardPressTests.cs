/*
 * Opens an arena's upgrade scene through UpgradeHost, finds a locked card, presses each place on
 * it in turn and compares the unlock popup's text with the card's own lock line.
 */
using Plateful.Game.Tests.State;
using Plateful.Game.Upgrades;
using Plateful.Platform;

namespace Plateful.Game.Tests.Upgrades;

public class LockedCardPressTests
{
    /// <summary>A press on a locked card's lock, its middle, its name, its lock line or its empty button place tells what opens it.</summary>
    [Theory]
    [InlineData(1, false, "Chicken Frying Pan")]
    [InlineData(4, true, null)]
    [InlineData(5, false, null)]
    public void Every_part_of_a_locked_card_answers_a_press_with_what_opens_it(int arena, bool food, string? item)
    {
        using var u = new UpgradeHost();
        u.Open(arena);
        if (!food)
        {
            u.Gui.upgrdaes("kitchenUpgrade");
            u.Host.RunSeconds(0.5f);
        }
        // Without a named item the list's first card is taken, which is locked in arenas 4 and 5
        // because they have no upgrade rows.
        var card = item is null ? u.Cards(food)[0] : u.Card(food, item);
        Assert.True(card.IsLocked);
        var places = new List<SceneObject> { card.SceneObject, card.foodText!.SceneObject, card.UnlockText!.SceneObject, card.UpgradeBox! };
        if (UpgradeHost.Shows(card.lockedButton))
        {
            places.Add(card.lockedButton!.SceneObject);
        }
        foreach (var place in places)
        {
            // Closed before each press, so the answer to the previous place can't pass for this
            // one.
            u.Gui.unlockPopup!.SetActive(false);
            u.Host.PressAt(u.Host.ScreenPointOf(place));
            u.Host.RunSeconds(0.3f);
            Assert.True(u.Gui.unlockPopup.ActiveSelf, "no answer to a press on " + place.Name);
            Assert.Equal(card.UnlockText.Value, u.Gui.Description!.Value);
        }
    }
}
