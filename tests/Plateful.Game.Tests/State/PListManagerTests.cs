/*
 * Pins down the plist reader and writer behind the save file: the exact text written, the .NET
 * type each element loads as, and how bad input is refused. Most cases build a small document with
 * Doc, parse it through Load or ParsePListFile, and compare the dictionary or the logged messages.
 * The reader has two ways to refuse: a well-formed document with the wrong structure gives false
 * and a logged error, while broken XML, too deep nesting or an integer that is too long throws.
 * Tests that check messages open a RecordingLog before the call, since it can only hold what is
 * logged while it is in place.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using Plateful.Game.State;

namespace Plateful.Game.Tests.State;

// Alone: several cases read what the reader logs through a state log sink set outside any engine, one for the
// process, which any other test's host puts back when it is disposed.
[Collection(GameStateCollection.Name)]
public class PListManagerTests
{
    /// <summary>
    /// The declaration and document type exactly as the writer emits them, with \n line ends. The
    /// exact-text tests depend on every character of it.
    /// </summary>
    private const string Head = "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n"
        + "<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">\n";

    /// <summary>
    /// The false argument says that the string is the document itself and not a path. The
    /// dictionary starts as null and the reader creates it.
    /// </summary>
    private static Dictionary<string, object> Load(string text)
    {
        Dictionary<string, object>? dict = null;
        Assert.True(PListManager.ParsePListFile(text, ref dict, false));
        return dict!;
    }

    /// <summary>
    /// Wraps key and value elements in a valid version 1.0 root, so a test only spells out the part
    /// it is about.
    /// </summary>
    private static string Doc(string dictBody) => Head + "<plist version=\"1.0\"><dict>" + dictBody + "</dict></plist>";

    [Fact]
    public void WrittenFileHasExactText()
    {
        // A tick is 100 ns, so 1234567 ticks are 0.1234567 s and show up as the seven digits after
        // 15 in the expected date.
        var noonUtc = new DateTime(2024, 3, 5, 12, 30, 15, DateTimeKind.Utc).AddTicks(1234567);
        var tree = new Dictionary<string, object>
        {
            ["gold"] = 500,
            ["name"] = "Fish & <Chips>",
            ["empty"] = "",
            ["none"] = new Dictionary<string, object>(),
            ["list"] = new List<object> { true, false, new Dictionary<string, object> { ["Stars"] = 3 }, new List<object>() },
            ["when"] = noonUtc,
        };
        using var folder = new TempFolder();
        string path = folder.File("out.plist");
        PListManager.SavePlistToFileCustom(path, tree);

        // Keys come out in the order they were added. An empty string is written as an opening and
        // a closing tag on separate lines, so its content is really a line break and spaces; the
        // reader turns such blank text back into "".
        string expected = Head
            + "<plist version=\"1.0\">\n"
            + "  <dict>\n"
            + "    <key>gold</key>\n"
            + "    <integer>500</integer>\n"
            + "    <key>name</key>\n"
            + "    <string>Fish &amp; &lt;Chips&gt;</string>\n"
            + "    <key>empty</key>\n"
            + "    <string>\n"
            + "    </string>\n"
            + "    <key>none</key>\n"
            + "    <dict />\n"
            + "    <key>list</key>\n"
            + "    <array>\n"
            + "      <true />\n"
            + "      <false />\n"
            + "      <dict>\n"
            + "        <key>Stars</key>\n"
            + "        <integer>3</integer>\n"
            + "      </dict>\n"
            + "      <array />\n"
            + "    </array>\n"
            + "    <key>when</key>\n"
            + "    <date>2024-03-05T12:30:15.1234567Z</date>\n"
            + "  </dict>\n"
            + "</plist>";
        byte[] bytes = File.ReadAllBytes(path);
        // The file starts with the UTF-8 byte order mark. It is checked on its own and skipped
        // below, because GetString would keep it as a character in front of the text.
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes[..3]);
        Assert.Equal(expected, Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void EmptyTreeWritesShortRootDict()
    {
        // The text form starts directly with the XML declaration and has no byte order mark,
        // unlike the file. The empty root takes the short form, as nested empty containers do.
        Assert.Equal(Head + "<plist version=\"1.0\">\n  <dict />\n</plist>", PListManager.ToPlistText(new Dictionary<string, object>()));
    }

    /// <summary>
    /// Most values return with the type they went in with. The exceptions are the double, which
    /// comes back as a float, and the byte, which comes back as text.
    /// </summary>
    [Fact]
    public void TreeSurvivesWriteAndRead()
    {
        var localNoon = new DateTime(2023, 7, 1, 12, 0, 0, DateTimeKind.Local);
        var tree = new Dictionary<string, object>
        {
            ["gold"] = -12,
            ["title"] = " Lucky One ",
            ["lines"] = "a\r\nb\tc",
            ["empty"] = "",
            ["on"] = true,
            ["at"] = localNoon,
            ["levels"] = new List<object> { new Dictionary<string, object> { ["lock"] = false, ["Stars"] = 2 } },
            ["half"] = 0.5,
            ["odd"] = (byte)7,
        };
        var back = Load(PListManager.ToPlistText(tree)!);

        Assert.Equal(-12, back["gold"]);
        Assert.Equal(" Lucky One ", back["title"]);
        // XML parsing normally turns a plain \r\n into \n, so this fails if the carriage return
        // goes out unprotected.
        Assert.Equal("a\r\nb\tc", back["lines"]);
        Assert.Equal("", back["empty"]);
        Assert.Equal(true, back["on"]);
        var at = Assert.IsType<DateTime>(back["at"]);
        // Dates come back in local time, so both the kind and the instant are checked.
        Assert.Equal(DateTimeKind.Local, at.Kind);
        Assert.Equal(localNoon, at);
        var level = Assert.IsType<Dictionary<string, object>>(Assert.Single(Assert.IsType<List<object>>(back["levels"])));
        Assert.Equal(false, level["lock"]);
        Assert.Equal(2, level["Stars"]);
        Assert.Equal(0.5f, back["half"]);
        Assert.Equal("7", back["odd"]); // other kinds go out as data and come back as text
    }

    /// <summary>
    /// The reader picks the narrowest type that holds the number: int for 1, long for 5000000000
    /// (above 2147483647) and BigInteger for the 30-digit value. Code that casts a loaded integer
    /// to int fails on the wider ones.
    /// </summary>
    [Fact]
    public void IntegerOutsideThirtyTwoBitsIsReadWiderAndWrittenBackAsItWas()
    {
        Dictionary<string, object>? dict = null;
        string text = Doc("<key>a</key><integer>1</integer><key>b</key><integer>5000000000</integer>"
            + "<key>c</key><integer>-123456789012345678901234567890</integer><key>d</key><integer>3</integer>");
        Assert.True(PListManager.ParsePListFile(text, ref dict, false));
        Assert.Equal(1, dict!["a"]);
        Assert.Equal(5000000000L, dict["b"]);
        Assert.Equal(System.Numerics.BigInteger.Parse("-123456789012345678901234567890", CultureInfo.InvariantCulture), dict["c"]);
        Assert.Equal(3, dict["d"]);
        // The wide values must be written as integer elements with the same digits, or a load
        // followed by a save would alter the player's file.
        string written = PListManager.ToPlistText(dict)!;
        Assert.Contains("<integer>5000000000</integer>", written, StringComparison.Ordinal);
        Assert.Contains("<integer>-123456789012345678901234567890</integer>", written, StringComparison.Ordinal);

        // Width has a limit: 30 digits load, but 5000 digits throw an OverflowException instead of
        // giving false.
        Dictionary<string, object>? huge = null;
        Assert.Throws<OverflowException>(() => PListManager.ParsePListFile(Doc("<key>a</key><integer>" + new string('9', 5000) + "</integer>"), ref huge, false));
    }

    /// <summary>
    /// Each row pairs a document with the start of the error it must log. Comments are not skipped:
    /// one is refused after the root, before the root dict, before the first key and between a key
    /// and its value. The messages are matched literally, odd wording included, so changing one in
    /// the reader means changing it here.
    /// </summary>
    public static TheoryData<string, string> RejectedDocuments => new()
    {
        { Head + "<plist version=\"1.0\"><dict/></plist><!-- trailing -->", "plist file missing <plist> nodes." },
        { "<notplist version=\"1.0\"><dict/></notplist>", "plist file missing <plist> nodes." },
        { "<plist version=\"1.0\"><array/></plist>", "Missing root dict from plist file: " },
        { "<plist version=\"1.0\"><!-- c --><dict/></plist>", "Missing root dict from plist file: " },
        { "<plist version=\"1.0\"></plist>", "Missing root dict from plist file: " },
        { "<plist><dict/></plist>", "This is an unsupported plist version: . Required version:a 1.0" },
        { "<plist version=\"2.0\"><dict/></plist>", "This is an unsupported plist version: 2.0. Required version:a 1.0" },
        { Doc("<key>a</key><!-- c --><integer>1</integer><key>b</key><integer>2</integer>"), "Attempted to load a value from a non value type node: " },
        { Doc("<!-- c --><key>a</key><integer>1</integer>"), "The plist being loaded may be corrupt." },
        { Doc("<key></key><integer>1</integer>"), "Attempted to AddKeyValueToDict() with null objects." },
        { Doc("<key>a</key><color>red</color>"), "Attempted to load a value from a non value type node: " },
        { Doc("<key>a</key><array><integer>1</integer><bogus/></array>"), "Did not load plist value correctly for key in node: a, " },
    };

    /// <summary>
    /// These documents are all well-formed XML, so the refusal comes as false and a logged error,
    /// not as an exception. Only the start is compared because details may follow it.
    /// </summary>
    [Theory]
    [MemberData(nameof(RejectedDocuments))]
    public void RejectsWithItsMessage(string text, string message)
    {
        using var log = new RecordingLog();
        Dictionary<string, object>? dict = null;
        Assert.False(PListManager.ParsePListFile(text, ref dict, false));
        Assert.Contains(log.Errors, e => e.StartsWith(message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Without the third argument the string is taken as a path. A missing file gives false and an
    /// error, not an exception, and the path ends the message so the log tells which file was
    /// meant.
    /// </summary>
    [Fact]
    public void FileFormReportsMissingFileAndPathInMessages()
    {
        using var log = new RecordingLog();
        using var folder = new TempFolder();
        Dictionary<string, object>? dict = null;
        string missing = folder.File("nope.plist");
        Assert.False(PListManager.ParsePListFile(missing, ref dict));
        Assert.Contains("File doesn't exist: " + missing, log.Errors);

        string path = folder.File("array.plist");
        File.WriteAllText(path, "<plist version=\"1.0\"><array/></plist>");
        Assert.False(PListManager.ParsePListFile(path, ref dict));
        Assert.Contains("Missing root dict from plist file: " + path, log.Errors);
    }

    /// <summary>
    /// Repeated keys are merged by type. A scalar is replaced by the later one, dictionaries are
    /// joined key by key at every depth, and lists are appended, so [1] and [2, 3] give [1, 2, 3].
    /// When the types differ, the later value wins and a warning is logged.
    /// </summary>
    [Fact]
    public void DuplicateKeysFollowTheMergeRules()
    {
        using var log = new RecordingLog();
        var dict = Load(Doc(
            "<key>mixed</key><integer>1</integer><key>mixed</key><string>two</string>"
            + "<key>n</key><integer>1</integer><key>n</key><integer>2</integer>"
            + "<key>d</key><dict><key>x</key><integer>1</integer><key>in</key><dict><key>p</key><true/></dict></dict>"
            + "<key>d</key><dict><key>y</key><integer>2</integer><key>in</key><dict><key>q</key><false/></dict></dict>"
            + "<key>l</key><array><integer>1</integer></array><key>l</key><array><integer>2</integer><integer>3</integer></array>"));

        Assert.Equal("two", dict["mixed"]);
        // The message names the new value first, then the old one, then the key.
        Assert.Single(log.Warnings, w => w.StartsWith("Value type mismatch for overlapping key (will replace old value with new one): two, 1, mixed", StringComparison.Ordinal));
        Assert.Equal(2, dict["n"]);
        var d = (Dictionary<string, object>)dict["d"];
        Assert.Equal(1, d["x"]);
        Assert.Equal(2, d["y"]);
        var inner = (Dictionary<string, object>)d["in"];
        Assert.Equal(true, inner["p"]);
        Assert.Equal(false, inner["q"]);
        Assert.Equal(new object[] { 1, 2, 3 }, (List<object>)dict["l"]);
    }

    /// <summary>
    /// Loading adds to the dictionary passed in and does not clear it: gold goes from 5 to 9, but
    /// "kept" stays. A caller who wants only the file's contents has to pass null or an empty
    /// dictionary.
    /// </summary>
    [Fact]
    public void LoadAddsToTheGivenDictionary()
    {
        var dict = new Dictionary<string, object> { ["kept"] = 1, ["gold"] = 5 };
        Dictionary<string, object>? target = dict;
        Assert.True(PListManager.ParsePListFile(Doc("<key>gold</key><integer>9</integer>"), ref target, false));
        Assert.Same(dict, target);
        Assert.Equal(1, dict["kept"]);
        Assert.Equal(9, dict["gold"]);
    }

    [Fact]
    public void LeafFormsLoadAsThePartListsThem()
    {
        var dict = Load(Doc(
            "<key>odd</key><integer>1</integer><key>blank</key><string>   </string>"
            + "<key>data</key><data>SGVsbG8=\n</data><key>r</key><real>2.5</real>"
            + "<key>utc</key><date>2020-01-02T03:04:05Z</date><key>dangling</key>"));
        Assert.Equal(1, dict["odd"]);
        // A string of blanks only loads as empty, whereas blanks around other text are kept, as "
        // Lucky One " shows in the round trip.
        Assert.Equal("", dict["blank"]);
        // The data element is not decoded: its text is kept as it stands, line break included.
        Assert.Equal("SGVsbG8=\n", dict["data"]);
        Assert.Equal(2.5f, dict["r"]);
        // The file holds UTC and the reader converts it to local time, so the expected value is
        // converted too and the test passes in any time zone.
        Assert.Equal(new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Utc).ToLocalTime(), dict["utc"]);
        Assert.Equal(DateTimeKind.Local, ((DateTime)dict["utc"]).Kind);
        // A last key with no value after it is dropped, and the rest of the document still loads.
        Assert.False(dict.ContainsKey("dangling"));
        Assert.Contains("<string>SGVsbG8=\n</string>", PListManager.ToPlistText(dict)); // data goes back out as a string
    }

    /// <summary>
    /// The whole text is parsed before the dictionary is created or filled, so broken XML can't
    /// leave a half-loaded table. The caller has to catch the exception, as no false is returned.
    /// </summary>
    [Fact]
    public void MalformedXmlThrowsBeforeAnythingIsAdded()
    {
        Dictionary<string, object>? dict = null;
        Assert.Throws<XmlException>(() => PListManager.ParsePListFile("<plist version=\"1.0\"><dict><key>a</key>", ref dict, false));
        Assert.Null(dict);
    }

    [Fact]
    public void DocumentTypeAndEntitiesAreNeverResolved()
    {
        using var folder = new TempFolder();
        // The file really exists, so a reader that followed the entity would find it and load its
        // text into "a". The exception and the null dictionary show that it was not followed.
        string secret = folder.File("secret.txt");
        File.WriteAllText(secret, "TOPSECRET");
        string xxe = "<?xml version=\"1.0\"?>\n<!DOCTYPE plist [ <!ENTITY xxe SYSTEM \"file://" + secret + "\"> ]>\n"
            + "<plist version=\"1.0\"><dict><key>a</key><string>&xxe;</string></dict></plist>";
        Dictionary<string, object>? dict = null;
        Assert.Throws<XmlException>(() => PListManager.ParsePListFile(xxe, ref dict, false));
        Assert.Null(dict);

        // An external DTD that does not exist is not fetched.
        string external = "<?xml version=\"1.0\"?>\n<!DOCTYPE plist SYSTEM \"file://" + folder.File("missing.dtd") + "\">\n"
            + "<plist version=\"1.0\"><dict><key>a</key><string>ok</string></dict></plist>";
        // A document type that only names an external file is accepted and ignored. It has to be,
        // since the writer puts one in each file it makes.
        Assert.Equal("ok", Load(external)["a"]);
    }

    /// <summary>A root dictionary with containers nested <paramref name="depth"/> deep in all (the root counts), an integer at the bottom.</summary>
    private static Dictionary<string, object> Nested(int depth)
    {
        // Built from the inside out, with lists at even levels and dictionaries at odd ones. For
        // depth 3 the loop wraps 1 in a dictionary (level 3), then in a list (level 2), and the
        // returned root is level 1.
        object inner = 1;
        for (int level = depth; level > 1; level--)
            inner = level % 2 == 0 ? new List<object> { inner } : new Dictionary<string, object> { ["k"] = inner };
        return new Dictionary<string, object> { ["k"] = inner };
    }

    /// <summary>
    /// Writer and reader share MaxDepth, so whatever the writer accepts can be loaded again. Past
    /// the limit they fail differently: the writer logs one error and gives null, the reader throws
    /// an XmlException.
    /// </summary>
    [Fact]
    public void NestingUpToTheLimitRoundTripsAndOneLevelMoreIsRefusedByWriterAndReader()
    {
        using var log = new RecordingLog();
        string atLimit = PListManager.ToPlistText(Nested(PListManager.MaxDepth))!;
        Assert.NotNull(atLimit);
        // Comparing the text of the reloaded tree checks every level at once, without walking down
        // the nested containers.
        Assert.Equal(atLimit, PListManager.ToPlistText(Load(atLimit)));

        Assert.Null(PListManager.ToPlistBytes(Nested(PListManager.MaxDepth + 1)));
        Assert.Single(log.Errors, e => e.Contains("deeper than " + PListManager.MaxDepth, StringComparison.Ordinal));

        // The writer refuses to produce a document this deep, so the extra level is put into the
        // text by wrapping the innermost integer in an array.
        string tooDeep = atLimit.Replace("<integer>1</integer>", "<array><integer>1</integer></array>", StringComparison.Ordinal);
        Dictionary<string, object>? dict = null;
        var ex = Assert.Throws<XmlException>(() => PListManager.ParsePListFile(tooDeep, ref dict, false));
        Assert.Contains("deeper than", ex.Message);
    }

    /// <summary>
    /// Feeds altered versions of two valid documents to the reader. Any result is accepted, true or
    /// false, as long as nothing but the three listed exception types escapes; a null reference or
    /// a bad cast would fail the test.
    /// </summary>
    [Fact]
    public void TheReaderRefusesMutatedDocumentsWithItsOwnExceptionsOnly()
    {
        using var log = new RecordingLog();
        var tree = new Dictionary<string, object>
        {
            ["gold"] = 500,
            ["name"] = "Fish & <Chips>\r",
            ["empty"] = "",
            ["half"] = 0.5f,
            ["when"] = new DateTime(2024, 3, 5, 12, 30, 15, DateTimeKind.Utc),
            ["levels"] = new List<object> { true, false, new Dictionary<string, object> { ["Stars"] = 3, ["lock"] = false }, new List<object>() },
        };
        // Fragments aimed at different limits: tags that break the pairing, 1e39, which is above
        // the float range, an integer beyond 32 bits, a date that is no date, character references
        // that XML forbids, and 300 arrays opened in a row.
        string[] tokens =
        [
            "<dict>", "</dict>", "<array>", "</array>", "<key>k</key>", "<key>gold</key>", "<integer>", "</integer>", "<real>1e39</real>",
            "<integer>99999999999</integer>", "<date>someday</date>", "<data>", "&amp;", "&#0;", "&#xD800;", "&a;", "<![CDATA[x]]>",
            "<!DOCTYPE plist [<!ENTITY a \"aaaaaaaa\">]>", "<?pi x?>", "<!-- c -->", "<true/>", "<plist version=\"1.0\">", "</plist>",
            string.Concat(Enumerable.Repeat("<array>", 300)),
        ];
        // Each text gets a new null dictionary, because the reader adds to the one it is given and
        // an earlier text could otherwise affect a later one.
        Fuzzing.Mutations.Run(16, [PListManager.ToPlistText(tree)!, Doc("<key>a</key><string>x</string>")], tokens, text =>
        {
            Dictionary<string, object>? dict = null;
            PListManager.ParsePListFile(text, ref dict, false);
        }, ex => ex is XmlException or FormatException or OverflowException);
    }

    /// <summary>
    /// SavePlistToFile answers true but creates no file, so its result is no proof of a save.
    /// SavePlistToFileCustom is the call that writes.
    /// </summary>
    [Fact]
    public void SaveToFileWritesNothing()
    {
        using var folder = new TempFolder();
        string path = folder.File("GameStateData.plist");
        Assert.True(PListManager.SavePlistToFile(path, new Dictionary<string, object> { ["gold"] = 1 }));
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// Neither bad tree throws; both are only logged. The null inside the list is reported first
    /// under its key, "bad", and then for the root dict, and the old contents stay because the tree
    /// has to convert fully before the file is replaced.
    /// </summary>
    [Fact]
    public void FailedWriteLeavesTheFileUntouched()
    {
        using var log = new RecordingLog();
        using var folder = new TempFolder();
        string path = folder.File("GameStateData.plist");
        File.WriteAllText(path, "previous");
        PListManager.SavePlistToFileCustom(path, null);
        PListManager.SavePlistToFileCustom(path, new Dictionary<string, object> { ["bad"] = new List<object> { null! } });
        Assert.Equal("previous", File.ReadAllText(path));
        Assert.Contains("Passed a null plist hashtable to SavePlistToFile.", log.Errors);
        Assert.Contains("Failed to save value to plist node: bad", log.Errors);
        Assert.Contains(log.Errors, e => e.StartsWith("Failed to save plist data to root dict node: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The key is matched by exact case, so "Gems" does not find "gems". An unknown key and a null
    /// table both give null, which means a caller can't tell the two apart.
    /// </summary>
    [Fact]
    public void HashTableLookupFindsByKeyText()
    {
        var table = new Dictionary<string, object> { ["gold"] = 500, ["gems"] = 10 };
        Assert.Equal(10, HashTableDB.getValueForKey(table, "gems"));
        Assert.Null(HashTableDB.getValueForKey(table, "Gems"));
        Assert.Null(HashTableDB.getValueForKey(null, "gems"));
    }
}
