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

    /// <summary>
    /// Loads the root dictionary of the file content <paramref name="bytes"/> (UTF-8, with or without a byte-order
    /// mark) as <see cref="ParsePListFile(string, ref Dictionary{string, object}?, bool)"/> does, without making a
    /// string of the whole file.
    /// </summary>
    public static bool ParsePListBytes(byte[] bytes, ref Dictionary<string, object>? dict)
    {
        var table = PlistByteReader.TryRead(bytes);
        if (table is not null)
            return Merge(table, ref dict);
        return ParseBytesWithXmlReader(bytes, ref dict);
    }

    /// <summary>The full XML reader on file content, for what the quick reader leaves to it.</summary>
    internal static bool ParseBytesWithXmlReader(byte[] bytes, ref Dictionary<string, object>? dict)
    {
        // Read as text the way a file read detects its encoding, but streamed rather than held whole.
        using var text = new StreamReader(new MemoryStream(bytes, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return ParseDocument(PlistNode.ParseDocument(text, MaxElementDepth), ref dict, "");
    }

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static bool ParseDocument(string text, ref Dictionary<string, object>? dict, string pathForMessages)
    {
        if (text.Length > 0 && text[0] == '\uFEFF')
            text = text.Substring(1);
        byte[]? bytes = null;
        try
        {
            bytes = strictUtf8.GetBytes(text);
        }
        catch (EncoderFallbackException)
        {
            // Text with a broken surrogate pair: the full reader reports it.
        }
        var table = bytes is null ? null : PlistByteReader.TryRead(bytes);
        if (table is not null)
            return Merge(table, ref dict);
        using var reader = new StringReader(text);
        return ParseDocument(PlistNode.ParseDocument(reader, MaxElementDepth), ref dict, pathForMessages);
    }

    // The quick reader fills a fresh table; its entries join the given one as the full reader's would.
    private static bool Merge(Dictionary<string, object> table, ref Dictionary<string, object>? dict)
    {
        if (dict is null)
        {
            dict = table;
            return true;
        }
        foreach (var pair in table)
        {
            if (!AddKeyValueToDict(dict, pair.Key, new ValueObject(pair.Value)))
            {
                StateLog.Error("Failed to add key value to dict when loading plist from dict");
                return false;
            }
        }
        return true;
    }

    private static bool ParseDocument(List<PlistNode> top, ref Dictionary<string, object>? dict, string pathForMessages)
    {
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
    internal static object ParseInteger(string text)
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

    internal static bool AddKeyValueToDict(Dictionary<string, object>? dict, string? key, ValueObject? holder)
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

    internal static string TextOfValue(object? value) => TextOf(value);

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
        if (!TryWritePlist(plist, out var bytes))
            return null;
        // Every byte is copied over, so the array need not be cleared first.
        var copy = GC.AllocateUninitializedArray<byte>(bytes.Length);
        bytes.CopyTo(copy);
        return copy;
    }

    /// <summary>The document text (without the byte-order mark), or null when the tree cannot be written.</summary>
    public static string? ToPlistText(Dictionary<string, object>? plist)
        => TryWritePlist(plist, out var bytes) ? Encoding.UTF8.GetString(bytes[Encoding.UTF8.Preamble.Length..]) : null;

    /// <summary>
    /// Writes the complete file content for <paramref name="plist"/> (UTF-8 with byte-order mark) into this thread's
    /// reused buffer; <paramref name="bytes"/> stays valid until the next write on the same thread. False when the
    /// tree cannot be written (the failure is logged).
    /// </summary>
    public static bool TryWritePlist(Dictionary<string, object>? plist, out ReadOnlySpan<byte> bytes)
    {
        bytes = default;
        if (plist is null)
        {
            StateLog.Error("Passed a null plist hashtable to SavePlistToFile.");
            return false;
        }
        var writer = PlistByteWriter.Shared;
        if (!writer.WriteDocument(plist))
        {
            if (writer.TooDeep)
                StateLog.Error("The plist is not written: it nests dictionaries and arrays deeper than " + MaxDepth + " levels.");
            else
                StateLog.Error("Failed to save plist data to root dict node: " + TextOf(plist));
            return false;
        }
        bytes = writer.Written;
        return true;
    }

}
