/*
 * Moves the first tutorial on with a click sound while it runs; at other times it hides the object
 * two levels up.
 */
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>The OK button of a first-level tutorial step.</summary>
public class TutOkButtonArena01 : Behaviour
{
    public void OkButton()
    {
        if (Arena01GameManager.instance is { FirstTutorialRunning: true } manager)
        {
            manager.TutStart01();
            Ports.Get<IUiSounds>().Play(UiClip.Click);
            return;
        }
        Transform.Parent?.Parent?.SceneObject.SetActive(false);
    }
}
