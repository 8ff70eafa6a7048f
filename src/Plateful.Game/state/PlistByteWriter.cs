using System.Globalization;
using System.Numerics;
using System.Text;

namespace Plateful.Game.State;

/// <summary>
/// Writes a game-state tree as property-list XML straight into one UTF-8 buffer that is kept and reused between
/// writes (one per thread): numbers and dates are formatted into the buffer, indentation comes from a cached run
/// of spaces, and no intermediate string is built.
/// </summary>
internal sealed class PlistByteWriter
{
    [ThreadStatic]
    private static PlistByteWriter? t_shared;

    /// <summary>This thread's writer; its buffer is overwritten by the next write on the same thread.</summary>
    public static PlistByteWriter Shared => t_shared ??= new PlistByteWriter();

    /// <summary>Lets this thread's buffer go (see <see cref="GameStatics.Reset"/>).</summary>
    internal static void ResetShared() => t_shared = null;

    // For a UTC time the round-trip format is "yyyy-MM-ddTHH:mm:ss.fffffffZ".
    private const string DateFormat = "O";

    private static readonly System.Buffers.SearchValues<char> escaped = System.Buffers.SearchValues.Create("&<>\r");

    // "\n" then two spaces per level, for every level the writer reaches.
    private static readonly byte[] indent = BuildIndent(PListManager.MaxDepth + 2);

    private static byte[] BuildIndent(int levels)
    {
        var bytes = new byte[1 + levels * 2];
        bytes.AsSpan().Fill((byte)' ');
        bytes[0] = (byte)'\n';
        return bytes;
    }

    private byte[] _buffer = new byte[16 * 1024];
    private int _length;

    /// <summary>Set when the last write stopped at a container nested deeper than <see cref="PListManager.MaxDepth"/>.</summary>
    public bool TooDeep { get; private set; }

    /// <summary>The bytes of the last successful write.</summary>
    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    /// <summary>Writes the whole document (byte-order mark included); false when the tree cannot be written.</summary>
    public bool WriteDocument(Dictionary<string, object> plist)
    {
        _length = 0;
        TooDeep = false;
        Raw([0xEF, 0xBB, 0xBF]);
        Raw("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<!DOCTYPE plist PUBLIC \""u8);
        Ascii(PListManager.DocTypePublicId);
        Raw("\" \""u8);
        Ascii(PListManager.DocTypeSystemId);
        Raw("\">\n<plist version=\"1.0\">"u8);
        if (!WriteDict(1, plist))
            return false;
        Raw("\n</plist>"u8);
        return true;
    }

    private Span<byte> Reserve(int count)
    {
        if (_buffer.Length - _length < count)
        {
            int size = Math.Max(_buffer.Length * 2, _length + count);
            Array.Resize(ref _buffer, size);
        }
        return _buffer.AsSpan(_length);
    }

