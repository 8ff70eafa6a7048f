using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>One story picture and how long it stays.</summary>
public class StoryScreen
{
    public SceneObject? ScreenObj;
    public float Duration;
}
