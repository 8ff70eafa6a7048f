using System.Globalization;
using System.Text;
using System.Text.Unicode;

namespace Plateful.Game.State;

/// <summary>
/// Reads the property-list form the game itself writes straight from UTF-8 bytes, without a whole-file string or a
/// node tree. It takes only documents it can vouch for completely (the game's own header, elements without
/// attributes, the five named entities and character references, no comments, no carriage returns in values):
/// on anything else it answers false and the caller reads the document with the full XML reader, whose rules
/// and messages then hold.
/// </summary>
internal ref struct PlistByteReader
{
    private static ReadOnlySpan<byte> Declaration => "<?xml version=\"1.0\" encoding=\"utf-8\"?>"u8;
    private static ReadOnlySpan<byte> DocType => "<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">"u8;
    private static ReadOnlySpan<byte> PlistOpen => "<plist version=\"1.0\">"u8;

    // Containers nested deeper than this are left to the full reader, which enforces the limit.
    private const int DepthLimit = PListManager.MaxDepth - 2;

    private readonly ReadOnlySpan<byte> _s;
    private int _i;
    private char[]? _chars;

    private PlistByteReader(ReadOnlySpan<byte> bytes)
    {
        _s = bytes;
        _i = 0;
        _chars = null;
    }

    /// <summary>The root dictionary of <paramref name="bytes"/> as a fresh table, or null when the full reader must decide.</summary>
    public static Dictionary<string, object>? TryRead(ReadOnlySpan<byte> bytes)
    {
        var reader = new PlistByteReader(bytes);
        return reader.Document();
    }

    private Dictionary<string, object>? Document()
    {
        if (_s.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            _i = 3;
        if (Rest.StartsWith(Declaration))
            _i += Declaration.Length;
        SkipSpace();
        if (Rest.StartsWith(DocType))
            _i += DocType.Length;
        SkipSpace();
        if (!Rest.StartsWith(PlistOpen))
            return null;
        _i += PlistOpen.Length;
        SkipSpace();
        if (!Tag(out var name, out bool empty, out bool closing) || closing || !name.SequenceEqual("dict"u8))
            return null;
        var root = new Dictionary<string, object>();
        if (!empty && !DictBody(root, 1))
            return null;
        SkipSpace();
        if (!Tag(out name, out empty, out closing) || !closing || !name.SequenceEqual("plist"u8))
            return null;
        SkipSpace();
        return _i == _s.Length ? root : null;
    }

    private readonly ReadOnlySpan<byte> Rest => _s[_i..];

    private void SkipSpace()
    {
        while (_i < _s.Length && _s[_i] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r')
            _i++;
    }

    /// <summary>
    /// Reads one tag at the current position: an opening, empty or closing tag of a lower-case name with no
    /// attributes. False on anything else (comments, declarations, attributes, text).
    /// </summary>
    private bool Tag(out ReadOnlySpan<byte> name, out bool empty, out bool closing)
    {
        name = default;
        empty = false;
        closing = false;
        if (_i >= _s.Length || _s[_i] != '<')
            return false;
        int p = _i + 1;
        if (p < _s.Length && _s[p] == '/')
        {
            closing = true;
            p++;
        }
        int start = p;
        while (p < _s.Length && _s[p] >= 'a' && _s[p] <= 'z')
            p++;
        if (p == start)
            return false;
        name = _s[start..p];
        while (p < _s.Length && _s[p] is (byte)' ' or (byte)'\t' or (byte)'\n')
            p++;
        if (p < _s.Length && _s[p] == '/' && !closing)
        {
            empty = true;
            p++;
        }
        if (p >= _s.Length || _s[p] != '>')
            return false;
        _i = p + 1;
        return true;
    }

    private bool DictBody(Dictionary<string, object> dict, int depth)
    {
        if (depth > DepthLimit)
            return false;
        while (true)
        {
            SkipSpace();
            if (!Tag(out var name, out bool empty, out bool closing))
                return false;
            if (closing)
                return name.SequenceEqual("dict"u8);
            if (!name.SequenceEqual("key"u8))
                return false;
            string key;
            if (empty || !Text("key"u8, out key, out _))
                return false;
            if (key.Length == 0 || dict.ContainsKey(key))
                return false; // the full reader logs these
            SkipSpace();
            int mark = _i;
            if (!Tag(out name, out empty, out closing))
                return false;
            if (closing)
            {
                // A last key without a value is passed over.
                _i = mark;
                continue;
            }
            if (!Value(name, empty, depth, out var value))
                return false;
            dict.Add(key, value);
        }
    }

    private bool ArrayBody(List<object> list, int depth)
    {
        if (depth > DepthLimit)
            return false;
        while (true)
        {
            SkipSpace();
            if (!Tag(out var name, out bool empty, out bool closing))
                return false;
            if (closing)
                return name.SequenceEqual("array"u8);
            if (!Value(name, empty, depth, out var value))
                return false;
            list.Add(value);
        }
    }

    private bool Value(ReadOnlySpan<byte> name, bool empty, int depth, out object value)
    {
        value = null!;
        if (name.SequenceEqual("dict"u8))
        {
            var d = new Dictionary<string, object>();
            value = d;
            return empty || DictBody(d, depth + 1);
        }
        if (name.SequenceEqual("array"u8))
        {
            var l = new List<object>();
            value = l;
            return empty || ArrayBody(l, depth + 1);
        }
        if (name.SequenceEqual("true"u8) || name.SequenceEqual("false"u8))
        {
            value = name[0] == 't';
            if (empty)
                return true;
            return Text(name, out string inner, out _) && inner.Length == 0;
        }
        if (empty)
            return false; // an empty number or date is the full reader's error to report
        if (name.SequenceEqual("string"u8) || name.SequenceEqual("data"u8))
        {
            if (!Text(name, out string s, out _))
                return false;
            value = s;
            return true;
        }
        if (name.SequenceEqual("integer"u8))
        {
            if (!Raw(name, out var digits))
                return false;
            if (int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i))
                value = i;
            else if (long.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l))
                value = l;
            else
                return false;
            return true;
        }
        if (name.SequenceEqual("real"u8))
        {
            if (!Raw(name, out var digits)
                || !float.TryParse(digits, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float f))
                return false;
            value = f;
            return true;
        }
        if (name.SequenceEqual("date"u8))
        {
            // A text ending in "Z" is UTC and comes back as local time.
            if (!Text(name, out string s, out _)
                || !DateTime.TryParse(s, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var dt))
                return false;
            value = dt;
            return true;
        }
        return false;
    }

    /// <summary>The plain text of a number up to its closing tag: no references, no markup, nothing but printable ASCII and spaces.</summary>
    private bool Raw(ReadOnlySpan<byte> name, out ReadOnlySpan<byte> text)
    {
        text = default;
        int start = _i;
        int p = start;
        while (p < _s.Length && _s[p] != '<')
        {
            byte b = _s[p];
            if (b == '&' || b == '\r' || b >= 0x80 || (b < 0x20 && b != '\t' && b != '\n'))
                return false;
            p++;
        }
        text = _s[start..p];
        _i = p;
        return Close(name);
    }

    private bool Close(ReadOnlySpan<byte> name)
        => Tag(out var closeName, out _, out bool closing) && closing && closeName.SequenceEqual(name);

    /// <summary>
    /// The text of a leaf element up to its closing tag, with references resolved. Text of only spaces, tabs and
    /// line feeds reads as empty, as the full reader skips it.
    /// </summary>
    private bool Text(ReadOnlySpan<byte> name, out string text, out bool hadReference)
    {
        text = "";
        hadReference = false;
        int start = _i;
        int p = start;
        bool onlySpace = true, ascii = true;
        while (p < _s.Length && _s[p] != '<')
        {
            byte b = _s[p];
            if (b == '&')
                hadReference = true;
            else if (b >= 0x80)
                ascii = false;
            else if (b == '\r' || (b < 0x20 && b != '\t' && b != '\n'))
                return false;
            else if (b == '>' && p >= 2 && _s[p - 1] == ']' && _s[p - 2] == ']')
                return false;
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\n'))
                onlySpace = false;
            p++;
        }
        var raw = _s[start..p];
        _i = p;
        if (!ascii && (!Utf8.IsValid(raw) || HasNonCharacter(raw)))
            return false;
        if (!onlySpace)
        {
            if (!hadReference)
                text = Encoding.UTF8.GetString(raw);
            else if (!Resolve(raw, out text))
                return false;
        }
        return Close(name);
    }

    // U+FFFE and U+FFFF are not XML characters.
    private static bool HasNonCharacter(ReadOnlySpan<byte> raw)
    {
        int at;
        while ((at = raw.IndexOf((ReadOnlySpan<byte>)[0xEF, 0xBF])) >= 0)
        {
            if (at + 2 < raw.Length && raw[at + 2] >= 0xBE)
                return true;
            raw = raw[(at + 2)..];
        }
        return false;
    }

    private bool Resolve(ReadOnlySpan<byte> raw, out string text)
    {
        text = "";
        if (_chars is null || _chars.Length < raw.Length)
            _chars = new char[Math.Max(raw.Length, 256)];
        int n = 0;
        while (!raw.IsEmpty)
        {
            int amp = raw.IndexOf((byte)'&');
            var run = amp < 0 ? raw : raw[..amp];
            n += Encoding.UTF8.GetChars(run, _chars.AsSpan(n));
            if (amp < 0)
                break;
            raw = raw[(amp + 1)..];
            int semi = raw.IndexOf((byte)';');
            if (semi <= 0)
                return false;
            var entity = raw[..semi];
            raw = raw[(semi + 1)..];
            if (entity.SequenceEqual("amp"u8)) _chars[n++] = '&';
            else if (entity.SequenceEqual("lt"u8)) _chars[n++] = '<';
            else if (entity.SequenceEqual("gt"u8)) _chars[n++] = '>';
            else if (entity.SequenceEqual("quot"u8)) _chars[n++] = '"';
            else if (entity.SequenceEqual("apos"u8)) _chars[n++] = '\'';
            else if (entity[0] == '#')
            {
                bool hex = entity.Length > 1 && entity[1] == 'x';
                var digits = entity[(hex ? 2 : 1)..];
                if (digits.IsEmpty || digits.Length > 6
                    || !int.TryParse(digits, hex ? NumberStyles.AllowHexSpecifier : NumberStyles.None, CultureInfo.InvariantCulture, out int code)
                    || !IsXmlChar(code))
                    return false;
                // A reference is never longer than what it stands for.
                n += new Rune(code).EncodeToUtf16(_chars.AsSpan(n));
            }
            else
            {
                return false;
            }
        }
        var span = _chars.AsSpan(0, n);
        // Text made only of white space by references is left to the full reader.
        if (span.Trim(" \t\n\r").IsEmpty)
            return false;
        text = new string(span);
        return true;
    }

    private static bool IsXmlChar(int c)
        => c is 0x9 or 0xA or 0xD or (>= 0x20 and <= 0xD7FF) or (>= 0xE000 and <= 0xFFFD) or (>= 0x10000 and <= 0x10FFFF);
}
