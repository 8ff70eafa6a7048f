/*
 * Handles presses on the objects that fill food slots in the first arena. On the object named by
 * BatchPanName, a press switches the collider off, shows the cooking picture and starts
 * cookingChickens, which waits, fills the empty slots and makes the pan ready again. On another
 * object, a press shows at most one hidden item, with no wait. Both paths work on the items list,
 * so it must be filled before a press can reach a slot.
 */
using System.Collections;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// A press target that cooks a whole batch on the pan named "chickenCookingPan", or fills the first empty slot
/// of its list.
/// </summary>
public class OnClickItems : Behaviour
{
    public const string BatchPanName = "chickenCookingPan";

    public List<SceneObject?> items = new();
    public AudioSource? audio;
    public BoxCollider? bxc;

    protected override void Awake()
    {
        if (Name == BatchPanName)
        {
            audio = GetComponent<AudioSource>();
            bxc = GetComponent<BoxCollider>();
        }
    }

    /// <summary>The batch wait by the stored level of the corn machine's row.</summary>
    public static float BatchSeconds(int level) => level switch
    {
        0 => 13f,
        1 or 2 => 8f,
        _ => 5f,
    };

    protected override void OnPointerPress(PointerEventData e)
    {
        var bank = SoundScript._instance;
        if (Name == BatchPanName)
        {
            // Children 0, 1 and 2 are the idle, cooking and finished looks. A hidden child 0 means
            // a batch is already under way, so the press is dropped.
            if (Transform.ChildCount < 3 || !Transform.GetChild(0).SceneObject.ActiveSelf)
            {
                return;
            }
            if (bxc is not null)
            {
                // The collider stays off until cookingChickens ends, which keeps the pan from
                // taking presses during the batch.
                bxc.Enabled = false;
            }
            if (audio is { IsPlaying: true })
            {
                audio.Stop();
            }
            audio?.PlayOneShot(bank?.cooking_Corn, 1f);
            Transform.GetChild(0).SceneObject.SetActive(false);
            Transform.GetChild(1).SceneObject.SetActive(true);
            // Without a data handler the level counts as 0, which gives the 13 s wait.
            var level = GlobalDataHandler.instance?.setUpgradeStatus("1-KitchenUpgrades-6", 0, false) ?? 0;
            StartRoutine(cookingChickens(BatchSeconds(level)));
            return;
        }
        foreach (var slot in items)
        {
            if (slot is null || KitchenSlots.ItemOf(slot) is not { ActiveSelf: false } item)
            {
                continue;
            }
            if (slot.GetComponent<Availability>() is { available: true })
            {
                item.SetActive(true);
                if (slot.Name.Contains("plate", StringComparison.Ordinal))
                {
                    if (slot.GetComponent<SpriteRenderer>() is { } r)
                    {
                        r.Enabled = true;
                    }
                    slot.GetComponent<AudioSource>()?.PlayOneShot(bank?.plateSound, 1f);
                }
            }
            return;
        }
    }

    private IEnumerator cookingChickens(float waitTime)
    {
        yield return WaitForSeconds.Of(waitTime);
        Transform.GetChild(1).SceneObject.SetActive(false);
        Transform.GetChild(2).SceneObject.SetActive(true);
        // The finished look is held for 0.25 s before the slots fill, so at level 1 food appears 8
        // + 0.25 = 8.25 s after the press.
        yield return WaitForSeconds.Of(0.25f);
        foreach (var slot in items)
        {
            // Availability is read after the wait, so a slot counts as it stands now, not as it
            // stood at the press.
            if (slot is not null && KitchenSlots.ItemOf(slot) is { ActiveSelf: false } item && slot.GetComponent<Availability>() is { available: true })
            {
                item.SetActive(true);
            }
        }
        Transform.GetChild(2).SceneObject.SetActive(false);
        Transform.GetChild(0).SceneObject.SetActive(true);
        audio?.Stop();
        audio?.PlayOneShot(SoundScript._instance?.cooking_Complete, 0.25f);
        if (bxc is not null)
        {
            bxc.Enabled = true;
        }
    }
}

/// <summary>A marker of the chicken pan; it does nothing.</summary>
public class ChickenCookingScript : Behaviour
{
}
