/*
 * Checks the seed save file, GameStateData.plist, from two sides: its exact bytes and text, and
 * the values held in its tree. LoadSeed parses the file into PNode records behind one shared Lazy,
 * and the tests read that tree or the text it came from. ReadNode asserts the format while it
 * parses, so a malformed file fails before any value is compared. Canonical and Write turn the
 * tree back into text, which lets the format test compare the file with its own re-rendering.
 */
using System.Text;
using System.Xml;

namespace Plateful.Game.Tests.Data;

public class SeedGameStateTests
{
    /// <summary>
    /// Lazy runs LoadSeed once, even when threads race for it, and keeps an exception too, so a bad
    /// file gives the same failure in each test that reads it. The tree is shared and its lists are
    /// mutable, so tests must only read it.
    /// </summary>
    private static readonly Lazy<(string Text, PDict Root)> Seed = new(LoadSeed);

    private static PDict Root => Seed.Value.Root;

    // Group names and record counts per arena: food, kitchen, interior upgrades, tasks.
    public static TheoryData<int, string, int, string, int, string, int, string, int> Groups => new()
    {
        { 1, "FoodUpgrades", 10, "KitchenUpgrades", 7, "InteriorUpgrades", 10, "TaskArena01", 27 },
        { 2, "MalibuSeaFoodUpgrades", 9, "MalibuSeaKitchenUpgrades", 8, "MalibuSeaInteriorUpgrades", 14, "TaskArena02", 24 },
        { 3, "BakeryFoodUpgrades", 10, "BakeryKitchenUpgrades", 4, "BakeryInteriorUpgrades", 14, "TaskArena03", 27 },
        { 4, "PizzaFoodUpgrades", 11, "PizzaKitchenUpgrades", 5, "PizzaInteriorUpgrades", 13, "TaskArena04", 27 },
        { 5, "IceCreamFoodUpgrades", 10, "IceCreamKitchenUpgrades", 7, "IceCreamInteriorUpgrades", 15, "TaskArena05", 27 },
    };

    // Tasks the task screen lists per arena; each needs its record.
    private static readonly int[] TasksShown = [25, 23, 23, 20, 23];

    /// <summary>
    /// Keys directly under the root dict that must hold the integer 0. A key missing from the file
    /// makes Root.Get throw with the key's name instead of comparing unequal.
    /// </summary>
    private static readonly string[] IntegerEntries =
    [
        "gold", "gems", "Spend20Gems", "ReachExperiencelevel5", "xp", "XpLevel",
        "ExtraFood1Number", "ExtraFood2Number", "ExtraFood3Number", "ExtraFood4Number", "ExtraFood5Number",
        // achievement counters
        "Level21WithoutLosingASingle", "DontLoseAnyCustomer7levelRow", "FullyUpgratedNum01", "FullyUpgratedNum02",
        "FullyUpgratedNum03", "Earn1000GoldInTips", "Spend10000GoldOnUpgrades", "Burn100dishes",
        "UseRepairMachine10Times", "SellDrinks", "Arena01AllLevelswith3Stars", "Arena02AllLevelswith3Stars",
        "Arena03AllLevelswith3Stars", "10000GoldInCasino", "PlayGame10daysInARow", "Complete50levelsIn24Hours",
        // task goals and statistics
        "Server12BunOmelette", "40CupsofCoconutWater", "Server30Chicken", "100IcecreamsCups", "1000Ingredients",
        "Bake10Cakes", "1KGOfCoffeGrounds", "Serve400Doughnuts", "Serve100BowlPotatoFries", "Make200Pizzas",
        "Serve150PizzasOnions", "Serve500Clients", "Serve10PyramidCakes", "Serve100CamelMilk", "UnHappyCustomer",
        "TotalPizzaBaked", "FoodOnDustBin", "TotalIceTeaServed", "CaramelCreamUsed", "IceInKg", "CakeBurned",
        "GuysWithMoustached", "LobsterServed", "TipEarned", "TotalExtraFoodServed",
        // older entries
        "energy", "money",
        "Arena01LevelUpTime", "Arena02LevelUpTime", "Arena03LevelUpTime", "Arena04LevelUpTime", "Arena05LevelUpTime",
        "Arena01CustomerWaitTime", "Arena02CustomerWaitTime", "Arena03CustomerWaitTime", "Arena04CustomerWaitTime",
        "Arena05CustomerWaitTime", "Arena01timerSince", "Arena02timerSince", "Arena03timerSince", "Arena04timerSince",
        "Arena05timerSince",
    ];

