using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// The base of an arena's extra kitchen clips: the clips every arena has, and the scene's one bank in
/// <see cref="instance"/> (the first live one; a later copy destroys itself).
/// </summary>
public abstract class ArenaSoundBank<TSelf> : Behaviour where TSelf : ArenaSoundBank<TSelf>
{
    public static TSelf? instance { get => Singleton<TSelf>.Instance; set => Singleton<TSelf>.Instance = value; }

    public AudioClip? FoodPickUp;
    public AudioClip? FoodDrop;
    public AudioClip? PlatePick;
    public AudioClip? DropOnPlate;
    public AudioClip? burn;
    public AudioClip? dustbin;
    public AudioClip? plateSound;

    protected override void Awake()
    {
        if (instance is not null && instance != this && instance.IsAttached && instance.SceneObject.IsLive)
        {
            Destroy(SceneObject);
            return;
        }
        instance = (TSelf)this;
    }

    protected override void OnDestroy()
    {
        Singleton<TSelf>.Release((TSelf)this);
    }
}
