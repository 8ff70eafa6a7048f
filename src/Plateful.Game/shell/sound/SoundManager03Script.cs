/*
 * Holds a set of kitchen clips behind a static instance, which Awake claims and OnDestroy
 * releases.
 */
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>The extra clips of arena 3's kitchen, played through the scene's <see cref="SoundScript"/>.</summary>
public class SoundManager03Script : Behaviour
{
    public static SoundManager03Script? instance;

    public AudioClip? chocolateCandySound;
    public AudioClip? boneCandySound;
    public AudioClip? strawberryCandySound;
    public AudioClip? vanillaCreamSound;
    public AudioClip? butterServingSound;
    public AudioClip? chocolateServingSound;
    public AudioClip? FoodPickUp;
    public AudioClip? FoodDrop;
    public AudioClip? ovenOpenSound;
    public AudioClip? ovenCloseSound;
    public AudioClip? PlatePick;
    public AudioClip? DropOnPlate;
    public AudioClip? cooking_DoughnutMachine;
    public AudioClip? DoughnutCompleteSound;
    public AudioClip? burn;
    public AudioClip? dustbin;
    public AudioClip? plateSound;
    public AudioClip? cakeCookingSound;

    protected override void Awake()
    {
        // A second copy gives way only while the holder is still attached to a live object; a
        // stale holder is replaced instead, since nothing here keeps the object across scenes.
        if (instance is not null && instance != this && instance.IsAttached && instance.SceneObject.IsLive)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        // A rejected copy is destroyed too, and must not clear the reference to the holder.
        if (instance == this)
        {
            instance = null;
        }
    }
}
