/*
 * Builds a tree of nodes from property-list XML in one forward pass of an XmlReader. ParseDocument
 * keeps the currently open elements on a stack and gives each new node to Attach, which appends it
 * to the innermost open element, or to the returned top-level list when none is open. Child and
 * attribute lists are filled only through private members during that pass; afterwards callers
 * just read the tree through Children, GetAttribute and InnerText.
 */
using System.Text;
using System.Xml;

namespace Plateful.Game.State;

internal enum PlistNodeKind
{
    /// <summary>
    /// The only kind that goes on the parse stack, so only these nodes gain children or attributes;
    /// their Value stays null.
    /// </summary>
    Element,
    /// <summary>
    /// Covers ordinary character data and CDATA sections alike.
    /// </summary>
    Text,
    Comment,
    ProcessingInstruction,
    Declaration,
    DocumentType,
}

/// <summary>
/// A small read-only XML node tree: just what the property-list loader walks (names, children in document
/// order including comments and processing instructions, text content and attributes).
/// </summary>
internal sealed class PlistNode
{
    /// <summary>
    /// Shared by every childless node, so Children is never null and costs no allocation.
    /// </summary>
    private static readonly PlistNode[] noChildren = [];

    /// <summary>
    /// Stays null until the first child arrives, so an element written as empty and one closed
    /// straight after opening look the same.
    /// </summary>
    private List<PlistNode>? _children;
    private List<KeyValuePair<string, string>>? _attributes;

    public PlistNode(PlistNodeKind kind, string name, string? value = null)
    {
        Kind = kind;
        Name = name;
        Value = value;
    }

    public PlistNodeKind Kind { get; }
    public string Name { get; }

    /// <summary>Text of a text, comment or processing-instruction node.</summary>
    public string? Value { get; }

    public IReadOnlyList<PlistNode> Children => _children is null ? noChildren : _children;

    /// <summary>
    /// Matches the full name, prefix included and case-sensitive. Null means the attribute is
    /// absent; one written with an empty value gives an empty string.
    /// </summary>
    public string? GetAttribute(string name)
    {
        if (_attributes is null)
            return null;
        foreach (var pair in _attributes)
        {
            if (pair.Key == name)
                return pair.Value;
        }
        return null;
    }

    /// <summary>The concatenated text of every text node below this one.</summary>
    public string InnerText
    {
        get
        {
            if (Kind != PlistNodeKind.Element)
                return Value ?? "";
            if (_children is null)
                return "";
            // The usual leaf element holds one text node, whose string is returned as it is,
            // without a builder.
            if (_children.Count == 1 && _children[0].Kind == PlistNodeKind.Text)
                return _children[0].Value!;
            var sb = new StringBuilder();
            AppendText(sb);
            return sb.ToString();
        }
    }

    /// <summary>
    /// Walks depth first in document order and passes over comments and processing instructions:
    /// text "a", a comment, then text "b" gives "ab". The parser's depth limit also bounds this
    /// recursion.
    /// </summary>
    private void AppendText(StringBuilder sb)
    {
        if (_children is null)
            return;
        foreach (var child in _children)
        {
            if (child.Kind == PlistNodeKind.Text)
                sb.Append(child.Value);
            else if (child.Kind == PlistNodeKind.Element)
                child.AppendText(sb);
        }
    }

    public string Describe() => Kind switch
    {
        PlistNodeKind.Element => $"<{Name}> element with {Children.Count} child node(s)",
        PlistNodeKind.Comment => "comment node",
        PlistNodeKind.Text => "text node",
        PlistNodeKind.ProcessingInstruction => "processing instruction",
        _ => Name,
    };

    private void Add(PlistNode child) => (_children ??= new List<PlistNode>()).Add(child);

    private static readonly XmlReaderSettings readerSettings = new()
    {
        // A document type declaration is accepted but never resolved: no DTD is fetched, no entity expanded.
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreWhitespace = true,
        IgnoreComments = false,
        IgnoreProcessingInstructions = false,
        MaxCharactersFromEntities = 1024,
    };

