using Plateful.Platform;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Plateful.Game.State;

/// <summary>
/// Reader and writer of XML property-list files (format version 1.0): dictionaries, arrays, strings, integers,
/// reals, dates and booleans. The game state is kept in this format.
/// </summary>
public static class PListManager
{
    public const string SUPPORTED_VERSION = "1.0";

    /// <summary>
    /// The deepest nesting of dictionaries and arrays that is read or written (the root dictionary counts as 1).
    /// The game's own state nests a handful deep; anything near this was not written by the game.
    /// </summary>
    public const int MaxDepth = 256;

    // The <plist> element around the root dictionary, and a value element inside the deepest container.
    private const int MaxElementDepth = MaxDepth + 2;

    internal const string DocTypePublicId = "-//Apple//DTD PLIST 1.0//EN";
    internal const string DocTypeSystemId = "http://www.apple.com/DTDs/PropertyList-1.0.dtd";

    // ---------------------------------------------------------------- loading

    /// <summary>
    /// Loads the root dictionary of the property-list document <paramref name="xmlText"/> into <paramref name="dict"/>
    /// (created when null). The flag only tells this form from the file form.
    /// Text that is not well-formed XML or nests deeper than <see cref="MaxDepth"/> throws <see cref="System.Xml.XmlException"/>;
    /// numbers or dates that do not parse throw (an integer too large for an int is read as a long or a <see cref="BigInteger"/>).
    /// </summary>
    public static bool ParsePListFile(string xmlText, ref Dictionary<string, object>? dict, bool justForOverLoading)
    {
        _ = justForOverLoading;
        return ParseDocument(xmlText, ref dict, "");
    }

    /// <summary>Reads the file at <paramref name="xmlFile"/> and loads it as <see cref="ParsePListFile(string, ref Dictionary{string, object}?, bool)"/> does.</summary>
    public static bool ParsePListFile(string xmlFile, ref Dictionary<string, object>? dict)
    {
        if (!File.Exists(xmlFile))
        {
            StateLog.Error("File doesn't exist: " + xmlFile);
            return false;
        }
        return ParseDocument(File.ReadAllText(xmlFile), ref dict, xmlFile);
    }

    private static bool ParseDocument(string text, ref Dictionary<string, object>? dict, string pathForMessages)
    {
        if (text.Length > 0 && text[0] == '\uFEFF')
            text = text.Substring(1);
        var top = PlistNode.ParseDocument(text, MaxElementDepth);

        var root = top.Count > 0 ? top[^1] : null;
        if (root is null || root.Kind != PlistNodeKind.Element || root.Name != "plist")
        {
            StateLog.Error("plist file missing <plist> nodes." + pathForMessages);
            return false;
        }

        string? version = root.GetAttribute("version");
        if (version != SUPPORTED_VERSION)
        {
            StateLog.Error("This is an unsupported plist version: " + version + ". Required version:a " + SUPPORTED_VERSION);
            return false;
        }

        var first = root.Children.Count > 0 ? root.Children[0] : null;
        if (first is null || first.Kind != PlistNodeKind.Element || first.Name != "dict")
        {
            StateLog.Error("Missing root dict from plist file: " + pathForMessages);
            return false;
        }

        return LoadDictFromPlistNode(first, ref dict);
    }

    private static bool LoadDictFromPlistNode(PlistNode? node, ref Dictionary<string, object>? dict)
    {
        if (node is null)
        {
            StateLog.Error("Attempted to load a null plist dict node.");
            return false;
        }
        if (node.Kind != PlistNodeKind.Element || node.Name != "dict")
        {
            StateLog.Error("Attempted to load an dict from a non-array node type: " + node.Describe() + ", " + node.Name);
            return false;
        }

        dict ??= new Dictionary<string, object>();

        var children = node.Children;
        for (int i = 0; i + 1 < children.Count; i += 2)
        {
            var keyNode = children[i];
            var valueNode = children[i + 1];
            if (keyNode.Kind != PlistNodeKind.Element || keyNode.Name != "key")
            {
                StateLog.Error("The plist being loaded may be corrupt.");
                return false;
            }

            string key = keyNode.InnerText;
            var holder = new ValueObject();
            if (!LoadValueFromPlistNode(valueNode, holder))
            {
                StateLog.Error("Did not load plist value correctly for key in node: " + key + ", " + node.Describe());
                return false;
            }

            if (!AddKeyValueToDict(dict, key, holder))
            {
                StateLog.Error("Failed to add key value to dict when loading plist from dict");
                return false;
            }
        }
        return true;
    }