    /// <summary>
    /// Keys directly under the root dict that must be written as a false element. The element name
    /// carries the value, so the matching leaf has empty text.
    /// </summary>
    private static readonly string[] FlagEntries =
    [
        "AutomaticMachineArena01", "AutomaticMachineArena02", "AutomaticMachineArena05",
        "ExtraFoodLevel1", "ExtraFoodLevel2", "ExtraFoodLevel3", "ExtraFoodLevel4", "ExtraFoodLevel5",
        // achievement flags
        "Serve1Customer", "Earn200GoldMoreThanTargetScore", "1000GoldCasinoOneSpin", "FullyUpgradeARestaurant",
        "Serve4CustomerIn3Seconds", "Money4Customers",
        // task goals and statistics
        "BurnOneDish(Arena01)", "FullTableWithMeal", "DontLoseSingleClientArena02", "FishOnWarmer5Seconds",
        "DontLoseSingleClient", "RepeatLevel", "WholeTabletopwithmeals", "FillWholeTabletop", "FillWholeTabletop03",
        "NoCustomerAngry",
        // timed serving challenges
        "Serve2CoconutWater7seconds", "Serve3CoconutWater7seconds", "Served4BunOmelette6seconds",
        "Serve2Lobsters6Sconds", "Serve2IceCream7Sconds", "Serve2Juice6Sconds", "Serve4Fish6Seconds",
        "Collect5CustomersMoney5Seconds", "Serve2Clients1Seconds", "Serve2Cakes10Seconds", "Serve4Cakes5Seconds",
        "Serve2Expressos7Seconds", "Serve5Doughnut8Seconds", "Serve2Pizzas5Seconds", "Serve4Pizzas8Seconds",
        "Serve2Juices5Seconds", "Serve2Caramel4Seconds", "Serve4Caramel10Seconds", "Serve4Dates10Seconds",
        "Serve2Tea7Seconds",
    ];

    /// <summary>
    /// Parsing drops indentation and line ends, so the layout can only be checked on the text. The
    /// test renders the parsed tree again and compares the two texts line by line.
    /// </summary>
    [Fact]
    public void The_file_is_written_exactly_as_the_game_writes_a_property_list()
    {
        // The raw bytes are read again here because LoadSeed strips the UTF-8 byte order mark, so
        // the cached text can't show whether the file starts with it.
        var bytes = File.ReadAllBytes(DataFiles.PathOf("GameStateData.plist"));
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes[..3]);

        var (text, root) = Seed.Value;
        var lines = text.Split('\n');
        Assert.Equal("<?xml version=\"1.0\" encoding=\"utf-8\"?>", lines[0]);
        Assert.Equal("<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">", lines[1]);
        Assert.Equal("<plist version=\"1.0\">", lines[2]);
        Assert.Equal("</plist>", lines[^1]); // and no line feed after it
        Assert.DoesNotContain('\r', text);

        // Writing the loaded tree back by the writer's rules gives the same text, line for line.
        var expected = Canonical(root).Split('\n');
        var firstDifference = Enumerable.Range(0, Math.Min(lines.Length, expected.Length))
            .FirstOrDefault(i => lines[i] != expected[i], -1);
        // The message is built even when the assertion holds, so Math.Max keeps an index of -1
        // from throwing.
        Assert.True(firstDifference < 0,
            $"line {firstDifference + 1}: \"{lines[Math.Max(firstDifference, 0)]}\" should read \"{expected[Math.Max(firstDifference, 0)]}\"");
        // Catches extra or missing lines at the end, which the comparison over the shorter length
        // can't see.
        Assert.Equal(expected.Length, lines.Length);
    }

    [Fact]
    public void Every_counter_and_flag_a_getter_reads_is_there_with_its_kind_and_a_fresh_value()
    {
        // Record equality compares the element name as well as the text, so a string element
        // holding 0 fails here although its text matches.
        Assert.All(IntegerEntries, key => Assert.Equal(new PLeaf("integer", "0"), Root.Get(key)));
        Assert.All(FlagEntries, key => Assert.Equal(new PLeaf("false", ""), Root.Get(key)));

        // This timer is a string holding 0, not an integer, which is why it stands outside
        // IntegerEntries.
        Assert.Equal(new PLeaf("string", "0"), Root.Get("energyTimer"));
        // For the two equipped entries only the kind is fixed; their text may be anything.
        Assert.Equal("string", ((PLeaf)Root.Get("equipped")).Element);
        Assert.Equal("string", ((PLeaf)Root.Get("equippedCar")).Element);
        Assert.IsType<PDict>(Root.Get("isBought"));
        AssertDate(Root.Get("AutoMachineArena01"));
        AssertDate(Root.Get("AutoMachineArena03"));
    }

