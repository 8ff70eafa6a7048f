using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>
/// The fast-food automatic machine, as far as the cooking items need it: the scene's machine, asked for a refill
/// when one of its output items is taken. Its sequences: see the automatic machine's own file.
/// </summary>
public class AutomaticMachineScript : Behaviour
{
    public static AutomaticMachineScript? instance;

    protected override void Awake()
    {
        if (instance is not null && instance != this && instance.IsAttached && instance.SceneObject.IsLive)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void BakeOmelette()
    {
    }

    public void BakeChicken()
    {
    }
}
