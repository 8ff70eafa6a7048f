/*
 * Builds a list once, in Awake, by instantiating one template itemCount times under its own
 * transform. The template's name picks how each entry is named and wired: level entries get a
 * label and a click listener, food and task rows only a number, and other rows may be handed to
 * the upgrade screen for its tutorial. Entry names matter, because a level click stores the name
 * as the selected level.
 */
using System.Collections;
using System.Numerics;
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Shell;

/// <summary>
/// Fills its object with copies of one template when created. The template's name decides the list: numbered level
/// buttons that select a level, numbered food-upgrade or task rows, or kitchen-upgrade rows one of which the upgrade
/// tutorial's button can open.
/// </summary>
public class ScrollList_Script : Behaviour
{
    public const string LevelItem = "Level_Item";
    public const string FoodUpgradesItem = "FoodUpgrades_Item";
    public const string TaskItems = "TaskItems";
    public const string KitchenUpgradeTutorialKey = "KitchenUpgradeTut_01";

    public Template? itemPrefab;
    public SceneObject? loadingBar;
    public int itemCount = 20;

    /// <summary>The button of the last level entry made.</summary>
    public Button? butt;

    public LevelSelectScript? levelSelect;

    protected override void Awake()
    {
        loadingBar?.SetActive(false);
        levelSelect = new LevelSelectScript();
        if (itemCount <= 0 || itemPrefab is null)
        {
            return;
        }
        for (var i = 0; i < itemCount; i++)
        {
            var entry = Instantiate(itemPrefab, Transform);
            // Matching is by exact template name, so renaming a template moves it to the default
            // case.
            switch (itemPrefab.Name)
            {
                case LevelItem:
                    MakeLevelEntry(entry, i);
                    break;
                case FoodUpgradesItem:
                case TaskItems:
                    entry.Name = (i + 1).ToString();
                    break;
                default:
                    // On an object named "List" the first entry becomes "List item at (0,1)".
                    entry.Name = Name + " item at (" + i + "," + (i + 1) + ")";
                    HookKitchenUpgradeTutorial(entry, i);
                    break;
            }
            entry.Transform.LocalScale = Vector3.One;
        }
    }

    protected override void OnDisable()
    {
        // Only a list with this name drops its listeners, and only those of the last level entry,
        // since butt is overwritten for each one.
        if (Name == "PanelDummy")
        {
            butt?.OnClick.RemoveAllListeners();
        }
    }

    private void MakeLevelEntry(SceneObject entry, int i)
    {
        var number = (i + 1).ToString();
        entry.Name = number;
        // The template must keep its number label as the fifth child, index 4; an entry without a
        // Text there stops the build with an exception.
        var label = entry.Transform.GetChild(4).SceneObject.GetComponent<Text>()
            ?? throw new InvalidOperationException($"level entry '{number}' has no text at child 4");
        label.Value = number;
        butt = entry.GetComponent<Button>() ?? throw new InvalidOperationException($"level entry '{number}' has no button");
        butt.OnClick.AddListener(() =>
        {
            // The name is read at click time, so renaming an entry later changes the level it
            // selects.
            LevelSelectScript.LevelNumber = entry.Name;
            StartRoutine(ShowLoadingBar());
        });
    }

    /// <summary>
    /// The bar appears one second after the click, timed by a routine on this list.
    /// </summary>
    private IEnumerator ShowLoadingBar()
    {
        yield return WaitForSeconds.Of(1f);
        loadingBar?.SetActive(true);
    }

    private void HookKitchenUpgradeTutorial(SceneObject entry, int i)
    {
        if (Prefs.GetInt(KitchenUpgradeTutorialKey) != 0)
        {
            return;
        }
        var arena = DataHandler.Instance?.FirstArenaId ?? 1;
        // The wanted row is a zero-based index: arenas 1 and 2 use the second row, arena 3 the
        // third. For other arenas -1 matches no row, as i starts at 0.
        var wanted = arena switch
        {
            1 or 2 => 1,
            3 => 2,
            _ => -1,
        };
        // The template must also belong to that arena: for arena 3, only row 2 of a
        // "KitchenUpgrades03" list is bound.
        if (wanted != i || itemPrefab!.Name != "KitchenUpgrades0" + arena)
        {
            return;
        }
        Ports.Get<IUpgradeScreen>().BindKitchenUpgradeTutorial(entry, arena);
    }
}
