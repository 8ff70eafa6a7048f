/*
 * Exchanges property lists with plistlib in both directions. One test saves a tree through
 * PListManager, has Python load and rewrite it, and parses the copy; the other parses a file that
 * plistlib wrote from its own data. Both hand their script and paths to RunPython and stop early
 * when it returns null. AssertSameTree then walks the expected and the parsed tree side by side.
 */
using System.Diagnostics;
using Plateful.Game.State;

namespace Plateful.Game.Tests.State;

/// <summary>Files exchanged with Python's plistlib, when python3 is on the machine (otherwise the checks are passed over).</summary>
public class PlistInteropTests
{
    /// <summary>
    /// Returns null only when the process cannot be started. A script that runs but exits with
    /// another code than 0 fails the test with its error text, so an assert inside a script works
    /// as an assertion of the test.
    /// </summary>
    private static string? RunPython(string script, params string[] args)
    {
        var info = new ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Each ArgumentList entry reaches Python as one argument, so scripts and paths need no
        // quoting. What follows the script arrives as sys.argv[1], sys.argv[2] and so on.
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(script);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        Process? process;
        try
        {
            process = Process.Start(info);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no python3 here
        }
        using (process!)
        {
            string output = process!.StandardOutput.ReadToEnd();
            string error = process.StandardError.ReadToEnd();
            // ExitCode can be read only after the process has ended.
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, "python3 failed: " + error);
            return output;
        }
    }

    private static void AssertSameTree(object expected, object actual)
    {
        switch (expected)
        {
            case Dictionary<string, object> d:
                var other = Assert.IsType<Dictionary<string, object>>(actual);
                // Keys are sorted before comparing because plistlib.dumps sorts them by default,
                // so the copy may hold them in another order than the tree. Once the sets match,
                // the lookup by key below cannot miss.
                Assert.Equal(d.Keys.OrderBy(k => k, StringComparer.Ordinal), other.Keys.OrderBy(k => k, StringComparer.Ordinal));
                foreach (var pair in d)
                    AssertSameTree(pair.Value, other[pair.Key]);
                break;
            case List<object> l:
                var list = Assert.IsType<List<object>>(actual);
                // Checked before the loop, so that the index stays in range and extra items in the
                // actual list do not go unnoticed.
                Assert.Equal(l.Count, list.Count);
                for (int i = 0; i < l.Count; i++)
                    AssertSameTree(l[i], list[i]);
                break;
            case DateTime dt:
                // Both sides are brought to UTC, so a date parsed as local time still matches if
                // it is the same instant.
                Assert.Equal(dt.ToUniversalTime(), Assert.IsType<DateTime>(actual).ToUniversalTime());
                break;
            default:
                Assert.Equal(expected, actual);
                break;
        }
    }

    [Fact]
    public void PythonLoadsOurFileAndWeLoadItsCopy()
    {
        using var folder = new TempFolder();
        // The date has whole seconds because the script cuts the fraction off, and 0.5 is exact in
        // binary, so neither value changes on the round trip.
        var tree = new Dictionary<string, object>
        {
            ["gold"] = 500,
            ["gems"] = -3,
            ["title"] = "Caf\u00e9 <&> \"quoted\"",
            ["on"] = true,
            ["off"] = false,
            ["half"] = 0.5f,
            ["when"] = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc),
            ["none"] = new Dictionary<string, object>(),
            ["nothing"] = new List<object>(),
            ["levelStatus"] = new Dictionary<string, object>
            {
                ["alllevelStatus"] = new List<object>
                {
                    new Dictionary<string, object> { ["Levels"] = new List<object> { new Dictionary<string, object> { ["lock"] = true, ["Stars"] = 0 } } },
                },
            },
        };
        string ours = folder.File("ours.plist");
        string theirs = folder.File("theirs.plist");
        PListManager.SavePlistToFileCustom(ours, tree);

        // plistlib's date reader takes no fractional seconds, so those are dropped before it reads the file.
        const string script = "import plistlib,re,sys\n"
            + "raw=open(sys.argv[1],'rb').read()\n"
            + "raw=re.sub(rb'(<date>[^<.]*)\\.\\d+Z', rb'\\1Z', raw)\n"
            + "d=plistlib.loads(raw)\n"
            + "assert d['gold']==500 and d['title']=='Caf\\u00e9 <&> \"quoted\"' and d['on'] is True, d\n"
            + "open(sys.argv[2],'wb').write(plistlib.dumps(d))\n";
        if (RunPython(script, ours, theirs) is null)
            return;

        Dictionary<string, object>? back = null;
        Assert.True(PListManager.ParsePListFile(theirs, ref back));
        AssertSameTree(tree, back!);
    }

    [Fact]
    public void WeLoadWhatPlistlibWrites()
    {
        using var folder = new TempFolder();
        string path = folder.File("py.plist");
        const string script = "import plistlib,sys,datetime\n"
            + "d={'gold':500,'name':'a & b','flags':[True,False],'nested':{'x':{'y':[1,2,{}]}},"
            + "'r':1.25,'when':datetime.datetime(2021,2,3,4,5,6),'blob':b'hi','empty':'','e':{},'a':[]}\n"
            + "open(sys.argv[1],'wb').write(plistlib.dumps(d))\n";
        if (RunPython(script, path) is null)
            return;

        Dictionary<string, object>? dict = null;
        Assert.True(PListManager.ParsePListFile(path, ref dict));
        // The script's datetime has no time zone and plistlib writes it with a Z, hence the same
        // clock time in UTC here.
        var expected = new Dictionary<string, object>
        {
            ["gold"] = 500,
            ["name"] = "a & b",
            ["flags"] = new List<object> { true, false },
            ["nested"] = new Dictionary<string, object> { ["x"] = new Dictionary<string, object> { ["y"] = new List<object> { 1, 2, new Dictionary<string, object>() } } },
            ["r"] = 1.25f,
            ["when"] = new DateTime(2021, 2, 3, 4, 5, 6, DateTimeKind.Utc),
            ["empty"] = "",
            ["e"] = new Dictionary<string, object>(),
            ["a"] = new List<object>(),
        };
        // Data is kept as its text, with plistlib's line breaks and indentation around the Base64.
        Assert.Equal("aGk=", Assert.IsType<string>(dict!["blob"]).Trim());
        // The blob was checked on its own above and is not in the expected table; left in, it
        // would fail the comparison of key sets.
        dict.Remove("blob");
        AssertSameTree(expected, dict);
    }
}
