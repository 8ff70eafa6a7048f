using Plateful.Game.Arenas.Arena01;
using Plateful.Game.Kitchen;
using Plateful.Game.State;
using Plateful.Game.Tests.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Tests.ArenaKitchens;

/// <summary>
/// The real fast-food scene on a headless host with the stores loaded: a level of arena 1 (from the shipped data
/// or made up), the player's tutorial flags, upgrades and unlocked levels set before the scene loads.
/// </summary>
public sealed class FastFoodKitchen : IDisposable
{
    public FastFoodKitchen()
    {
        K = new KitchenHost();
    }

    public KitchenHost K { get; }
    public HeadlessHost Host => K.Host;
    public Engine Engine => K.Engine;
    public GlobalDataHandler State => K.State;
    public Arena01GameManager Manager => Arena01GameManager.instance ?? throw new InvalidOperationException("no fast-food manager");

    /// <summary>A new player's tutorial flags: nothing done yet.</summary>
    public void NoTutorialsDone()
    {
        foreach (var key in new[] { "Arena01Tut_01", "Arena01Tut_03", "CornMachine", "Menu01tut", "Scallion", "Lettuce", "Tomato", "Foodburn" })
        {
            Engine.Prefs.SetInt(key, 0);
        }
    }

    public void Unlock(int upTo)
    {
        for (var n = 1; n <= upTo; n++)
        {
            State.setMissionTypeLockStatus("1-Levels-" + n, true);
        }
    }

    /// <summary>Loads the fast-food scene on a level: the shipped one, or the one given.</summary>
    public void Play(int levelId, LevelClass? level = null)
    {
        if (level is not null)
        {
            var list = K.Data.levelDataList[0]!.levelList;
            list[levelId - 1] = level;
        }
        K.Select(1, levelId);
        K.Game.LoadScene(Arena01Scene.Name);
    }

    public SceneObject Find(string path) => Host.Find("Level/" + path);

    public SceneObject Step(int index) => Manager.tutObjects!.Transform.GetChild(index).SceneObject;

    /// <summary>The tutorial steps shown now.</summary>
    public List<int> ShownSteps()
    {
        var holder = Manager.tutObjects!.Transform;
        var shown = new List<int>();
        for (var i = 0; i < holder.ChildCount; i++)
        {
            if (holder.GetChild(i).SceneObject.ActiveSelf)
            {
                shown.Add(i);
            }
        }
        return shown;
    }

    public GlassScriptArena01 Glass(int n) => Find("Kitchen/CoconutGlass-" + n).GetComponent<GlassScriptArena01>()!;

    public OnTriggerOtherObjectArena01 Serving(int n) => Find("Kitchen/CoconutGlass-" + n).GetComponent<OnTriggerOtherObjectArena01>()!;

    public void Dispose() => K.Dispose();
}