    [Fact]
    public void Every_level_of_the_five_arenas_starts_locked_without_stars()
    {
        // Dict and Array assert the node kind at each step, so a wrong container fails here and
        // not later in the loop.
        var arenas = Root.Dict("levelStatus").Array("alllevelStatus");

        Assert.Equal(5, arenas.Count);
        foreach (var arena in arenas.Cast<PDict>())
        {
            var levels = arena.Array("Levels");
            Assert.Equal(40, levels.Count);
            Assert.All(levels.Cast<PDict>(), level =>
            {
                Assert.Equal(new PLeaf("true", ""), level.Get("lock"));
                Assert.Equal(new PLeaf("integer", "0"), level.Get("Stars"));
            });
        }

        // The static level lists must be as long as the saved ones, 40 levels, so that each level
        // has a record to go with it.
        Assert.All(DataFiles.Arenas, a => Assert.Equal(40, DataFiles.Levels(a).LevelList.Count));
    }

    /// <summary>
    /// Runs once for each row of Groups. Arena numbers start at 1 and the arrays at 0, so arena 3
    /// reads index 2 of allUpgrades, allTask and TasksShown.
    /// </summary>
    [Theory]
    [MemberData(nameof(Groups))]
    public void Every_upgrade_and_task_record_exists_at_its_first_value(
        int arena, string food, int foodCount, string kitchen, int kitchenCount,
        string interior, int interiorCount, string tasks, int taskCount)
    {
        var upgrades = (PDict)Root.Dict("Upgrades").Array("allUpgrades")[arena - 1];
        var taskGroups = (PDict)Root.Dict("Tasks").Array("allTask")[arena - 1];

        Assert.Equal(5, Root.Dict("Upgrades").Array("allUpgrades").Count);
        Assert.Equal(5, Root.Dict("Tasks").Array("allTask").Count);
        // Both sides are sorted, so the order of the groups is free, but a missing, extra or
        // renamed group fails.
        Assert.Equal(new[] { food, kitchen, interior }.Order(), upgrades.Entries.Select(e => e.Key).Order());
        Assert.Equal([tasks], taskGroups.Entries.Select(e => e.Key));

        // Food and kitchen records share one shape, a single upgradeValue. Interior records also
        // carry a timer flag and a date, so they are checked separately below.
        foreach (var (group, count) in new[] { (food, foodCount), (kitchen, kitchenCount) })
        {
            var records = upgrades.Array(group);
            Assert.Equal(count, records.Count);
            Assert.All(records.Cast<PDict>(), r =>
            {
                // Comparing the whole key list means that a record with any additional field
                // fails.
                Assert.Equal(["upgradeValue"], r.Entries.Select(e => e.Key));
                Assert.Equal(new PLeaf("integer", "0"), r.Get("upgradeValue"));
            });
        }

        var interiorRecords = upgrades.Array(interior);
        Assert.Equal(interiorCount, interiorRecords.Count);
        Assert.All(interiorRecords.Cast<PDict>(), r =>
        {
            Assert.Equal(new PLeaf("integer", "0"), r.Get("upgradeValue"));
            Assert.Equal(new PLeaf("false", ""), r.Get("TimeToUpgradeBool"));
            AssertDate(r.Get("TimeToUpgrade"));
        });

        var taskRecords = taskGroups.Array(tasks);
        Assert.Equal(taskCount, taskRecords.Count);
        // The count was matched with the file just above, so this bounds the file as well: arena 4
        // has 27 records for 20 shown tasks.
        Assert.True(taskCount >= TasksShown[arena - 1]);
        Assert.All(taskRecords.Cast<PDict>(), r =>
        {
            Assert.Equal(new PLeaf("false", ""), r.Get("taskDone"));
            Assert.Equal(new PLeaf("false", ""), r.Get("taskClaimed"));
        });

        // Row n of an arena's static upgrade list describes the record at index n - 1.
        if (DataFiles.Arenas.Contains(arena))
        {
            // A static list longer than the saved records would leave its last rows without a
            // record. For arena 1 this means 10 food rows and 7 kitchen rows.
            Assert.Equal(foodCount, DataFiles.FoodUpgrades(arena).UpgradeList.Count);
            Assert.Equal(kitchenCount, DataFiles.KitchenUpgrades(arena).UpgradeList.Count);
        }
    }

