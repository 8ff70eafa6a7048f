using Plateful.Platform;

namespace Plateful.Game.State;

/// <summary>Designer lists set on the object; the game reads none of them.</summary>
public class LevelEditor : Behaviour
{
    public List<int> LevelGoal = new();
    public List<int> LevelTimer = new();
    public List<int> CustomerNumber = new();
}
