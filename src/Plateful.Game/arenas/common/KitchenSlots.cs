using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// Dispenser slots: a slot is a scene object whose first child is the item it holds (full while that child is
/// shown), with an <see cref="Availability"/> marker. Plain dispensers fill the first free slot per press; machines
/// fill every free unlocked slot at the end of a batch.
/// </summary>
public static class KitchenSlots
{
    /// <summary>The item a slot holds (its first child), or null for a slot with no children.</summary>
    public static SceneObject? ItemOf(SceneObject? slot) =>
        slot is { } s && s.Transform.ChildCount > 0 ? s.Transform.GetChild(0).SceneObject : null;

    /// <summary>The slot holds its item (the first child is shown).</summary>
    public static bool IsFull(SceneObject? slot) => ItemOf(slot) is { ActiveSelf: true };

    /// <summary>
    /// The first slot, in list order, that is available, empty and itself shown; its item is shown. Null when no
    /// slot qualifies (then nothing changes).
    /// </summary>
    public static SceneObject? FirstFree(IReadOnlyList<SceneObject?> slots)
    {
        foreach (var slot in slots)
        {
            if (slot is null || !slot.ActiveInHierarchy || ItemOf(slot) is not { ActiveSelf: false })
            {
                continue;
            }
            if (slot.GetComponent<Availability>() is { available: true })
            {
                return slot;
            }
        }
        return null;
    }

    /// <summary>Shows the item of every slot that is not locked and is empty (availability is not looked at); returns how many.</summary>
    public static int FillAllUnlocked(IReadOnlyList<SceneObject?> slots, Action<SceneObject>? filled = null)
    {
        var n = 0;
        foreach (var slot in slots)
        {
            if (slot is null || slot.GetComponent<Availability>() is { isLock: true } || ItemOf(slot) is not { ActiveSelf: false } item)
            {
                continue;
            }
            item.SetActive(true);
            filled?.Invoke(slot);
            n++;
        }
        return n;
    }
}
