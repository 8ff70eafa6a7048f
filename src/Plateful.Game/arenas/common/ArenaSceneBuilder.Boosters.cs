using Plateful.Game.Kitchen.Boosters;
using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

// The boosters of a level: the HUD's in-level booster buttons and the counter's extra-food tray.
public partial class ArenaSceneBuilder
{
    /// <summary>The in-level boosters, in the order of their HUD buttons.</summary>
    public static readonly BoosterType[] InLevelBoosters = [BoosterType.SuperChef, BoosterType.WonderDish, BoosterType.IceCream, BoosterType.Candy];

    /// <summary>Where the HUD's in-level booster buttons sit: the anchor and the first button's position; the others follow below.</summary>
    public virtual (Vector2 Anchor, Vector2 First, Vector2 Step) BoosterButtonsPlace => (new Vector2(0f, 0.5f), new Vector2(58f, 150f), new Vector2(0f, -100f));

    /// <summary>Where the extra-food tray stands (world units); none by default, an arena's builder places it.</summary>
    public virtual Vector3? ExtraFoodTrayPosition => null;

    public ExtraFoodOnTableScript? ExtraFoodTray { get; private set; }

    private void BuildBoosterButtons(SceneObject hud)
    {
        BoosterShell.Ensure(Scene);
        var (anchor, first, step) = BoosterButtonsPlace;
        var column = UiFactory.Rect(hud, "InLevelBoosters", anchor, Vector2.Zero, Vector2.Zero).SceneObject;
        for (var i = 0; i < InLevelBoosters.Length; i++)
        {
            BoosterUi.GameplayButton(column, InLevelBoosters[i], anchor, first + step * i);
        }
    }

    /// <summary>The renderers of the extra-food tray's item pictures (none without a tray).</summary>
    public SpriteRenderer?[] ExtraFoodTrayPictures()
    {
        if (ExtraFoodTray is not { } tray)
        {
            return [];
        }
        int count = Math.Min(ExtraFoodOnTableScript.PicturesOnTray, tray.Transform.ChildCount);
        return Enumerable.Range(0, count).Select(i => tray.Transform.GetChild(i).SceneObject.GetComponent<SpriteRenderer>()).ToArray();
    }

    private void BuildExtraFoodTray()
    {
        if (ExtraFoodTrayPosition is not { } position)
        {
            return;
        }
        var tray = AddSprite(Kitchen, "ExtraFoodTray", "kitchen_extrafood_tray", position, 56);
        tray.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // Its first 8 children are the item pictures, two rows of four.
        for (var i = 0; i < ExtraFoodOnTableScript.PicturesOnTray; i++)
        {
            var item = AddSprite(tray, "Item" + (i + 1), "kitchen_extrafood_item", new Vector3(-0.66f + 0.44f * (i % 4), i < 4 ? 0.12f : -0.04f, 0f), 57 + (i < 4 ? 0 : 1));
            item.SetActive(false);
        }
        var script = tray.AddComponent<ExtraFoodOnTableScript>();
        script.placeholder = tray.CreateChild("Placeholder");
        script.placeholder.SetActive(false);
        var refill = AddSprite(tray, "RefillMenu", "kitchen_extrafood_refill", new Vector3(0f, 0.05f, 0f), 60);
        refill.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 0.66f, 0f);
        refill.AddComponent<ExtraFoodRefillButton>().tray = script;
        refill.SetActive(false);
        script.RefilllMenu = refill;
        ExtraFoodTray = script;
    }
}