    /// <summary>
    /// RoundtripKind keeps the zone given in the text: 2020-01-01T00:00:00Z parses as UTC and
    /// passes, while the same text without the Z has an unspecified kind and fails, and one with an
    /// offset becomes local time and fails.
    /// </summary>
    private static void AssertDate(PNode node)
    {
        var leaf = Assert.IsType<PLeaf>(node);
        Assert.Equal("date", leaf.Element);
        Assert.True(DateTime.TryParse(leaf.Text, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.RoundtripKind, out var when) && when.Kind == DateTimeKind.Utc, leaf.Text);
    }

    // ---- a small reader and the writer's text rules, enough to check the seed file ----

    private static (string Text, PDict Root) LoadSeed()
    {
        // GetString keeps a byte order mark as the character U+FEFF. It is trimmed so that the
        // first line equals the plain XML declaration.
        var text = new UTF8Encoding(false).GetString(File.ReadAllBytes(DataFiles.PathOf("GameStateData.plist")));
        text = text.TrimStart('\uFEFF');
        // The default settings reject a DOCTYPE, so it is ignored instead, and the null resolver
        // keeps the reader from fetching the DTD it names. IgnoreWhitespace lets ReadNode step
        // straight from one element to the next.
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Ignore,
            XmlResolver = null,
            IgnoreWhitespace = true,
        };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        reader.MoveToContent();
        Assert.Equal("plist", reader.Name);
        Assert.Equal("1.0", reader.GetAttribute("version"));
        // Moves from the plist element to its first child, which must be the root dict.
        reader.Read();
        var root = Assert.IsType<PDict>(ReadNode(reader));
        return (text, root);
    }

    /// <summary>
    /// Expects the reader on an opening element and leaves it just past that element, on the next
    /// sibling or the parent's end tag. The loops below depend on this: a new case that stops short
    /// would make its caller misread the next node.
    /// </summary>
    private static PNode ReadNode(XmlReader reader)
    {
        Assert.Equal(XmlNodeType.Element, reader.NodeType);
        var name = reader.Name;
        switch (name)
        {
            case "dict":
            {
                var entries = new List<KeyValuePair<string, PNode>>();
                if (ReadOpen(reader))
                {
                    while (reader.NodeType != XmlNodeType.EndElement)
                    {
                        // A dict alternates key and value elements. Reading the key's content also
                        // moves the reader on to the value, which the recursive call then takes.
                        Assert.Equal("key", reader.Name);
                        var key = reader.ReadElementContentAsString();
                        // PDict keeps a plain list and Get returns the first match, so a repeated
                        // key would hide its later value if it were not refused here.
                        Assert.DoesNotContain(entries, e => e.Key == key);
                        entries.Add(new(key, ReadNode(reader)));
                    }

                    reader.ReadEndElement();
                }

                return new PDict(entries);
            }

            case "array":
            {
                var items = new List<PNode>();
                if (ReadOpen(reader))
                {
                    while (reader.NodeType != XmlNodeType.EndElement)
                    {
                        items.Add(ReadNode(reader));
                    }

                    reader.ReadEndElement();
                }

                return new PArray(items);
            }

            case "true" or "false":
                // Only the short form is accepted: an opening and closing pair fails even with
                // nothing between them.
                Assert.True(reader.IsEmptyElement, $"<{name}> must be empty");
                reader.Read();
                return new PLeaf(name, "");

            case "integer":
            {
                var text = reader.ReadElementContentAsString();
                // The value must fit a 32-bit int, so 2147483648 fails. The leaf keeps the text as
                // read, not the parsed number, so rendering doesn't alter it.
                Assert.True(int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out _), text);
                return new PLeaf(name, text);
            }

            case "string" or "date":
                return new PLeaf(name, reader.ReadElementContentAsString());

            default:
                // Any other element, such as real or data, stops the load, because Write has no
                // proven form for it.
                throw new InvalidDataException($"<{name}> is not written by the game");
        }
    }

    /// <summary>Steps into a container; false when it is the short empty form.</summary>
    private static bool ReadOpen(XmlReader reader)
    {
        // IsEmptyElement describes the current node, so it must be read before Read moves on.
        // After false there is no end tag, and the caller must not call ReadEndElement.
        var empty = reader.IsEmptyElement;
        reader.Read();
        return !empty;
    }

    /// <summary>
    /// Gives the text the file must equal: line feeds only, two spaces of indentation per depth,
    /// and nothing after the closing plist tag. The root dict starts at depth 1, so it is indented
    /// by two spaces.
    /// </summary>
    private static string Canonical(PDict root)
    {
        var sb = new StringBuilder();
        sb.Append("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n");
        sb.Append("<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">\n");
        sb.Append("<plist version=\"1.0\">\n");
        Write(sb, root, 1);
        sb.Append("</plist>");
        return sb.ToString();
    }

    /// <summary>
    /// Appends one node and its children, each ending in a line feed. The cases for empty
    /// containers, flags and empty strings must stay above the general ones, which would match the
    /// same nodes.
    /// </summary>
    private static void Write(StringBuilder sb, PNode node, int depth)
    {
        var pad = new string(' ', depth * 2);
        switch (node)
        {
            case PDict { Entries.Count: 0 }:
                sb.Append(pad).Append("<dict />\n");
                break;
            case PDict dict:
                sb.Append(pad).Append("<dict>\n");
                foreach (var (key, value) in dict.Entries)
                {
                    // The key gets the pad plus two spaces, the same as the pad of its value one
                    // level down: at depth 2 both start after six spaces.
                    sb.Append(pad).Append("  <key>").Append(Escape(key)).Append("</key>\n");
                    Write(sb, value, depth + 1);
                }

                sb.Append(pad).Append("</dict>\n");
                break;
            case PArray { Items.Count: 0 }:
                sb.Append(pad).Append("<array />\n");
                break;
            case PArray array:
                sb.Append(pad).Append("<array>\n");
                foreach (var item in array.Items)
                {
                    Write(sb, item, depth + 1);
                }

                sb.Append(pad).Append("</array>\n");
                break;
            case PLeaf { Element: "true" or "false" } flag:
                sb.Append(pad).Append('<').Append(flag.Element).Append(" />\n");
                break;
            // An empty string spans two lines. The reader drops whitespace-only text, so this form
            // and a one-line empty element both load as empty text, and only the line comparison
            // tells them apart.
            case PLeaf { Element: "string", Text: "" }:
                sb.Append(pad).Append("<string>\n").Append(pad).Append("</string>\n");
                break;
            case PLeaf leaf:
                sb.Append(pad).Append('<').Append(leaf.Element).Append('>').Append(Escape(leaf.Text))
                    .Append("</").Append(leaf.Element).Append(">\n");
                break;
        }
    }

    /// <summary>
    /// The ampersand must be replaced first; otherwise the one in a fresh &amp;lt; would be escaped
    /// again to &amp;amp;lt;. Quotes stay as they are.
    /// </summary>
    private static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");
}

