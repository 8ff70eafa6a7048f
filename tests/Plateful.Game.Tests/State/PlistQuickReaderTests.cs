/*
 * Reads the same property-list bytes in several ways and compares the resulting tables. FullRead
 * is the reference for PlistByteReader.TryRead, for PListManager.ParsePListBytes and, on mutated
 * text, for PlistRepairingReader. Fixed documents also state whether the quick reader has to take
 * them, and the shipped seed must write back to identical bytes. Tables are compared through
 * Describe, which turns each into one string holding order, kinds and values.
 */
using System.Text;
using System.Xml;
using Plateful.Game.State;
using Plateful.Testing;

namespace Plateful.Game.Tests.State;

/// <summary>
/// The quick byte reader either gives exactly the table the full XML reader gives, or steps aside for it.
/// </summary>
public class PlistQuickReaderTests
{
    /// <summary>
    /// The declared encoding agrees with the UTF-8 bytes the tests make of the text. The last row
    /// of Documents declares utf-16 instead, and there the quick reader has to step aside.
    /// </summary>
    private const string Head = "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n"
        + "<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">\n";

    private static string Doc(string dictBody) => Head + "<plist version=\"1.0\"><dict>" + dictBody + "</dict></plist>";

    // The full reader alone, as the game read before the quick one.
    private static Dictionary<string, object>? FullRead(byte[] bytes)
    {
        // A false result becomes null, but exceptions pass through, so callers that feed in
        // malformed text must catch them.
        Dictionary<string, object>? table = null;
        return PListManager.ParseBytesWithXmlReader(bytes, ref table) ? table : null;
    }

    /// <summary>
    /// The flag tells whether TryRead must return a table. False does not mean the document is bad:
    /// CDATA is valid XML, while the character U+0001 is not. Carriage returns show the difference:
    /// XML turns a literal \r\n into \n, so that row is left to the full reader, but the reference
    /// &amp;#xD; keeps its carriage return, and "a&amp;#xD;\nb&amp;#65;" reads as a, CR, LF, b, A.
    /// </summary>
    public static TheoryData<string, bool> Documents => new()
    {
        // Taken by the quick reader.
        { Doc("<key>a</key><integer> 42 </integer><key>b</key><real>1,000.5</real><key>c</key><string>x &amp; &lt;y&gt; &quot;z&quot; &apos;</string>"), true },
        { Doc("<key>cr</key><string>a&#xD;\nb&#65;&#x1F600;</string><key>sp</key><string>  pad  </string><key>ws</key><string>\n   \t</string>"), true },
        { Doc("<key>t</key><true/><key>f</key><false></false><key>e</key><dict /><key>l</key><array><array/><dict><key>k</key><data>AAE=</data></dict></array>"), true },
        { Doc("<key>when</key><date>2024-03-05T12:30:15.1234567Z</date><key>big</key><integer>5000000000</integer><key>lone</key>"), true },
        { "\uFEFF" + Doc("<key>ü</key><string>é中</string>") + "\r\n", true },
        { "<plist version=\"1.0\">\r\n<dict >\r\n<key>a</key>\r\n<integer>1</integer>\r\n</dict >\r\n</plist>", true },
        // Left to the full reader.
        { Doc("<key>a</key><integer>123456789012345678901234567890</integer>"), false },
        { Doc("<key>a</key><string>line\r\nend</string>"), false },
        { Doc("<key>a</key><string><![CDATA[x]]></string>"), false },
        { Doc("<key>a</key><string>&#x20;</string>"), false },
        { Doc("<key>a</key><string>&nbsp;</string>"), false },
        { Doc("<key>a</key><string a=\"1\">x</string>"), false },
        { Doc("<key>a</key><integer>1</integer><key>a</key><integer>2</integer>"), false },
        { Doc("<key>a</key><true>yes</true>"), false },
        { Doc("<key>a</key><integer/>"), false },
        { Doc("<key>a</key><real>x</real>"), false },
        { Doc("<key>a</key><string>\uFFFF</string>"), false },
        { Doc("<key>a</key><string>]]></string>"), false },
        { Doc("<key>a</key><string>\u0001</string>"), false },
        { Head + "<plist version=\"1.0\"><dict/></plist><!-- after -->", false },
        { "<?xml version=\"1.0\" encoding=\"utf-16\"?><plist version=\"1.0\"><dict/></plist>", false },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void QuickReadMatchesTheFullReaderOrStepsAside(string text, bool quick)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        var fast = PlistByteReader.TryRead(bytes);
        // Strict both ways: taking a row marked false fails just as refusing a row marked true
        // does. A change in what TryRead accepts therefore needs a change in Documents.
        Assert.Equal(quick, fast is not null);

        Dictionary<string, object>? full = null;
        Exception? fullError = null;
        try
        {
            full = FullRead(bytes);
        }
        catch (Exception ex) when (ex is XmlException or FormatException)
        {
            fullError = ex;
        }
        Dictionary<string, object>? viaApi = null;
        Exception? apiError = null;
        bool ok = false;
        try
        {
            ok = PListManager.ParsePListBytes(bytes, ref viaApi);
        }
        catch (Exception ex) when (ex is XmlException or FormatException)
        {
            apiError = ex;
        }
        // Both types are null when neither call threw. Otherwise ParsePListBytes must fail with
        // the same exception type as the full reader, and the next check does the same for a plain
        // false result.
        Assert.Equal(fullError?.GetType(), apiError?.GetType());
        Assert.Equal(full is not null, ok);
        if (fast is not null)
            Assert.Equal(Describe(full), Describe(fast));
        if (ok)
            Assert.Equal(Describe(full), Describe(viaApi));
    }

