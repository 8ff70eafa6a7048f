/*
 * Dresses the copies that fly to a customer so that they look like the dish that was served.
 * ServeToCustomer takes a copy, calls UpdateTextures to match the stored upgrade levels, and for
 * plates calls SetFoodItems with the ingredient numbers. UpgradePictures does the shared work and
 * skips missing sprites, renderers and children, leaving the copy's own look in place.
 */
using Plateful.Game.State;
using Plateful.Platform;

namespace Plateful.Game.Arenas.Arena01;

/// <summary>Picks a sprite of a per-level array by a stored upgrade level; null when the array lacks it.</summary>
internal static class UpgradePictures
{
    /// <summary>
    /// A missing data handler counts as level 0. With four sprites, level 3 gives sprites[3] and
    /// level 4 gives null.
    /// </summary>
    public static Sprite? For(Sprite?[]? sprites, string key)
    {
        var level = GlobalDataHandler.instance?.setUpgradeStatus(key, 0, false) ?? 0;
        return sprites is not null && level >= 0 && level < sprites.Length ? sprites[level] : null;
    }

    /// <summary>
    /// A null sprite leaves the renderer's current picture, so a level without art doesn't blank
    /// the food.
    /// </summary>
    public static void Set(SpriteRenderer? renderer, Sprite? sprite)
    {
        if (renderer is not null && sprite is not null)
        {
            renderer.Sprite = sprite;
        }
    }

    /// <summary>
    /// Ingredient numbers double as child indices. Children are only turned on here; those left out
    /// of the list keep their state.
    /// </summary>
    public static void ShowChildren(Transform t, List<int> ids)
    {
        foreach (var n in ids)
        {
            if (n >= 0 && n < t.ChildCount)
            {
                t.GetChild(n).SceneObject.SetActive(true);
            }
        }
    }
}

/// <summary>The flying copy of a bread plate: the chicken, the scallion and its upgrade extras, on the bread.</summary>
public class TurkeyServingPlate : Behaviour
{
    public SpriteRenderer? turkey;
    public SpriteRenderer? thymeLeaves;
    public SpriteRenderer? bread;

    protected override void Start() => UpdateTextures();

    public void UpdateTextures()
    {
        var m = Arena01GameManager.instance;
        UpgradePictures.Set(bread, UpgradePictures.For(m?.BreadOnPlateSprite, "1-FoodUpgrades-1"));
        UpgradePictures.Set(thymeLeaves, UpgradePictures.For(m?.ScallionServingSprite, "1-FoodUpgrades-7"));
        UpgradePictures.Set(turkey, UpgradePictures.For(m?.ChickenCoocked, "1-FoodUpgrades-4"));
    }

    public void SetFoodItems(List<int> list)
    {
        UpgradePictures.ShowChildren(Transform, list);
        if (!list.Contains(1))
        {
            return;
        }
        // Ingredient 1 brings extras by level: the list [0, 1] at level 3 shows children 0 and 1
        // plus Tomato and Cheese, while at level 1 neither extra is turned on.
        var level = Arena01GameManager.instance?.customerScallionupgrade ?? 0;
        if (level >= 2)
        {
            Transform.Find("Tomato")?.SceneObject.SetActive(true);
        }
        if (level >= 3)
        {
            Transform.Find("Cheese")?.SceneObject.SetActive(true);
        }
    }
}

/// <summary>The flying copy of a bun plate: the omelette, the lettuce and the tomato in the bun.</summary>
public class HotDogServingPlate : Behaviour
{
    public SpriteRenderer? sausage;
    public SpriteRenderer? sauce;
    public SpriteRenderer? bunFront;
    public SpriteRenderer? bunBack;

    protected override void Start() => UpdateTextures();

    public void UpdateTextures()
    {
        var m = Arena01GameManager.instance;
        UpgradePictures.Set(sausage, UpgradePictures.For(m?.OmeletteServingSprite, "1-FoodUpgrades-3"));
        UpgradePictures.Set(sauce, UpgradePictures.For(m?.LettuceServingSpriteSprite, "1-FoodUpgrades-5"));
        UpgradePictures.Set(bunFront, UpgradePictures.For(m?.BunOnPlateSprite, "1-FoodUpgrades-2"));
        UpgradePictures.Set(bunBack, UpgradePictures.For(m?.BunOnPlateBackSprite, "1-FoodUpgrades-2"));
    }

    public void SetFoodItems(List<int> list)
    {
        UpgradePictures.ShowChildren(Transform, list);
        // Ingredient 2 has a second picture, child 3, which its own number wouldn't turn on.
        if (list.Contains(2) && Transform.ChildCount > 3)
        {
            Transform.GetChild(3).SceneObject.SetActive(true);
        }
    }
}

/// <summary>The flying copy of a coconut-water glass.</summary>
public class JuiceServingCup : Behaviour
{
    public SpriteRenderer? cup;

    protected override void Start() => UpdateTextures();

    public void UpdateTextures() =>
        UpgradePictures.Set(cup, UpgradePictures.For(Arena01GameManager.instance?.drinkScript?.waterCupFill, "1-FoodUpgrades-0"));
}
