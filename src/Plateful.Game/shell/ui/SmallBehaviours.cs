/*
 * Small independent components for menu objects: a click sound, a scale lock, a scene button and a
 * colour-mode picker. The picker works in steps: enabling it shows the saved tick, a selection
 * moves the tick and sets num through two separate methods, and OK writes num to the preferences.
 */
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>Gives its button the standard click sound.</summary>
public class ButtonClick : Behaviour
{
    protected override void Start() =>
        GetComponent<Button>()?.OnClick.AddListener(UiSound.Click);
}

/// <summary>Keeps its object at scale 1.</summary>
public class ClickStopperScript : Behaviour
{
    protected override void OnEnable() => Transform.LocalScale = Vector3.One;

    /// <summary>
    /// Repeated each frame so that a scale set elsewhere does not last past the next update.
    /// </summary>
    protected override void Update() => Transform.LocalScale = Vector3.One;
}

/// <summary>A button that loads a named scene.</summary>
public class GotoSceneButtonController : Behaviour
{
    public string GotoSceneName = string.Empty;

    public void OnButtonPressed() => Engine.Scenes.LoadScene(GotoSceneName);
}

/// <summary>A four-way colour-mode choice kept in the preference "ColorBliend".</summary>
public class ColorBliendScript : Behaviour
{
    public const string ColorBliendKey = "ColorBliend";

    public SceneObject? tick0;
    public SceneObject? tick1;
    public SceneObject? tick2;
    public SceneObject? tick3;
    public int num;

    protected override void OnEnable()
    {
        var tick = Prefs.GetInt(ColorBliendKey) switch
        {
            0 => tick0,
            1 => tick1,
            2 => tick2,
            3 => tick3,
            _ => null,
        };
        // A stored number outside 0 to 3 matches no tick, so none is switched on.
        tick?.SetActive(true);
    }

    public void colorBliendSelected(SceneObject obj)
    {
        tick0?.SetActive(false);
        tick1?.SetActive(false);
        tick2?.SetActive(false);
        tick3?.SetActive(false);
        obj.SetActive(true);
    }

    /// <summary>
    /// Held in memory until OK is pressed: colorBliend(2) followed by OK stores 2, and the next
    /// enable shows tick2.
    /// </summary>
    public void colorBliend(int colorNum) => num = colorNum;

    public void colorBliendOKButtonClicked(SceneObject obj)
    {
        Prefs.SetInt(ColorBliendKey, num);
        obj.SetActive(false);
        Log.Info("Color number is  " + Prefs.GetInt(ColorBliendKey));
    }
}
