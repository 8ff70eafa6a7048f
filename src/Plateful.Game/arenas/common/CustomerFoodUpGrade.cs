using Plateful.Game.Kitchen;
using Plateful.Platform;

namespace Plateful.Game.Arenas;

/// <summary>
/// What an arena's manager holds for one order-bubble component: its sprites by upgrade level, the level the
/// player has, and what else the icon shows at that level.
/// </summary>
public readonly record struct IconComponent(Sprite?[]? Sprites, int Level, Action<SceneObject, int>? Extra = null);

/// <summary>An arena manager that gives the order bubbles their upgraded component sprites.</summary>
public interface IOrderIconSource
{
    /// <summary>The component an icon object's name stands for in this arena; false for a name not in its table.</summary>
    bool TryGetIconComponent(string objectName, out IconComponent component);
}

/// <summary>
/// On a component sprite of an order-bubble icon: before its first frame it takes the sprite the current arena's
/// manager holds for that component at the player's upgrade level, so the bubbles show upgraded food too.
/// </summary>
public sealed class CustomerFoodUpGrade : Behaviour
{
    public SpriteRenderer? myRendrer;

    protected override void Start() => UpdateIcon();

    /// <summary>Sets the sprite from the current arena's manager (its definition says where it is); an unknown arena or name leaves the scene's sprite.</summary>
    public void UpdateIcon()
    {
        if (Ports.CurrentArena()?.OrderIconSource() is not { } manager
            || !manager.TryGetIconComponent(SceneObject.Name, out var component))
        {
            return;
        }
        var level = component.Level;
        if (myRendrer is not null && component.Sprites is { } sprites)
        {
            if (level < 0 || level >= sprites.Length)
            {
                Log.Warning($"{SceneObject.Name}: no order icon for upgrade level {level}");
            }
            else
            {
                myRendrer.Sprite = sprites[level];
            }
        }
        component.Extra?.Invoke(SceneObject, level);
    }
}