    /// <summary>
    /// Parses a whole document; returns its top-level nodes. Throws <see cref="XmlException"/> on text that is not
    /// well formed or that nests elements deeper than <paramref name="maxDepth"/>.
    /// </summary>
    public static List<PlistNode> ParseDocument(TextReader text, int maxDepth)
    {
        var top = new List<PlistNode>();
        var stack = new Stack<PlistNode>();
        using var reader = XmlReader.Create(text, readerSettings);
        while (reader.Read())
        {
            PlistNode? node = null;
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                {
                    // The stack holds the open ancestors, so with maxDepth 2 a child of the root
                    // passes (count 1) and a grandchild throws (count 2), even if it is an empty
                    // element.
                    if (stack.Count >= maxDepth)
                        throw new XmlException("The document nests elements deeper than " + maxDepth + " levels.");
                    node = new PlistNode(PlistNodeKind.Element, reader.Name);
                    // Taken while the reader still stands on the element, since the property
                    // describes the current node and the attribute loop moves away.
                    bool empty = reader.IsEmptyElement;
                    if (reader.HasAttributes)
                    {
                        node._attributes = new List<KeyValuePair<string, string>>(reader.AttributeCount);
                        while (reader.MoveToNextAttribute())
                            node._attributes.Add(new KeyValuePair<string, string>(reader.Name, reader.Value));
                        reader.MoveToElement();
                    }
                    // Must come before the push, or the node would be attached to itself.
                    Attach(top, stack, node);
                    // An empty element produces no EndElement; pushing it would turn its following
                    // siblings into its children and put later pops out of step.
                    if (!empty)
                        stack.Push(node);
                    continue;
                }
                case XmlNodeType.EndElement:
                    stack.Pop();
                    continue;
                case XmlNodeType.Text:
                case XmlNodeType.SignificantWhitespace:
                    // White space between elements is dropped; the reader passes a run longer than its buffer
                    // on as text, so it is dropped here too.
                    if (IsXmlSpace(reader.Value))
                        continue;
                    node = new PlistNode(PlistNodeKind.Text, "#text", reader.Value);
                    break;
                case XmlNodeType.CDATA:
                    // Skips the white-space test above, so a CDATA section of only spaces is kept
                    // as text.
                    node = new PlistNode(PlistNodeKind.Text, "#text", reader.Value);
                    break;
                case XmlNodeType.Comment:
                    node = new PlistNode(PlistNodeKind.Comment, "#comment", reader.Value);
                    break;
                case XmlNodeType.ProcessingInstruction:
                    node = new PlistNode(PlistNodeKind.ProcessingInstruction, reader.Name, reader.Value);
                    break;
                case XmlNodeType.XmlDeclaration:
                    node = new PlistNode(PlistNodeKind.Declaration, "xml", reader.Value);
                    break;
                case XmlNodeType.DocumentType:
                    node = new PlistNode(PlistNodeKind.DocumentType, reader.Name);
                    break;
                default:
                    continue;
            }
            Attach(top, stack, node);
        }
        return top;
    }

    /// <summary>
    /// Accepts just the four XML white-space characters; a no-break space counts as text. An empty
    /// string gives true.
    /// </summary>
    private static bool IsXmlSpace(string text)
    {
        foreach (char c in text)
        {
            if (c is not (' ' or '\t' or '\n' or '\r'))
                return false;
        }
        return true;
    }

    /// <summary>
    /// With no element open, the root lands in the top list beside the declaration, document type
    /// and outer comments, so callers must pick it out by Kind.
    /// </summary>
    private static void Attach(List<PlistNode> top, Stack<PlistNode> stack, PlistNode node)
    {
        if (stack.Count == 0)
            top.Add(node);
        else
            stack.Peek().Add(node);
    }
}
