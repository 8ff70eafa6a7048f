/*
 * Turns JSON text into checked SpriteRecipe objects and writes such objects back in the same
 * format. Loading goes from Load through Read and ReadRecipe to ReadShape, with a Context that
 * fetches typed fields and builds errors naming the sprite and the field path. The first fault
 * ends the load with a SpriteRecipeException, so callers get the complete list or nothing. Saving
 * goes through WriteRecipe and WriteShape, which do not check ranges. Field names and shape types
 * appear on both the reading and the writing side, so a change to the format has to be made in
 * both.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Plateful.Platform;

/// <summary>
/// Reads and writes sprite recipes as JSON. A file holds one recipe object or an array of them:
/// <code>
/// { "name": "coin", "size": [64, 64], "pivot": [0.5, 0.5], "pixelsPerUnit": 100, "label": "x",
///   "shapes": [ { "type": "circle", "center": [32, 32], "radius": 26,
///                 "fill": "#FFC83D" | "gradient": { "from": "#..", "to": "#..", "angle": 90 },
///                 "outline": { "color": "#5B3A1E", "width": 3 },
///                 "shadow": { "offset": [0, 3], "blur": 6, "color": "#0000004D" } } ] }
/// </code>
/// Shape types and their fields: "roundedRect" (rect [x, y, w, h], radius), "circle" (center, radius),
/// "ellipse" (center, radii [rx, ry], rotation), "polygon" (points [[x, y], ...], rounding),
/// "line" (points, width), "arc" (center, radius, thickness, startAngle, endAngle, roundCaps).
/// Unknown fields are refused so that a misspelt one is not silently ignored.
/// </summary>
public static class SpriteRecipeJson
{
    /// <summary>
    /// Largest width or height accepted. At scale 1 the rasterizer then needs at most 4096 * 4096 *
    /// 4 = 67,108,864 floats, a count that fits an int.
    /// </summary>
    public const int MaxSize = 4096;

    /// <summary>
    /// Fields common to all shape types; each case in ReadShape adds its own to them. A new style
    /// field must be listed here or CheckFields refuses it.
    /// </summary>
    private static readonly string[] StyleFields = ["type", "fill", "gradient", "outline", "shadow"];

    /// <summary>
    /// Reads the stream to its end and does not dispose it. The recipes hold plain strings and
    /// numbers, so they stay usable after the document is disposed.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Load(Stream json, string? sourceName = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument doc;
        try
        {
            // More lenient than strict JSON, so that recipes written by hand may hold comments and
            // trailing commas.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            // No sprite has been read yet, so name and field stay empty and the message speaks of
            // the "sprite recipe" as a whole.
            throw new SpriteRecipeException(null, "", $"not valid JSON ({ex.Message})", sourceName, ex);
        }
        using (doc)
        {
            try
            {
                // Read builds its whole list before returning, so text errors surface inside this
                // try and the document is still open while elements are read. A
                // SpriteRecipeException is a FormatException and passes the catch below unchanged.
                return Read(doc.RootElement, sourceName);
            }
            catch (InvalidOperationException ex)
            {
                // A name or text escaping half a surrogate pair ("\uD800") is valid JSON but no string.
                throw new SpriteRecipeException(null, "", $"holds text that is not valid UTF-16 ({ex.Message})", sourceName, ex);
            }
        }
    }

    /// <summary>
    /// Goes through UTF-8 bytes so that text and streams share one parsing path and report the same
    /// errors.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Load(string json, string? sourceName = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(json));
        return Load(stream, sourceName);
    }

    /// <summary>
    /// Accepts a lone object or an array with one element; an empty array fails with "found 0".
    /// </summary>
    public static SpriteRecipe LoadOne(string json, string? sourceName = null)
    {
        var list = Load(json, sourceName);
        return list.Count == 1
            ? list[0]
            : throw new SpriteRecipeException(null, "", $"expected one recipe, found {list.Count}", sourceName);
    }

    /// <summary>
    /// Takes the root as an array or a single object and returns the recipes in file order. An
    /// empty array gives an empty list.
    /// </summary>
    private static List<SpriteRecipe> Read(JsonElement root, string? source)
    {
        var result = new List<SpriteRecipe>();
        if (root.ValueKind == JsonValueKind.Array)
        {
            var i = 0;
            // The index serves as a name in errors until the real one is read: the second item is
            // "#1".
            foreach (var item in root.EnumerateArray())
                result.Add(ReadRecipe(item, i++, source));
        }
        else if (root.ValueKind == JsonValueKind.Object)
        {
            result.Add(ReadRecipe(root, 0, source));
        }
        else
        {
            throw new SpriteRecipeException(null, "", $"expected a recipe object or an array of them, got {Describe(root)}", source);
        }
        // Names are compared by exact characters, so "Coin" and "coin" may both appear.
        // SpriteLibrary compares them the same way.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in result)
        {
            if (!names.Add(r.Name))
                throw new SpriteRecipeException(r.Name, "name", "the same name is used twice in this file", source);
        }
        return result;
    }

    /// <summary>
    /// Reads and checks one recipe. The order of the reads decides which fault is reported when
    /// there are several.
    /// </summary>
    private static SpriteRecipe ReadRecipe(JsonElement e, int index, string? source)
    {
        // Errors raised before the name is known point to the sprite by its place; once it is
        // known, a second context takes over.
        var ctx = new Context($"#{index}", source);
        if (e.ValueKind != JsonValueKind.Object)
            throw ctx.Error("", $"expected a recipe object, got {Describe(e)}");
        var name = ctx.String(e, "name", required: true)!;
        if (name.Length == 0)
            throw ctx.Error("name", "must not be empty");
        ctx = new Context(name, source);
        // Done after the name is read, so that a misspelt field is reported with the sprite's
        // name, and before the other reads, so that it is not reported as a missing one.
        ctx.CheckFields(e, "", ["name", "size", "pivot", "pixelsPerUnit", "label", "shapes"]);

        var size = ctx.Vector(e, "size", required: true)!.Value;
        // The vector holds floats, so whole numbers are tested by comparing with the floor: 64.5
        // is refused, 64.0 passes.
        if (size.X != MathF.Floor(size.X) || size.Y != MathF.Floor(size.Y) || size.X < 1 || size.Y < 1 || size.X > MaxSize || size.Y > MaxSize)
            throw ctx.Error("size", $"must be two whole numbers from 1 to {MaxSize}, got [{Num(size.X)}, {Num(size.Y)}]");
        var pivot = ctx.Vector(e, "pivot") ?? new Vector2(0.5f, 0.5f);
        if (pivot.X is < 0 or > 1 || pivot.Y is < 0 or > 1)
            throw ctx.Error("pivot", $"must lie within 0..1, got [{Num(pivot.X)}, {Num(pivot.Y)}]");
        var ppu = ctx.Number(e, "pixelsPerUnit") ?? SpriteRecipe.DefaultPixelsPerUnit;
        // WorldSize divides by this value, so zero cannot be let through.
        if (ppu <= 0)
            throw ctx.Error("pixelsPerUnit", $"must be above 0, got {Num(ppu)}");
        var label = ctx.String(e, "label");

        var shapes = new List<Shape>();
        // A missing list gives a sprite without shapes. This lookup bypasses Context, so an
        // explicit null is not taken as absent but refused as not being an array.
        if (e.TryGetProperty("shapes", out var arr))
        {
            if (arr.ValueKind != JsonValueKind.Array)
                throw ctx.Error("shapes", $"expected an array, got {Describe(arr)}");
            var i = 0;
            foreach (var s in arr.EnumerateArray())
            {
                // File order is kept because it is the drawing order: later shapes cover earlier
                // ones. The path built here prefixes the shape's errors, as in
                // "shapes[0].outline.width".
                shapes.Add(ReadShape(ctx, s, $"shapes[{i}]"));
                i++;
            }
        }

        // The casts lose nothing, as both sides were checked to be whole and no larger than
        // MaxSize.
        return new SpriteRecipe
        {
            Name = name,
            Width = (int)size.X,
            Height = (int)size.Y,
            Pivot = pivot,
            PixelsPerUnit = ppu,
            Label = label,
            Shapes = shapes,
        };
    }

    /// <summary>
    /// Reads the type and the style fields first, then lets the type choose which geometry to read.
    /// A bad style value is therefore reported ahead of an unknown type or an unknown field.
    /// </summary>
    private static Shape ReadShape(Context ctx, JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw ctx.Error(path, $"expected a shape object, got {Describe(e)}");
        var type = ctx.String(e, "type", path, required: true)!;
        var prefix = path + ".";
        var fill = ctx.Color(e, "fill", path);
        var gradient = ReadGradient(ctx, e, path);
        var outline = ReadOutline(ctx, e, path);
        var shadow = ReadShadow(ctx, e, path);

        Shape shape;
        switch (type)
        {
            case "roundedRect":
            {
                // Each case checks field names before it reads its geometry, so a misspelt
                // "raduis" is named as unknown rather than showing up as a missing or defaulted
                // radius.
                ctx.CheckFields(e, path, [.. StyleFields, "rect", "radius"]);
                // Holds x, y, width, height: [4, 8, 24, 16] becomes Position (4, 8) and Size (24,
                // 16). Numbers requires the field by default, so the result is not null here.
                var rect = ctx.Numbers(e, "rect", path, 4)!;
                if (rect[2] < 0 || rect[3] < 0)
                    throw ctx.Error(prefix + "rect", "width and height must not be negative");
                // A missing radius gives square corners. One that is too large is accepted, since
                // Distance limits it to half the shorter side.
                shape = new RoundedRectShape
                {
                    Position = new Vector2(rect[0], rect[1]),
                    Size = new Vector2(rect[2], rect[3]),
                    Radius = ctx.NonNegative(e, "radius", path) ?? 0f,
                    Fill = fill, Gradient = gradient, Outline = outline, Shadow = shadow,
                };
                break;
            }
            case "circle":
                ctx.CheckFields(e, path, [.. StyleFields, "center", "radius"]);
                // Center may lie outside the sprite, as the rasterizer clips; the radius may be
                // zero but not negative.
                shape = new CircleShape
                {
                    Center = ctx.Vector(e, "center", path, required: true)!.Value,
                    Radius = ctx.NonNegative(e, "radius", path, required: true)!.Value,
                    Fill = fill, Gradient = gradient, Outline = outline, Shadow = shadow,
                };
                break;
            case "ellipse":
            {
                ctx.CheckFields(e, path, [.. StyleFields, "center", "radii", "rotation"]);
                var radii = ctx.Vector(e, "radii", path, required: true)!.Value;
                // Vector lets negative numbers through, as centres and offsets need them, so radii
                // are checked here. Zero passes, and Distance raises it to a tiny minimum before
                // dividing.
                if (radii.X < 0 || radii.Y < 0)
                    throw ctx.Error(prefix + "radii", "must not be negative");
                shape = new EllipseShape
                {
                    Center = ctx.Vector(e, "center", path, required: true)!.Value,
                    Radii = radii,
                    Rotation = ctx.Number(e, "rotation", path) ?? 0f,
                    Fill = fill, Gradient = gradient, Outline = outline, Shadow = shadow,
                };
                break;
            }
            case "polygon":
            {
                ctx.CheckFields(e, path, [.. StyleFields, "points", "rounding"]);
                // Two points enclose no area, so at least three are asked for. The closing edge is
                // implied and the first point need not be repeated.
                var points = ctx.Points(e, "points", path, 3);
                shape = new PolygonShape
                {
                    Points = points,
                    Rounding = ctx.NonNegative(e, "rounding", path) ?? 0f,
                    Fill = fill, Gradient = gradient, Outline = outline, Shadow = shadow,
                };
                break;
            }
            case "line":
            {
                ctx.CheckFields(e, path, [.. StyleFields, "points", "width"]);
                // Two points make the one segment that Distance needs at the least.
                var points = ctx.Points(e, "points", path, 2);
                var width = ctx.NonNegative(e, "width", path, required: true)!.Value;
                // NonNegative has already refused values below zero; this adds zero, which would
                // leave a line without body.
                if (width == 0)
                    throw ctx.Error(prefix + "width", "must be above 0");
                shape = new LineShape
                {
                    Points = points,
                    Width = width,
                    Fill = fill, Gradient = gradient, Outline = outline, Shadow = shadow,
                };
                break;
            }
            case "arc":
            {
                ctx.CheckFields(e, path, [.. StyleFields, "center", "radius", "thickness", "startAngle", "endAngle", "roundCaps"]);
                // With both angles left out the arc is a full ring from 0 to 360.
                var start = ctx.Number(e, "startAngle", path) ?? 0f;
                var end = ctx.Number(e, "endAngle", path) ?? 360f;
                // An arc that crosses 0 degrees is written with an end above 360: 330 to 390
                // sweeps 60 degrees, while 330 to 30 is refused. Equal angles pass.
                if (end < start)
                    throw ctx.Error(prefix + "endAngle", $"must not be below startAngle ({Num(start)}), got {Num(end)}");
                var thickness = ctx.NonNegative(e, "thickness", path, required: true)!.Value;
                // As with a line's width, zero is refused on top of negative values.
                if (thickness == 0)
                    throw ctx.Error(prefix + "thickness", "must be above 0");
                shape = new ArcShape
                {
                    Center = ctx.Vector(e, "center", path, required: true)!.Value,
                    Radius = ctx.NonNegative(e, "radius", path, required: true)!.Value,
                    Thickness = thickness,
                    StartAngle = start,
                    EndAngle = end,
                    RoundCaps = ctx.Bool(e, "roundCaps", path) ?? false,
                    Fill = fill, Gradient = gradient, Outline = outline, Shadow = shadow,
                };
                break;
            }
            default:
                // The list in this message is kept by hand and must grow with the cases above.
                throw ctx.Error(prefix + "type", $"unknown shape type '{type}' (expected roundedRect, circle, ellipse, polygon, line or arc)");
        }
        // Compares the values read, not the presence of the fields, so "fill": null beside a
        // gradient is accepted.
        if (fill is not null && gradient is not null)
            throw ctx.Error(prefix + "gradient", "a shape takes either a fill or a gradient, not both");
        return shape;
    }

    /// <summary>
    /// Returns null when the field is absent. An explicit null is refused as not being an object,
    /// unlike the simple fields read through Context.
    /// </summary>
    private static LinearGradient? ReadGradient(Context ctx, JsonElement e, string path)
    {
        if (!e.TryGetProperty("gradient", out var g))
            return null;
        var p = path + ".gradient";
        if (g.ValueKind != JsonValueKind.Object)
            throw ctx.Error(p, $"expected an object with from, to and angle, got {Describe(g)}");
        ctx.CheckFields(g, p, ["from", "to", "angle"]);
        // Both colours are required; without an angle the gradient runs from top to bottom.
        return new LinearGradient(
            ctx.Color(g, "from", p, required: true)!.Value,
            ctx.Color(g, "to", p, required: true)!.Value,
            ctx.Number(g, "angle", p) ?? 90f);
    }

    /// <summary>
    /// Colour and width are both required once an outline is given. A width of zero is accepted.
    /// </summary>
    private static Outline? ReadOutline(Context ctx, JsonElement e, string path)
    {
        if (!e.TryGetProperty("outline", out var o))
            return null;
        var p = path + ".outline";
        if (o.ValueKind != JsonValueKind.Object)
            throw ctx.Error(p, $"expected an object with color and width, got {Describe(o)}");
        ctx.CheckFields(o, p, ["color", "width"]);
        var width = ctx.NonNegative(o, "width", p, required: true)!.Value;
        return new Outline(ctx.Color(o, "color", p, required: true)!.Value, width);
    }

    /// <summary>
    /// Every field inside has a default, so "shadow": {} is valid: no offset, no blur, and black at
    /// alpha 80, about 31 percent.
    /// </summary>
    private static Shadow? ReadShadow(Context ctx, JsonElement e, string path)
    {
        if (!e.TryGetProperty("shadow", out var s))
            return null;
        var p = path + ".shadow";
        if (s.ValueKind != JsonValueKind.Object)
            throw ctx.Error(p, $"expected an object with offset, blur and color, got {Describe(s)}");
        ctx.CheckFields(s, p, ["offset", "blur", "color"]);
        return new Shadow(
            ctx.Vector(s, "offset", p) ?? Vector2.Zero,
            ctx.NonNegative(s, "blur", p) ?? 0f,
            ctx.Color(s, "color", p) ?? new RecipeColor(0, 0, 0, 80));
    }

    // ---- writing ----

    public static string Save(SpriteRecipe recipe) => Save([recipe]);

    /// <summary>One recipe is written as an object, several as an array.</summary>
    public static string Save(IReadOnlyList<SpriteRecipe> recipes)
    {
        using var stream = new MemoryStream();
        // The inner call disposes its writer before it returns, so all bytes have reached the
        // stream when ToArray copies them.
        Save(recipes, stream);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Writes an empty list as an empty array, which Load reads back as an empty list. The output
    /// stream stays open for the caller.
    /// </summary>
    public static void Save(IReadOnlyList<SpriteRecipe> recipes, Stream output)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        ArgumentNullException.ThrowIfNull(output);
        // Disposing the writer flushes what it still buffers; without that the end of the text
        // could be missing from the output.
        using var w = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        if (recipes.Count == 1)
        {
            WriteRecipe(w, recipes[0]);
        }
        else
        {
            w.WriteStartArray();
            foreach (var r in recipes)
                WriteRecipe(w, r);
            w.WriteEndArray();
        }
    }

    /// <summary>
    /// Writes the fields that ReadRecipe allows. One added here but not to its list would make
    /// saved files fail to load.
    /// </summary>
    private static void WriteRecipe(Utf8JsonWriter w, SpriteRecipe r)
    {
        w.WriteStartObject();
        w.WriteString("name", r.Name);
        // Passes through floats, which hold whole numbers of this size exactly, so 64 is written
        // as 64 and passes the whole-number check on loading.
        WriteVector(w, "size", new Vector2(r.Width, r.Height));
        WriteVector(w, "pivot", r.Pivot);
        w.WriteNumber("pixelsPerUnit", r.PixelsPerUnit);
        // Left out when null, and the reader turns a missing label back into null. An empty label
        // is written and kept.
        if (r.Label is not null)
            w.WriteString("label", r.Label);
        w.WriteStartArray("shapes");
        foreach (var s in r.Shapes)
            WriteShape(w, s);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes the type, the geometry and then the style. Fields are left out only where the
    /// reader's default restores the same value.
    /// </summary>
    private static void WriteShape(Utf8JsonWriter w, Shape s)
    {
        w.WriteStartObject();
        // Kind must equal a case label in ReadShape, or the saved shape cannot be read back.
        w.WriteString("type", s.Kind);
        switch (s)
        {
            case RoundedRectShape rr:
                // Position and size are joined into the single four-number array that ReadShape
                // splits again.
                w.WriteStartArray("rect");
                w.WriteNumberValue(rr.Position.X);
                w.WriteNumberValue(rr.Position.Y);
                w.WriteNumberValue(rr.Size.X);
                w.WriteNumberValue(rr.Size.Y);
                w.WriteEndArray();
                w.WriteNumber("radius", rr.Radius);
                break;
            case CircleShape c:
                WriteVector(w, "center", c.Center);
                w.WriteNumber("radius", c.Radius);
                break;
            case EllipseShape el:
                WriteVector(w, "center", el.Center);
                WriteVector(w, "radii", el.Radii);
                // Zero is what the reader assumes when the field is missing, so it is left out.
                if (el.Rotation != 0)
                    w.WriteNumber("rotation", el.Rotation);
                break;
            case PolygonShape pg:
                WritePoints(w, pg.Points);
                if (pg.Rounding != 0)
                    w.WriteNumber("rounding", pg.Rounding);
                break;
            case LineShape ln:
                WritePoints(w, ln.Points);
                w.WriteNumber("width", ln.Width);
                break;
            case ArcShape a:
                WriteVector(w, "center", a.Center);
                w.WriteNumber("radius", a.Radius);
                w.WriteNumber("thickness", a.Thickness);
                // Written even when they equal the defaults, so the sweep can be seen in the file.
                w.WriteNumber("startAngle", a.StartAngle);
                w.WriteNumber("endAngle", a.EndAngle);
                // The reader takes a missing field as false, so only true needs writing.
                if (a.RoundCaps)
                    w.WriteBoolean("roundCaps", true);
                break;
            default:
                // Reached by a shape class without a case above; a new one needs a case here and
                // in ReadShape.
                throw new NotSupportedException($"cannot write shape {s.GetType().Name}");
        }
        // Writes one of the two, as the reader refuses a shape that has both. The gradient wins,
        // which matches the rasterizer, where it replaces the solid fill.
        if (s.Gradient is { } g)
        {
            w.WriteStartObject("gradient");
            w.WriteString("from", g.From.ToHex());
            w.WriteString("to", g.To.ToHex());
            w.WriteNumber("angle", g.Angle);
            w.WriteEndObject();
        }
        else if (s.Fill is { } f)
        {
            w.WriteString("fill", f.ToHex());
        }
        if (s.Outline is { } o)
        {
            w.WriteStartObject("outline");
            w.WriteString("color", o.Color.ToHex());
            w.WriteNumber("width", o.Width);
            w.WriteEndObject();
        }
        if (s.Shadow is { } sh)
        {
            // All three fields are written, because the reader's default colour is not empty:
            // leaving one out could change the shadow on loading.
            w.WriteStartObject("shadow");
            WriteVector(w, "offset", sh.Offset);
            w.WriteNumber("blur", sh.Blur);
            w.WriteString("color", sh.Color.ToHex());
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    private static void WriteVector(Utf8JsonWriter w, string name, Vector2 v)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(v.X);
        w.WriteNumberValue(v.Y);
        w.WriteEndArray();
    }

    /// <summary>
    /// Writes nested pairs, so two points come out as [[1, 2], [3, 4]], the form that
    /// Context.Points expects.
    /// </summary>
    private static void WritePoints(Utf8JsonWriter w, IReadOnlyList<Vector2> points)
    {
        w.WriteStartArray("points");
        foreach (var p in points)
        {
            w.WriteStartArray();
            w.WriteNumberValue(p.X);
            w.WriteNumberValue(p.Y);
            w.WriteEndArray();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// Wording for the "got ..." part of errors. Objects and arrays are only named, so a long list
    /// does not flood the message, while a number is shown exactly as the file spells it.
    /// </summary>
    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => $"the text \"{e.GetString()}\"",
        JsonValueKind.Number => $"the number {e.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
        JsonValueKind.Null => "null",
        _ => e.ValueKind.ToString(),
    };

    /// <summary>
    /// Invariant culture keeps the decimal point whatever the machine's language; at most three
    /// decimals are shown, so 2 stays "2" and 64.5 stays "64.5".
    /// </summary>
    private static string Num(float f) => f.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>Field readers that report problems against the sprite being read.</summary>
    private sealed class Context(string sprite, string? source)
    {
        /// <summary>
        /// Builds the exception without throwing it. Callers write the throw themselves, which lets
        /// it stand inside conditional and switch expressions.
        /// </summary>
        public SpriteRecipeException Error(string field, string problem) => new(sprite, field, problem, source);

        /// <summary>
        /// Top-level fields have an empty path and keep their bare name; otherwise "shapes[0]" and
        /// "radius" give "shapes[0].radius".
        /// </summary>
        private static string Join(string path, string name) => path.Length == 0 ? name : path + "." + name;

        /// <summary>
        /// Throws at the first field not in the list; names must match in case. The element has to
        /// be an object, which callers check first, because enumerating anything else throws.
        /// </summary>
        public void CheckFields(JsonElement e, string path, string[] allowed)
        {
            foreach (var p in e.EnumerateObject())
            {
                if (Array.IndexOf(allowed, p.Name) < 0)
                    throw Error(Join(path, p.Name), $"unknown field (expected one of: {string.Join(", ", allowed)})");
            }
        }

        /// <summary>
        /// Common lookup behind the typed readers. An explicit null counts as absent, so it selects
        /// the default of an optional field and fails a required one.
        /// </summary>
        private bool TryGet(JsonElement e, string name, string path, bool required, out JsonElement value)
        {
            if (e.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null)
                return true;
            if (required)
                throw Error(Join(path, name), "required");
            return false;
        }

        /// <summary>
        /// Returns null only for an absent optional field, which is why callers that pass required
        /// can use the null-forgiving operator.
        /// </summary>
        public string? String(JsonElement e, string name, string path = "", bool required = false)
        {
            if (!TryGet(e, name, path, required, out var v))
                return null;
            return v.ValueKind == JsonValueKind.String
                ? v.GetString()
                : throw Error(Join(path, name), $"expected text, got {Describe(v)}");
        }

        public bool? Bool(JsonElement e, string name, string path)
        {
            if (!TryGet(e, name, path, false, out var v))
                return null;
            // Only the JSON literals count; the text "true" or the number 1 is refused.
            return v.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Error(Join(path, name), $"expected true or false, got {Describe(v)}"),
            };
        }

        private float ToNumber(JsonElement v, string field)
        {
            // The kind is tested first because TryGetSingle throws on anything but a number. A
            // value too large for a float is refused, whether it fails to parse or comes out
            // infinite, so no infinity reaches the geometry.
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
                throw Error(field, $"expected a number, got {Describe(v)}");
            return f;
        }

        public float? Number(JsonElement e, string name, string path = "", bool required = false)
        {
            if (!TryGet(e, name, path, required, out var v))
                return null;
            return ToNumber(v, Join(path, name));
        }

        public float? NonNegative(JsonElement e, string name, string path, bool required = false)
        {
            var f = Number(e, name, path, required);
            // Comparing a missing value with zero gives false, so null passes through and the
            // caller's default applies.
            if (f < 0)
                throw Error(Join(path, name), $"must not be negative, got {Num(f.Value)}");
            return f;
        }

        /// <summary>
        /// Reads an array of exactly count numbers. Unlike the other readers, it treats the field
        /// as required unless told otherwise.
        /// </summary>
        public float[]? Numbers(JsonElement e, string name, string path, int count, bool required = true)
        {
            if (!TryGet(e, name, path, required, out var v))
                return null;
            var field = Join(path, name);
            if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != count)
                throw Error(field, $"expected an array of {count} numbers, got {Describe(v)}");
            var result = new float[count];
            var i = 0;
            foreach (var item in v.EnumerateArray())
            {
                // The index goes into the path, so a bad third entry of a rect is reported as
                // "shapes[0].rect[2]".
                result[i] = ToNumber(item, $"{field}[{i}]");
                i++;
            }
            return result;
        }

        /// <summary>
        /// Passes its own required flag on, since Numbers would otherwise insist on the field and
        /// optional ones such as pivot could not be left out.
        /// </summary>
        public Vector2? Vector(JsonElement e, string name, string path = "", bool required = false)
        {
            var n = Numbers(e, name, path, 2, required);
            return n is null ? null : new Vector2(n[0], n[1]);
        }

        public List<Vector2> Points(JsonElement e, string name, string path, int min)
        {
            // The result can be ignored: with required set, a missing field throws, so v is
            // present afterwards.
            TryGet(e, name, path, true, out var v);
            var field = Join(path, name);
            // min is the smallest count the shape can use, and there is no upper limit. The kind
            // is tested first, as GetArrayLength throws on anything but an array.
            if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() < min)
                throw Error(field, $"expected an array of at least {min} [x, y] points, got {Describe(v)}");
            var result = new List<Vector2>(v.GetArrayLength());
            var i = 0;
            foreach (var item in v.EnumerateArray())
            {
                var f = $"{field}[{i}]";
                if (item.ValueKind != JsonValueKind.Array || item.GetArrayLength() != 2)
                    throw Error(f, $"expected an [x, y] point, got {Describe(item)}");
                // Both coordinates are checked with their own path, such as "points[1][0]" for the
                // x of the second point.
                result.Add(new Vector2(ToNumber(item[0], f + "[0]"), ToNumber(item[1], f + "[1]")));
                i++;
            }
            return result;
        }

        public RecipeColor? Color(JsonElement e, string name, string path, bool required = false)
        {
            if (!TryGet(e, name, path, required, out var v))
                return null;
            // A value of another kind and text that is no colour end in the same error, which
            // shows what was found. TryFromHex is used so that the error can name the sprite and
            // field.
            if (v.ValueKind == JsonValueKind.String && RecipeColor.TryFromHex(v.GetString(), out var c))
                return c;
            throw Error(Join(path, name), $"expected a colour \"#RRGGBB\" or \"#RRGGBBAA\", got {Describe(v)}");
        }
    }
}
