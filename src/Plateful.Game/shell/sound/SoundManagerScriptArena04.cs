/*
 * Makes one kitchen's clips reachable through a static instance, taken in Awake and given back in
 * OnDestroy.
 */
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>The extra clips of arena 4's kitchen, played through the scene's <see cref="SoundScript"/>.</summary>
public class SoundManagerScriptArena04 : Behaviour
{
    public static SoundManagerScriptArena04? instance;

    public AudioClip? Arena04DropTopings;
    public AudioClip? capsicumSound;
    public AudioClip? olivesSound;
    public AudioClip? onionsSound;
    public AudioClip? cheeseSound;
    public AudioClip? pepperoniSound;
    public AudioClip? tamotoSauceSound;
    public AudioClip? FoodPickUp;
    public AudioClip? FoodDrop;
    public AudioClip? ovenOpenSound;
    public AudioClip? ovenCloseSound;
    public AudioClip? PlatePick;
    public AudioClip? DropOnPlate;
    public AudioClip? cooking_PatotoMachine;
    public AudioClip? PatotoCompleteSound;
    public AudioClip? burn;
    public AudioClip? dustbin;
    public AudioClip? plateSound;
    public AudioClip? pizzaCookingSound;

    protected override void Awake()
    {
        // Rejects this copy only if another one is attached to a live object. A leftover reference
        // to a dead one fails the check and is overwritten below.
        if (instance is not null && instance != this && instance.IsAttached && instance.SceneObject.IsLive)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        // If a newer copy has already taken the field, the old one's destruction must leave it
        // alone.
        if (instance == this)
        {
            instance = null;
        }
    }
}