    private void Raw(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Reserve(bytes.Length));
        _length += bytes.Length;
    }

    private void Ascii(string text)
    {
        var target = Reserve(text.Length);
        for (int i = 0; i < text.Length; i++)
            target[i] = (byte)text[i];
        _length += text.Length;
    }

    private void NewLine(int level) => Raw(indent.AsSpan(0, 1 + level * 2));

    private bool WriteDict(int level, Dictionary<string, object> dict)
    {
        if (level > PListManager.MaxDepth)
        {
            TooDeep = true;
            return false;
        }
        NewLine(level);
        if (dict.Count == 0)
        {
            Raw("<dict />"u8);
            return true;
        }
        Raw("<dict>"u8);
        foreach (var pair in dict)
        {
            NewLine(level + 1);
            Raw("<key>"u8);
            Escaped(pair.Key);
            Raw("</key>"u8);
            if (!WriteValue(level + 1, pair.Value))
            {
                if (!TooDeep)
                    StateLog.Error("Failed to save value to plist node: " + pair.Key);
                return false;
            }
        }
        NewLine(level);
        Raw("</dict>"u8);
        return true;
    }

    private bool WriteArray(int level, List<object> list)
    {
        if (level > PListManager.MaxDepth)
        {
            TooDeep = true;
            return false;
        }
        NewLine(level);
        if (list.Count == 0)
        {
            Raw("<array />"u8);
            return true;
        }
        Raw("<array>"u8);
        foreach (var item in list)
        {
            if (!WriteValue(level + 1, item))
                return false;
        }
        NewLine(level);
        Raw("</array>"u8);
        return true;
    }

    private bool WriteValue(int level, object? value)
    {
        switch (value)
        {
            case null:
                // Every value of a tree is present; an absent one cannot be written faithfully.
                return false;
            case string s:
                TextElement(level, "<string>"u8, "</string>"u8, s);
                return true;
            case int i:
                Formatted(level, "<integer>"u8, "</integer>"u8, i);
                return true;
            case short sh:
                Formatted(level, "<integer>"u8, "</integer>"u8, sh);
                return true;
            case long l:
                Formatted(level, "<integer>"u8, "</integer>"u8, l);
                return true;
            case BigInteger big:
                NewLine(level);
                Raw("<integer>"u8);
                Ascii(big.ToString(CultureInfo.InvariantCulture));
                Raw("</integer>"u8);
                return true;
            case float f:
                Formatted(level, "<real>"u8, "</real>"u8, f);
                return true;
            case double d:
                Formatted(level, "<real>"u8, "</real>"u8, d);
                return true;
            case decimal m:
                Formatted(level, "<real>"u8, "</real>"u8, m);
                return true;
            case DateTime dt:
                Formatted(level, "<date>"u8, "</date>"u8, dt.ToUniversalTime(), DateFormat);
                return true;
            case bool b:
                NewLine(level);
                Raw(b ? "<true />"u8 : "<false />"u8);
                return true;
            case Dictionary<string, object> dict:
                return WriteDict(level, dict);
            case List<object> list:
                return WriteArray(level, list);
            default:
                TextElement(level, "<data>"u8, "</data>"u8, PListManager.TextOfValue(value));
                return true;
        }
    }

    private void Formatted<T>(int level, ReadOnlySpan<byte> open, ReadOnlySpan<byte> close, T value, string? format = null)
        where T : IUtf8SpanFormattable
    {
        NewLine(level);
        Raw(open);
        int written;
        int room = 64;
        while (!value.TryFormat(Reserve(room), out written, format, CultureInfo.InvariantCulture))
            room *= 2;
        _length += written;
        Raw(close);
    }

    private void TextElement(int level, ReadOnlySpan<byte> open, ReadOnlySpan<byte> close, string text)
    {
        NewLine(level);
        Raw(open);
        if (text.Length == 0)
            NewLine(level);
        else
            Escaped(text);
        Raw(close);
    }

    private void Escaped(string text)
    {
        var chars = text.AsSpan();
        if (!chars.ContainsAny(escaped))
        {
            Utf8(chars);
            return;
        }
        int start = 0;
        for (int i = 0; i < chars.Length; i++)
        {
            ReadOnlySpan<byte> entity;
            switch (chars[i])
            {
                case '&': entity = "&amp;"u8; break;
                case '<': entity = "&lt;"u8; break;
                case '>': entity = "&gt;"u8; break;
                // Kept as a character reference so a carriage return survives the reader's line-end handling.
                case '\r': entity = "&#xD;"u8; break;
                default: continue;
            }
            Utf8(chars[start..i]);
            Raw(entity);
            start = i + 1;
        }
        Utf8(chars[start..]);
    }

    private void Utf8(ReadOnlySpan<char> chars)
    {
        if (chars.IsEmpty)
            return;
        var target = Reserve(chars.Length * 3);
        if (System.Text.Unicode.Utf8.FromUtf16(chars, target, out _, out int written) != System.Buffers.OperationStatus.Done)
            written = Encoding.UTF8.GetBytes(chars, target); // a broken surrogate pair: written as the replacement character
        _length += written;
    }
}
