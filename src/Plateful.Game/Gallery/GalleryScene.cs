using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Gallery;

/// <summary>
/// The living style sheet: pages of every sprite the game has (each with its name), every UI widget in its states,
/// a tween per ease, and a button per sound with a particle burst. The tabs at the top (or keys 1 to 4) switch pages.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>Half the screen's height in world units: 100 screen pixels to the unit, so art shows at its own size.</summary>
    public const float CameraSize = 3.6f;

    private const int Columns = 7;
    private const int RowsPerPage = 4;
    public const int SpritesPerPage = Columns * RowsPerPage;
    private const float TitleHeight = 0.7f;
    private const float NameHeight = 0.16f;

    private static readonly Color Background = Color.FromHex("#F3E3C7");
    private static readonly Color Ink = Color.FromHex("#4A2A1A");

    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Background;

        var halfWidth = CameraSize * ScreenInfo.ReferenceWidth / ScreenInfo.ReferenceHeight;
        var names = engine.Sprites.Names;
        var pages = Math.Max(1, (names.Count + SpritesPerPage - 1) / SpritesPerPage);
        var cellWidth = halfWidth * 2f / Columns;
        var cellHeight = (CameraSize * 2f - TitleHeight) / RowsPerPage;
        var spritePages = new List<SceneObject>();
        for (var page = 0; page < pages; page++)
        {
            var grid = scene.CreateObject(page == 0 ? "Sprites" : "Sprites" + (page + 1));
            spritePages.Add(grid);
            for (var i = page * SpritesPerPage; i < Math.Min(names.Count, (page + 1) * SpritesPerPage); i++)
            {
                var sprite = engine.Sprites.Get(names[i]);
                var k = i - page * SpritesPerPage;
                var cellLeft = -halfWidth + k % Columns * cellWidth;
                var cellTop = CameraSize - TitleHeight - k / Columns * cellHeight;
                AddCell(scene, grid.Transform, sprite, cellLeft, cellTop, cellWidth, cellHeight);
            }
        }
        GalleryPages.Build(scene, spritePages, Ink);
    }

    private static void AddCell(Scene scene, Transform parent, Sprite sprite, float left, float top, float width, float height)
    {
        var cell = scene.CreateObject(sprite.Name, parent);
        var boxWidth = width * 0.86f;
        var boxHeight = height - NameHeight * 2.4f;
        var size = sprite.WorldSize;
        var scale = MathF.Min(1f, MathF.Min(boxWidth / size.X, boxHeight / size.Y));
        // Centre the art in its box whatever its pivot.
        var centre = new Vector2(left + width / 2f, top - boxHeight / 2f - NameHeight * 0.4f);
        var pivotOffset = (sprite.Pivot - new Vector2(0.5f, 0.5f)) * size * scale;
        var art = scene.CreateObject("Art", cell.Transform);
        art.Transform.LocalPosition = new Vector3(centre + pivotOffset, 0f);
        art.Transform.LocalScale = new Vector3(scale, scale, 1f);
        art.AddComponent(new SpriteRenderer { Sprite = sprite });

        var label = scene.CreateObject("Name", cell.Transform);
        label.Transform.LocalPosition = new Vector3(left + width / 2f, top - height + NameHeight * 0.9f, 0f);
        var text = label.AddComponent<WorldText>();
        text.Text = sprite.Name;
        text.Size = NameHeight;
        text.Width = width * 0.96f;
        text.Color = Ink;
    }
}
