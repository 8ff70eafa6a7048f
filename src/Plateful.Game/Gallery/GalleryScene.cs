using System.Numerics;
using Plateful.Platform;

namespace Plateful.Game.Gallery;

/// <summary>The living style sheet: every sprite the game has, in a grid, each with its name under it.</summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>Half the screen's height in world units: 100 screen pixels to the unit, so art shows at its own size.</summary>
    public const float CameraSize = 3.6f;

    private const int Columns = 7;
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
        var title = scene.CreateObject("Title");
        title.Transform.LocalPosition = new Vector3(0f, CameraSize - TitleHeight / 2f, 0f);
        var titleText = title.AddComponent<WorldText>();
        titleText.Text = "Plateful — Gallery";
        titleText.Size = 0.36f;
        titleText.Width = halfWidth * 2f;
        titleText.Bold = true;
        titleText.Color = Ink;

        var names = engine.Sprites.Names;
        var rows = Math.Max(1, (names.Count + Columns - 1) / Columns);
        var cellWidth = halfWidth * 2f / Columns;
        var cellHeight = (CameraSize * 2f - TitleHeight) / rows;
        var grid = scene.CreateObject("Sprites");
        for (var i = 0; i < names.Count; i++)
        {
            var sprite = engine.Sprites.Get(names[i]);
            var column = i % Columns;
            var row = i / Columns;
            var cellLeft = -halfWidth + column * cellWidth;
            var cellTop = CameraSize - TitleHeight - row * cellHeight;
            AddCell(scene, grid.Transform, sprite, cellLeft, cellTop, cellWidth, cellHeight);
        }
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