    private static bool LoadValueFromPlistNode(PlistNode? node, ValueObject holder)
    {
        if (node is null)
        {
            StateLog.Error("Attempted to load a null plist value node.");
            return false;
        }

        if (node.Kind == PlistNodeKind.Element)
        {
            switch (node.Name)
            {
                case "string":
                    holder.val = node.InnerText;
                    return true;
                case "integer":
                    holder.val = ParseInteger(node.InnerText);
                    return true;
                case "real":
                    holder.val = float.Parse(node.InnerText, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
                    return true;
                case "date":
                    // A text ending in "Z" is UTC and comes back as local time.
                    holder.val = DateTime.Parse(node.InnerText, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces);
                    return true;
                case "data":
                    holder.val = node.InnerText;
                    return true;
                case "true":
                    holder.val = true;
                    return true;
                case "false":
                    holder.val = false;
                    return true;
                case "dict":
                {
                    Dictionary<string, object>? d = new();
                    holder.val = d;
                    return LoadDictFromPlistNode(node, ref d);
                }
                case "array":
                {
                    List<object>? list = new();
                    holder.val = list;
                    return LoadArrayFromPlistNode(node, ref list);
                }
            }
        }

        StateLog.Error("Attempted to load a value from a non value type node: " + node.Describe() + ", " + node.Name);
        return false;
    }

    // The longest integer text read; nothing the game writes comes near it.
    private const int MaxIntegerDigits = 1024;

    /// <summary>
    /// An integer as an int when it fits, else as a long, else as a <see cref="BigInteger"/>, so one number too large
    /// for the field it belongs to is left for the game-state check to repair and the rest of the file still loads.
    /// Text that is not an integer throws <see cref="FormatException"/>; one longer than <see cref="MaxIntegerDigits"/> throws <see cref="OverflowException"/>.
    /// </summary>
    private static object ParseInteger(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i))
            return i;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l))
            return l;
        if (text.Length > MaxIntegerDigits)
            throw new OverflowException("An integer in the plist is longer than " + MaxIntegerDigits + " characters.");
        return BigInteger.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    private static bool LoadArrayFromPlistNode(PlistNode? node, ref List<object>? list)
    {
        if (node is null)
        {
            StateLog.Error("Attempted to load a null plist array node.");
            return false;
        }
        if (node.Kind != PlistNodeKind.Element || node.Name != "array")
        {
            StateLog.Error("Attempted to load an array from a non-array node type: " + node.Describe() + ", " + node.Name);
            return false;
        }

        list ??= new List<object>();
        var children = node.Children;
        if (list.Capacity < list.Count + children.Count)
            list.Capacity = list.Count + children.Count;
        foreach (var child in children)
        {
            var holder = new ValueObject();
            if (!LoadValueFromPlistNode(child, holder))
                return false;
            list.Add(holder.val!);
        }
        return true;
    }

    private static bool AddKeyValueToDict(Dictionary<string, object>? dict, string? key, ValueObject? holder)
    {
        if (dict is null || holder is null || string.IsNullOrEmpty(key) || holder.val is null)
        {
            StateLog.Error("Attempted to AddKeyValueToDict() with null objects.");
            return false;
        }

        object value = holder.val;
        if (!dict.TryGetValue(key, out var old))
        {
            dict.Add(key, value);
            return true;
        }

        if (old.GetType() != value.GetType())
        {
            StateLog.Warning("Value type mismatch for overlapping key (will replace old value with new one): "
                + TextOf(value) + ", " + TextOf(old) + ", " + key);
            dict[key] = value;
            return true;
        }

        if (value is Dictionary<string, object> newDict && old is Dictionary<string, object> oldDict)
        {
            foreach (var pair in newDict)
            {
                if (!AddKeyValueToDict(oldDict, pair.Key, new ValueObject(pair.Value)))
                {
                    StateLog.Error("Failed to add key value to dict: " + pair.Key + ", " + TextOf(pair.Value) + ", " + TextOf(oldDict));
                    return false;
                }
            }
            return true;
        }

        if (value is List<object> newList && old is List<object> oldList)
        {
            oldList.AddRange(newList);
            return true;
        }

        dict[key] = value;
        return true;
    }

    private static string TextOf(object? value) => value switch
    {
        null => "",
        Dictionary<string, object> => "Dictionary",
        List<object> => "List",
        bool b => b ? "True" : "False",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    // ---------------------------------------------------------------- saving

    /// <summary>Answers true and writes nothing: the file is written only by the full writes.</summary>
    public static bool SavePlistToFile(string xmlFile, Dictionary<string, object>? plist)
    {
        _ = xmlFile;
        _ = plist;
        return true;
    }

    /// <summary>Writes the whole tree to <paramref name="xmlFile"/> (temporary file in the same folder, then renamed over it).</summary>
    public static void SavePlistToFileCustom(string xmlFile, Dictionary<string, object>? plist)
        => SavePlistToFileCustom(xmlFile, plist, new RealFileSystem().WriteAllBytesAtomic);

    /// <summary>Writes the whole tree through <paramref name="writeAllBytes"/>, which must replace the file whole.</summary>
    public static void SavePlistToFileCustom(string xmlFile, Dictionary<string, object>? plist, Action<string, byte[]> writeAllBytes)
    {
        var bytes = ToPlistBytes(plist);
        if (bytes is not null)
            writeAllBytes(xmlFile, bytes);
    }

    /// <summary>The same writer as <see cref="SavePlistToFileCustom(string, Dictionary{string, object}?)"/>.</summary>
    public static void SavePlistOnGameOver(string xmlFile, Dictionary<string, object>? plist)
        => SavePlistToFileCustom(xmlFile, plist);

    /// <inheritdoc cref="SavePlistToFileCustom(string, Dictionary{string, object}?, Action{string, byte[]})"/>
    public static void SavePlistOnGameOver(string xmlFile, Dictionary<string, object>? plist, Action<string, byte[]> writeAllBytes)
        => SavePlistToFileCustom(xmlFile, plist, writeAllBytes);

    /// <summary>
    /// The complete file content for <paramref name="plist"/> (UTF-8 with byte-order mark), or null when the
    /// tree cannot be written (the failure is logged).
    /// </summary>
    public static byte[]? ToPlistBytes(Dictionary<string, object>? plist)
    {
        var text = ToPlistText(plist);
        if (text is null)
            return null;
        var preamble = Encoding.UTF8.Preamble;
        var bytes = new byte[preamble.Length + Encoding.UTF8.GetByteCount(text)];
        preamble.CopyTo(bytes);
        Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, preamble.Length);
        return bytes;
    }

    /// <summary>The document text (without the byte-order mark), or null when the tree cannot be written.</summary>
    public static string? ToPlistText(Dictionary<string, object>? plist)
    {
        if (plist is null)
        {
            StateLog.Error("Passed a null plist hashtable to SavePlistToFile.");
            return null;
        }

        if (NestedTooDeep(plist, MaxDepth))
        {
            StateLog.Error("The plist is not written: it nests dictionaries and arrays deeper than " + MaxDepth + " levels.");
            return null;
        }

        var sb = new StringBuilder(4096);
        sb.Append("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n");
        sb.Append("<!DOCTYPE plist PUBLIC \"").Append(DocTypePublicId).Append("\" \"").Append(DocTypeSystemId).Append("\">\n");
        sb.Append("<plist version=\"1.0\">");
        if (!SaveDictToPlistNode(sb, 1, plist))
        {
            StateLog.Error("Failed to save plist data to root dict node: " + TextOf(plist));
            return null;
        }
        sb.Append("\n</plist>");
        return sb.ToString();
    }

    /// <summary>True when containers nest below <paramref name="value"/> more than <paramref name="levels"/> deep; stops looking there.</summary>
    private static bool NestedTooDeep(object? value, int levels)
    {
        IEnumerable<object?>? children = value switch
        {
            Dictionary<string, object> dict => dict.Values,
            List<object> list => list,
            _ => null,
        };
        if (children is null)
            return false;
        if (levels == 0)
            return true;
        foreach (var child in children)
        {
            if (NestedTooDeep(child, levels - 1))
                return true;
        }
        return false;
    }

    private static void NewLine(StringBuilder sb, int level) => sb.Append('\n').Append(' ', level * 2);

    private static bool SaveDictToPlistNode(StringBuilder sb, int level, Dictionary<string, object> dict)
    {
        NewLine(sb, level);
        if (dict.Count == 0)
        {
            sb.Append("<dict />");
            return true;
        }
        sb.Append("<dict>");
        foreach (var pair in dict)
        {
            NewLine(sb, level + 1);
            sb.Append("<key>");
            AppendEscaped(sb, pair.Key);
            sb.Append("</key>");
            if (!SaveValueToPlistNode(sb, level + 1, pair.Value))
            {
                StateLog.Error("Failed to save value to plist node: " + pair.Key);
                return false;
            }
        }
        NewLine(sb, level);
        sb.Append("</dict>");
        return true;
    }

    private static bool SaveArrayToPlistNode(StringBuilder sb, int level, List<object> list)
    {
        NewLine(sb, level);
        if (list.Count == 0)
        {
            sb.Append("<array />");
            return true;
        }
        sb.Append("<array>");
        foreach (var item in list)
        {
            if (!SaveValueToPlistNode(sb, level + 1, item))
                return false;
        }
        NewLine(sb, level);
        sb.Append("</array>");
        return true;
    }

    private static bool SaveValueToPlistNode(StringBuilder sb, int level, object? value)
    {
        switch (value)
        {
            case null:
                // Every value of a tree is present; an absent one cannot be written faithfully.
                return false;
            case string s:
                WriteTextElement(sb, level, "string", s);
                return true;
            case int i:
                WriteRawElement(sb, level, "integer", i.ToString(CultureInfo.InvariantCulture));
                return true;
            case short sh:
                WriteRawElement(sb, level, "integer", sh.ToString(CultureInfo.InvariantCulture));
                return true;
            case long l:
                WriteRawElement(sb, level, "integer", l.ToString(CultureInfo.InvariantCulture));
                return true;
            case BigInteger big:
                WriteRawElement(sb, level, "integer", big.ToString(CultureInfo.InvariantCulture));
                return true;
            case float f:
                WriteRawElement(sb, level, "real", f.ToString(CultureInfo.InvariantCulture));
                return true;
            case double d:
                WriteRawElement(sb, level, "real", d.ToString(CultureInfo.InvariantCulture));
                return true;
            case decimal m:
                WriteRawElement(sb, level, "real", m.ToString(CultureInfo.InvariantCulture));
                return true;
            case DateTime dt:
                WriteRawElement(sb, level, "date", dt.ToUniversalTime().ToString("yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fffffff'Z'", CultureInfo.InvariantCulture));
                return true;
            case bool b:
                NewLine(sb, level);
                sb.Append(b ? "<true />" : "<false />");
                return true;
            case Dictionary<string, object> dict:
                return SaveDictToPlistNode(sb, level, dict);
            case List<object> list:
                return SaveArrayToPlistNode(sb, level, list);
            default:
                WriteTextElement(sb, level, "data", TextOf(value));
                return true;
        }
    }

    private static void WriteRawElement(StringBuilder sb, int level, string name, string text)
    {
        NewLine(sb, level);
        sb.Append('<').Append(name).Append('>').Append(text).Append("</").Append(name).Append('>');
    }

    private static void WriteTextElement(StringBuilder sb, int level, string name, string text)
    {
        NewLine(sb, level);
        sb.Append('<').Append(name).Append('>');
        if (text.Length == 0)
            NewLine(sb, level);
        else
            AppendEscaped(sb, text);
        sb.Append("</").Append(name).Append('>');
    }

    private static void AppendEscaped(StringBuilder sb, string text)
    {
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            string? entity = text[i] switch
            {
                '&' => "&amp;",
                '<' => "&lt;",
                '>' => "&gt;",
                // Kept as a character reference so a carriage return survives the reader's line-end handling.
                '\r' => "&#xD;",
                _ => null,
            };
            if (entity is null)
                continue;
            sb.Append(text, start, i - start).Append(entity);
            start = i + 1;
        }
        sb.Append(text, start, text.Length - start);
    }
}
