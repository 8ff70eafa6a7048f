/*
 * Offers one kitchen's clips through a static instance, set in Awake and cleared in OnDestroy.
 */
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>The extra clips of arena 5's kitchen, played through the scene's <see cref="SoundScript"/>.</summary>
public class SoundManagerScriptArena05 : Behaviour
{
    public static SoundManagerScriptArena05? instance;

    public AudioClip? Arena05DropTopings;
    public AudioClip? candySound;
    public AudioClip? cactusSound;
    public AudioClip? sauceSound;
    public AudioClip? FoodPickUp;
    public AudioClip? FoodDrop;
    public AudioClip? PlatePick;
    public AudioClip? DropOnPlate;
    public AudioClip? cooking_CamelMilkMachine;
    public AudioClip? CamelMilkCompleteSound;
    public AudioClip? burn;
    public AudioClip? dustbin;
    public AudioClip? plateSound;
    public AudioClip? freezeSound;
    public AudioClip? warmerSound;

    protected override void Awake()
    {
        // This copy destroys itself when another live holder exists; a detached or dead holder
        // does not block it from taking over.
        if (instance is not null && instance != this && instance.IsAttached && instance.SceneObject.IsLive)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        // The comparison keeps a rejected or replaced copy from clearing the current holder's
        // reference.
        if (instance == this)
        {
            instance = null;
        }
    }
}
