using Plateful.Platform;

namespace Plateful.Game.Meta;

/// <summary>
/// Gives an achievement row the picture of what it counts: the row is named by its achievement's id ("A7") when
/// the list makes it, and its "Crown" image then shows "meta_ach_7"; a row whose picture the art lacks keeps the
/// trophy it was made with.
/// </summary>
public sealed class AchievementPicture : Behaviour
{
    public const string Prefix = "meta_ach_";

    public Image? picture;

    protected override void Start() => Show();

    /// <summary>Sets the row's picture from its name; false when the name is no achievement's or the art has no picture.</summary>
    public bool Show()
    {
        var name = SceneObject.Name;
        if (picture is null || name.Length < 2 || name[0] != 'A' || !Engine.Sprites.TryGet(Prefix + name[1..], out var sprite))
        {
            return false;
        }
        picture.Sprite = sprite;
        picture.PreserveAspect = true;
        return true;
    }
}