internal abstract record PNode;

/// <summary>
/// Element is the XML name and Text its content, empty for true and false. The tests rely on value
/// equality over both.
/// </summary>
internal sealed record PLeaf(string Element, string Text) : PNode;

/// <summary>
/// Record equality compares the Items list by reference, so two arrays with equal content are not
/// equal; the tests compare leaves or counts instead.
/// </summary>
internal sealed record PArray(List<PNode> Items) : PNode
{
    public int Count => Items.Count;

    public PNode this[int index] => Items[index];

    public IEnumerable<T> Cast<T>() => Items.Cast<T>();
}

/// <summary>
/// Entries is a list and not a dictionary because Write must give the keys back in file order.
/// </summary>
internal sealed record PDict(List<KeyValuePair<string, PNode>> Entries) : PNode
{
    /// <summary>
    /// The value is selected before FirstOrDefault, so a missing key gives null and the exception
    /// names it. ReadNode never stores null, so null can't mean anything else.
    /// </summary>
    public PNode Get(string key) =>
        Entries.Where(e => e.Key == key).Select(e => e.Value).FirstOrDefault()
        ?? throw new KeyNotFoundException($"no entry \"{key}\"");

    public PDict Dict(string key) => Assert.IsType<PDict>(Get(key));

    public PArray Array(string key) => Assert.IsType<PArray>(Get(key));
}