    [Fact]
    public void A_run_of_white_space_longer_than_the_xml_readers_buffer_reads_in_both_readers()
    {
        // The runs stand between key and value, between entries, and as the whole content of a
        // string. The literal text checked at the end, with b empty, keeps the two readers from
        // passing by agreeing on a wrong table.
        foreach (string run in new[] { new string(' ', 4096), new string('\n', 5000), new string('\t', 70_000) })
        {
            byte[] bytes = Encoding.UTF8.GetBytes(Doc("<key>a</key>" + run + "<integer>1</integer>" + run + "<key>b</key><string>" + run + "</string>"));
            var full = FullRead(bytes);
            Assert.NotNull(full);
            Assert.Equal(Describe(full), Describe(PlistByteReader.TryRead(bytes)));
            Assert.Equal("{a=Int32:1;b=String:;}", Describe(full));
        }
    }

    // On mutated documents: the quick reader gives the full reader's table or steps aside, and the save's repairing
    // reader gives the full reader's table wherever the full reader takes the document, with nothing to repair.
    [Fact]
    public void On_fuzzed_documents_the_three_readers_agree()
    {
        string sample = PListManager.ToPlistText(new Dictionary<string, object>
        {
            ["gold"] = 500,
            ["name"] = "Fish & <Chips>",
            ["when"] = new DateTime(2024, 3, 5, 12, 30, 15, DateTimeKind.Utc),
            ["half"] = 0.5f,
            ["levels"] = new List<object> { true, new Dictionary<string, object> { ["Stars"] = 3, ["lock"] = false }, new List<object>(), "" },
        })!;
        // Whole elements, unpaired tags, entities and long white space, so that a mutation can
        // leave a document valid, break its nesting or give it a construct the quick reader leaves
        // alone.
        string[] tokens =
        [
            new string(' ', 4100), new string('\n', 4096), "\r\n", "\t", "<!-- c -->", "<?pi x?>", "<key>k</key>", "<key>gold</key>",
            "<integer>7</integer>", "<integer>99999999999</integer>", "<real>1,5</real>", "<date>2024-01-01T00:00:00Z</date>",
            "<true/>", "<false></false>", "<dict/>", "<array>", "</array>", "<dict>", "</dict>", "<string>", "</string>",
            "&amp;", "&#x41;", "&#32;", "<![CDATA[x]]>", "\uFEFF", "é中", "<data>AA==</data>",
        ];
        int compared = 0, quick = 0;
        Fuzzing.Mutations.Run(33, [sample, Doc("<key>a</key><string>x</string>")], tokens, text =>
        {
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            Dictionary<string, object>? full = null;
            try
            {
                // A refusal by exception and a refusal by false both leave full null.
                // OverflowException is let through here as well, unlike in the test on fixed
                // documents.
                full = FullRead(bytes);
            }
            catch (Exception ex) when (ex is XmlException or FormatException or OverflowException)
            {
            }
            // Called outside the try, so an exception from the quick reader is not taken for a
            // refusal.
            var fast = PlistByteReader.TryRead(bytes);
            if (fast is not null)
            {
                quick++;
                Assert.True(full is not null, "the quick reader took a document the full reader refuses:\n" + text);
                Assert.Equal(Describe(full), Describe(fast));
            }
            // The save's reader never throws, and what it reads the repair against a seed takes whole.
            var repairs = new List<string>();
            var repaired = PlistRepairingReader.Read(bytes, repairs, out _);
            if (full is not null)
            {
                compared++;
                Assert.Equal(Describe(full), Describe(repaired));
            }
            if (repaired is not null)
            {
                Dictionary<string, object>? seed = null, expected = null;
                // With false as the last argument the first one is the property-list text itself,
                // not a path.
                Assert.True(PListManager.ParsePListFile(sample, ref seed, false));
                Assert.True(PListManager.ParsePListFile(sample, ref expected, false));
                GameStateLayout.Repair(repaired, seed!); // takes the seed's values, so a fresh copy is compared
                // KindsOf goes by the seed's keys and list positions, so extra entries in the
                // repaired table are ignored. A missing entry or a leaf of another kind puts a
                // text in the result that makes the two descriptions differ.
                Assert.Equal(Describe(expected), Describe(KindsOf(repaired, expected!)));
            }
        }, _ => false);
        // The mutations reach both readers' paths, not only the refusals.
        Assert.True(compared > Fuzzing.Mutations.Count / 20, compared + " documents compared");
        Assert.True(quick > Fuzzing.Mutations.Count / 300, quick + " documents read quickly");
    }

