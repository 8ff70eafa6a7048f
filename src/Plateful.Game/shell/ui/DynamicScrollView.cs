using System.Collections;
using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// A vertical list rebuilt every time it is enabled: entries "1" to <see cref="noOfItems"/> and one closing entry
/// "LastItemForDummy", with the scroll content sized to fit. Its user sets <see cref="noOfItems"/> before enabling it.
/// </summary>
public class DynamicScrollView : Behaviour
{
    public const string LastItemName = "LastItemForDummy";
    public const float ContentWidth = 400f;
    private const float ScrollSeconds = 0.2f;

    public int noOfItems;
    public Template? item;
    public Template? LastTaskItem;
    public GridLayoutGroup? gridLayout;
    public RectTransform? scrollContent;
    public ScrollRect? scrollRect;

    protected override void OnEnable() => InitializeList();

    public void InitializeList()
    {
        if (gridLayout is null)
        {
            return;
        }
        var grid = gridLayout.Transform;
        while (grid.ChildCount > 0)
        {
            RemoveNow(grid.GetChild(grid.ChildCount - 1).SceneObject);
        }
        for (var k = 1; k <= noOfItems; k++)
        {
            MakeEntry(item, k.ToString());
        }
        MakeEntry(LastTaskItem, LastItemName);
        SetContentHeight();
    }

    public void SetContentHeight()
    {
        if (gridLayout is null || scrollContent is null)
        {
            return;
        }
        var c = gridLayout.Transform.ChildCount;
        var height = c * gridLayout.CellSize.Y + (c - 1) * gridLayout.Spacing.Y;
        scrollContent.SetSizeWithCurrentAnchors(RectAxis.Horizontal, ContentWidth);
        scrollContent.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
    }

    /// <summary>Appends a numbered entry (after the closing one) and scrolls to the bottom.</summary>
    public void AddNewElement()
    {
        if (gridLayout is null)
        {
            return;
        }
        MakeEntry(item, (gridLayout.Transform.ChildCount + 1).ToString());
        SetContentHeight();
        StartRoutine(ScrollToBottom());
    }

    /// <summary>Takes an entry out of the list at once (the object itself goes at the end of the frame).</summary>
    internal static void RemoveNow(SceneObject entry)
    {
        entry.SetActive(false);
        entry.Transform.SetParent(null, worldPositionStays: false);
        entry.Engine.Destroy(entry);
    }

    private void MakeEntry(Template? template, string name)
    {
        if (template is null || gridLayout is null)
        {
            return;
        }
        var entry = Instantiate(template, gridLayout.Transform);
        entry.Name = name;
        entry.Transform.LocalScale = Vector3.One;
        entry.SetActive(true);
        entry.Transform.LocalPosition = entry.Transform.LocalPosition with { Z = 0f };
    }

    private IEnumerator ScrollToBottom()
    {
        if (scrollRect is null)
        {
            yield break;
        }
        var t = 0f;
        var rate = 1f / ScrollSeconds;
        var start = scrollRect.VerticalNormalizedPosition;
        while (t < 1f)
        {
            t += rate * Time.DeltaTime;
            scrollRect.VerticalNormalizedPosition = float.Lerp(start, 0f, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
    }
}
