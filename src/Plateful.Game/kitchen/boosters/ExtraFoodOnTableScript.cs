using System.Globalization;
using Plateful.Game.Arenas;
using Plateful.Game.Meta;
using Plateful.Game.Shell;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Kitchen.Boosters;

/// <summary>
/// The stocked extra-food tray of an arena: it unlocks at a fixed level per arena, shows up to 8 items, keeps its
/// stock in the game state from level to level and offers a refill of 8 items for 3 gems when it is empty. Its
/// first 8 children are the item pictures; stock beyond them is held by placeholders at the front of the list.
/// </summary>
public class ExtraFoodOnTableScript : Behaviour
{
    public const int PicturesOnTray = 8;
    public const int RefillCount = 8;
    public const int RefillGems = 3;

    public int pickedBerryNumber;
    public int currentBerries;
    public SceneObject? placeholder;
    public int totalBerries;
    public SceneObject? RefilllMenu;
    public List<SceneObject?> CurrentExtraFoodOnTray = new();

    /// <summary>Whether the tray is unlocked in this arena.</summary>
    public bool IsUnlocked { get; private set; }

    private int Arena => Ports.Get<ICurrentLevel>().Arena;

    /// <summary>The level whose unlock unlocks the tray in an arena (its definition's); 0 for an arena the game does not know.</summary>
    public int UnlockLevel(int arena) => Ports.Arena(arena)?.ExtraFoodTrayUnlockLevel ?? 0;

    protected override void Start()
    {
        currentBerries = PicturesOnTray;
        CurrentExtraFoodOnTray = new List<SceneObject?>();
        var arena = Arena;
        var stock = 0;
        IsUnlocked = false;
        if (arena is >= 1 and <= 5 && GlobalDataHandler.instance is { IsGameStateLoaded: true } state)
        {
            var arenaText = arena.ToString(CultureInfo.InvariantCulture);
            if (!MetaData.IsLocked(arenaText, UnlockLevel(arena)) || state.setCustomerExtraFoodAvalibality(arena, false))
            {
                state.setCustomerExtraFoodAvalibality(arena, true);
                IsUnlocked = true;
                // A stock stored below 0 counts as an empty tray, which can be refilled.
                stock = Math.Max(0, state.setCustomerExtraFoodAvalibality(arena, 0, false));
            }
        }
        totalBerries = stock;
        currentBerries = Math.Min(PicturesOnTray, stock);
        FillBerries(stock);
    }

    private SceneObject? Picture(int index) => index >= 0 && index < Math.Min(PicturesOnTray, Transform.ChildCount) ? Transform.GetChild(index).SceneObject : null;

    public void FillBerries(int birriesNum)
    {
        for (var i = 0; i < birriesNum && i < currentBerries; i++)
        {
            var picture = Picture(i);
            picture?.SetActive(true);
            CurrentExtraFoodOnTray.Add(picture);
        }
        var extra = totalBerries - currentBerries;
        if (extra > 0)
        {
            for (var i = 0; i < extra; i++)
            {
                CurrentExtraFoodOnTray.Insert(0, placeholder);
            }
        }
        else if (totalBerries <= 0 && IsUnlocked)
        {
            RefilllMenu?.SetActive(true);
        }
    }

    /// <summary>An item is picked up (<paramref name="pick"/>) or put back: its picture hides or shows again.</summary>
    public void OnPickDown(bool pick)
    {
        if (totalBerries <= 0 || totalBerries > currentBerries)
        {
            return;
        }
        if (pick)
        {
            pickedBerryNumber = currentBerries - totalBerries;
        }
        Picture(pickedBerryNumber)?.SetActive(!pick);
    }

    /// <summary>An item was used: one less in stock, stored; the refill offer shows once the tray is empty.</summary>
    public void RemoveExtraFoodOnTable()
    {
        if (totalBerries > 0)
        {
            if (CurrentExtraFoodOnTray.Count > 0)
            {
                CurrentExtraFoodOnTray.RemoveAt(0);
            }
            if (totalBerries <= currentBerries)
            {
                Picture(pickedBerryNumber)?.SetActive(false);
            }
            // Never below 0: an empty tray stays empty (and can be refilled), it does not go into debt.
            totalBerries -= 1;
            Store(totalBerries);
        }
        if (totalBerries <= 0 && IsUnlocked)
        {
            RefilllMenu?.SetActive(true);
        }
    }

    /// <summary>The refill offer: 8 items for 3 gems, only when the tray is empty.</summary>
    public void ExtraFoodFillOnTable()
    {
        if (totalBerries > 0 || GlobalDataHandler.instance is not { IsGameStateLoaded: true } state)
        {
            return;
        }
        var gems = state.getCurrentGem();
        if (gems < RefillGems)
        {
            var sound = SoundControllerMenuScript.instance;
            sound?.buttonClick(sound.clickButtonClip);
            Ports.Get<IOverlay>().LessOnMoney(false);
            return;
        }
        state.setCurrentGems(gems - RefillGems);
        RefilllMenu?.SetActive(false);
        Store(RefillCount);
        totalBerries = RefillCount;
        currentBerries = RefillCount;
        CurrentExtraFoodOnTray.Clear();
        FillBerries(RefillCount);
    }

    private void Store(int stock)
    {
        var arena = Arena;
        if (arena is >= 1 and <= 5)
        {
            GlobalDataHandler.instance?.setCustomerExtraFoodAvalibality(arena, stock, true);
        }
    }
}

/// <summary>A press on the tray's refill offer.</summary>
public sealed class ExtraFoodRefillButton : Behaviour
{
    public ExtraFoodOnTableScript? tray;

    protected override void OnPointerPress(PointerEventData e) => tray?.ExtraFoodFillOnTable();
}
