/*
 * Publishes one kitchen's clips through a static instance that lasts from Awake until the holder's
 * OnDestroy.
 */
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>The extra clips of arena 2's kitchen, played through the scene's <see cref="SoundScript"/>.</summary>
public class SoundManagerArena02 : Behaviour
{
    public static SoundManagerArena02? instance;

    public AudioClip? Arena02DropTopings;
    public AudioClip? lemonSound;
    public AudioClip? sauceSound;
    public AudioClip? celerySound;
    public AudioClip? FoodPickUp;
    public AudioClip? FoodDrop;
    public AudioClip? PlatePick;
    public AudioClip? DropOnPlate;
    public AudioClip? cooking_IceCreamMachine;
    public AudioClip? IceCreamCompleteSound;
    public AudioClip? burn;
    public AudioClip? dustbin;
    public AudioClip? plateSound;
    public AudioClip? warmerSound;
    public AudioClip? lobsterFringSound;
    public AudioClip? shrimpsFringSound;
    public AudioClip? fishFringSound;

    protected override void Awake()
    {
        // The attached and live checks let a new scene's copy take over from a holder that is
        // already gone, while a true duplicate destroys its own object.
        if (instance is not null && instance != this && instance.IsAttached && instance.SceneObject.IsLive)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the current holder clears the field, so a duplicate's end leaves it set.
        if (instance == this)
        {
            instance = null;
        }
    }
}
