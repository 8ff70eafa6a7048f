using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Upgrades;

/// <summary>Touch points on the interior that highlight one spot at a time: the chosen one grows, drops and shows its marker.</summary>
public class Arena02ExteriorUpgradeScript : Behaviour
{
    public SceneObject? mainObject;
    public Transform?[] UIObjects = [];
    public bool OnceTouch;

    public void OnTouchPointButton(Transform obj)
    {
        foreach (var point in UIObjects)
        {
            if (point is null || point.LocalScale.X <= 1f)
            {
                continue;
            }
            if (point.SceneObject.GetComponent<Button>() is { } b)
            {
                b.Interactable = true;
            }
            point.LocalScale = Vector3.One;
            point.LocalPosition += new Vector3(0f, 0.5f, 0f);
            if (point.ChildCount > 3)
            {
                point.GetChild(3).SceneObject.SetActive(false);
            }
        }
        OnceTouch = false;
        OnceTouch = true;
        var gui = GUIHandlerScript.instance;
        gui?.aud?.PlayOneShot(gui.objectHitClip, 1f);
        if (obj.SceneObject.GetComponent<Button>() is { } button)
        {
            button.Interactable = false;
        }
        obj.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);
        obj.LocalPosition -= new Vector3(0f, 0.5f, 0f);
        if (obj.ChildCount > 3)
        {
            obj.GetChild(3).SceneObject.SetActive(true);
        }
    }
}

/// <summary>Reveals an interior object: the first child of its own child named "Interior".</summary>
public class BrandShop : Behaviour
{
    public void ControlInterior()
    {
        if (Transform.Find("Interior") is { } interior && interior.ChildCount > 0)
        {
            interior.GetChild(0).SceneObject.SetActive(true);
        }
    }
}
