using System.Collections;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>One entry of a <see cref="DynamicScrollView"/>: shows its number and can take itself out of the list.</summary>
public class ScrollItem : Behaviour
{
    public Text? indexText;
    public DynamicScrollView? dynamicScrollView;

    protected override void Start()
    {
        if (indexText is not null)
        {
            indexText.Value = Name;
        }
    }

    /// <summary>Removes the entry after 1.5 s of real time (so also while paused).</summary>
    public void RemoveWithSound() => StartRoutine(RemoveLater());

    public void OnRemoveMe()
    {
        DynamicScrollView.RemoveNow(SceneObject);
        dynamicScrollView?.SetContentHeight();
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSecondsRealtime(1.5f);
        OnRemoveMe();
    }
}