    // The repaired table's entries at the seed's keys, with each leaf's kind and the seed's value where they differ,
    // so a repaired table shows as the seed when every value the seed has is there and of the seed's kind.
    private static object KindsOf(object value, object seed) => (value, seed) switch
    {
        (Dictionary<string, object> d, Dictionary<string, object> sd) => sd.ToDictionary(p => p.Key, p => d.TryGetValue(p.Key, out var v) ? KindsOf(v, p.Value) : "missing"),
        (List<object> l, List<object> sl) => sl.Select((x, i) => i < l.Count ? KindsOf(l[i], x) : "missing").ToList(),
        _ when value.GetType() == seed.GetType() => seed,
        _ => "kind " + value.GetType().Name,
    };

    /// <summary>
    /// Calls TryRead directly, since ParsePListBytes would hide a seed that the quick reader
    /// refuses. The byte comparison also ties the shipped file to the writer's key order, number
    /// format and white space, so an edit that changes just the indentation fails here.
    /// </summary>
    [Fact]
    public void TheShippedSeedIsReadQuicklyAndWritesBackToTheSameBytes()
    {
        byte[] seed = File.ReadAllBytes(Path.Combine(GameTestHost.ShippedStreamingAssets, GlobalDataHandler.gameStateFileName));
        var fast = PlistByteReader.TryRead(seed);
        Assert.NotNull(fast);
        Assert.Equal(Describe(FullRead(seed)), Describe(fast));
        Assert.Equal(seed, PListManager.ToPlistBytes(fast));
    }

    // A canonical text of a table: kinds and values in order, so two tables compare as a whole.
    private static string Describe(object? value)
    {
        // For example, a table with a = 1 and b = a list holding true becomes
        // "{a=Int32:1;b=[Boolean:True,];}".
        var sb = new StringBuilder();
        Write(sb, value);
        return sb.ToString();

        static void Write(StringBuilder sb, object? v)
        {
            switch (v)
            {
                // Lets a refused document be described too, and keeps it apart from an empty
                // table, which gives "{}".
                case null: sb.Append("null"); break;
                case Dictionary<string, object> d:
                    sb.Append('{');
                    // Entries are written in enumeration order, not sorted, so tables with the
                    // same pairs in another order do not match.
                    foreach (var p in d)
                    {
                        sb.Append(p.Key).Append('=');
                        Write(sb, p.Value);
                        sb.Append(';');
                    }
                    sb.Append('}');
                    break;
                case List<object> l:
                    sb.Append('[');
                    foreach (var x in l)
                    {
                        Write(sb, x);
                        sb.Append(',');
                    }
                    sb.Append(']');
                    break;
                // The kind is included because equal ticks in UTC and in local time are different
                // instants.
                case DateTime dt: sb.Append("date:").Append(dt.Ticks).Append(dt.Kind); break;
                // The type name separates Int32:5 from Int64:5 and String:5, and the invariant
                // culture keeps decimal points the same on every machine.
                default: sb.Append(v.GetType().Name).Append(':').Append(Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }
    }
}
