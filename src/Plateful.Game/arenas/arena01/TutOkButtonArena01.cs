using Plateful.Game.Kitchen;
using Plateful.Game.Shell;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>The OK button of a first-level tutorial step.</summary>
public sealed class TutOkButtonArena01 : Behaviour
{
    /// <summary>During the first tutorial: its next step. Elsewhere: hides the step's panel (the button's grandparent).</summary>
    public void OkButton()
    {
        if (Prefs.GetInt(GlassScriptArena01.FirstTutorialKey, 0) == 0 && KitchenHooks.LevelHitNumber == 1)
        {
            Arena01GameManager.instance?.TutStart01();
            UiSound.Click();
            return;
        }
        Transform.Parent?.Parent?.SceneObject.SetActive(false);
    }
}
