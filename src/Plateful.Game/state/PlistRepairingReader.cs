using System.Globalization;
using System.Text;
using System.Xml;

namespace Plateful.Game.State;

/// <summary>A value of a save that could not be read; the game-state check puts the seed's value in its place.</summary>
internal sealed class UnreadableValue
{
    public UnreadableValue(string reason) => Reason = reason;

    public string Reason { get; }

    public override string ToString() => "(unreadable: " + Reason + ")";
}

/// <summary>
/// Reads the player's save value by value: a value that does not parse (a number or date that is not one, an element
/// that is no property-list value) becomes an <see cref="UnreadableValue"/> in its place, and a comment, processing
/// instruction or stray element between a dictionary's entries is passed over, so one bad value costs only itself.
/// Only a document that is not a property list at all (not well-formed XML, no "plist" element, no root dictionary)
/// is refused. What was passed over or left unreadable is told in the repairs list, by path.
/// </summary>
internal static class PlistRepairingReader
{
    /// <summary>The table of <paramref name="bytes"/>, or null with <paramref name="refusal"/> when it is no property list.</summary>
    public static Dictionary<string, object>? Read(byte[] bytes, List<string> repairs, out string? refusal)
    {
        refusal = null;
        var quick = PlistByteReader.TryRead(bytes);
        if (quick is not null)
            return quick;

        List<PlistNode> top;
        try
        {
            using var reader = new StreamReader(new MemoryStream(bytes, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            string text = reader.ReadToEnd();
            // A byte-order mark written twice (a copy through a tool that adds its own) is no content.
            int marks = 0;
            while (marks < text.Length && text[marks] == '\uFEFF')
                marks++;
            if (marks > 0)
            {
                repairs.Add("(start): " + marks + " extra byte-order mark(s) passed over");
                text = text[marks..];
            }
            using var textReader = new StringReader(text);
            top = PlistNode.ParseDocument(textReader, PListManager.MaxDepth + 2);
        }
        catch (XmlException ex)
        {
            refusal = ex.Message;
            return null;
        }

        var root = top.LastOrDefault(n => n.Kind == PlistNodeKind.Element);
        if (root is null || root.Name != "plist")
        {
            refusal = "it has no <plist> element";
            return null;
        }
        string? version = root.GetAttribute("version");
        if (version != PListManager.SUPPORTED_VERSION)
            repairs.Add("(plist): version \"" + version + "\" read as " + PListManager.SUPPORTED_VERSION);
        var dict = root.Children.FirstOrDefault(n => n.Kind == PlistNodeKind.Element);
        if (dict is null || dict.Name != "dict")
        {
            refusal = "its <plist> element holds no root dictionary";
            return null;
        }
        var table = new Dictionary<string, object>();
        LoadDict(dict, table, "", repairs);
        return table;
    }

    private static string At(string path, string key) => path.Length == 0 ? key : path + "/" + key;

    private static void LoadDict(PlistNode node, Dictionary<string, object> dict, string path, List<string> repairs)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Kind != PlistNodeKind.Element)
            {
                if (child.Kind != PlistNodeKind.Text || child.InnerText.Trim().Length > 0)
                    repairs.Add(At(path, "(" + child.Describe() + ")") + ": passed over");
                continue;
            }
            if (child.Name != "key")
            {
                repairs.Add(At(path, "<" + child.Name + ">") + ": an element where a key belongs, passed over");
                continue;
            }
            string key = child.InnerText;
            // The key's value is the next element; comments and text between the two are passed over.
            int v = i + 1;
            while (v < children.Count && children[v].Kind != PlistNodeKind.Element)
                v++;
            if (v >= children.Count || children[v].Name == "key")
            {
                repairs.Add(At(path, key) + ": a key without a value");
                i = v - 1;
                continue;
            }
            i = v;
            if (key.Length == 0)
            {
                repairs.Add(At(path, "(empty key)") + ": passed over");
                continue;
            }
            object value = LoadValue(children[v], At(path, key), repairs);
            Add(dict, key, value, At(path, key), repairs);
        }
    }

    // A key given twice is joined as the strict reader joins it (the later plain value stands, dictionaries merge,
    // lists append); the game never writes one, so it is told.
    private static void Add(Dictionary<string, object> dict, string key, object value, string path, List<string> repairs)
    {
        if (dict.ContainsKey(key))
            repairs.Add(path + ": given more than once");
        if (value is UnreadableValue && dict.ContainsKey(key))
            return; // the readable one already there is kept
        PListManager.AddKeyValueToDict(dict, key, new ValueObject(value));
    }

    private static object LoadValue(PlistNode node, string path, List<string> repairs)
    {
        string text;
        switch (node.Name)
        {
            case "string":
            case "data":
                return node.InnerText;
            case "true":
                return true;
            case "false":
                return false;
            case "dict":
            {
                var d = new Dictionary<string, object>();
                LoadDict(node, d, path, repairs);
                return d;
            }
            case "array":
            {
                var list = new List<object>(node.Children.Count);
                int index = 0;
                foreach (var child in node.Children)
                {
                    if (child.Kind != PlistNodeKind.Element)
                    {
                        if (child.Kind != PlistNodeKind.Text || child.InnerText.Trim().Length > 0)
                            repairs.Add(At(path, "(" + child.Describe() + ")") + ": passed over");
                        continue;
                    }
                    list.Add(LoadValue(child, At(path, index.ToString(CultureInfo.InvariantCulture)), repairs));
                    index++;
                }
                return list;
            }
            case "integer":
                text = node.InnerText;
                try
                {
                    return PListManager.ParseInteger(text);
                }
                catch (Exception ex) when (ex is FormatException or OverflowException)
                {
                    return Unreadable(path, "integer", text, repairs);
                }
            case "real":
                text = node.InnerText;
                if (float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float f))
                    return f;
                return Unreadable(path, "real", text, repairs);
            case "date":
                text = node.InnerText;
                if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var date))
                    return date;
                return Unreadable(path, "date", text, repairs);
            default:
                return Unreadable(path, "value", "<" + node.Name + ">", repairs);
        }
    }

    private static UnreadableValue Unreadable(string path, string kind, string text, List<string> repairs)
    {
        string shown = text.Length > 40 ? text[..40] + "..." : text;
        repairs.Add(path + ": \"" + shown + "\" is not a readable " + kind);
        return new UnreadableValue(kind);
    }
}
