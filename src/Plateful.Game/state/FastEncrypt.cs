using Plateful.Platform;
using System.Globalization;
using System.Text;

namespace Plateful.Game.State;

/// <summary>
/// Shifts every UTF-16 code unit of a text by a fixed amount. Works in scratch fields kept per engine, so it is not re-entrant.
/// </summary>
public static class FastEncrypt
{
    private const string IntTag = "(INT:)";
    private const string BoolTag = "(BOOL:)";

    private static string text { get => textSlot.Value; set => textSlot.Value = value; }
    private static readonly EngineLocal<string> textSlot = new("");
    private static string encodedtext { get => encodedtextSlot.Value; set => encodedtextSlot.Value = value; }
    private static readonly EngineLocal<string> encodedtextSlot = new("");

    public static string EncryptString(string YourString, int Shift) => ShiftText(YourString, Shift);

    public static string DecryptString(string YourString, int Shift) => ShiftText(YourString, -Shift);

    public static string EncryptInt(int YourInt, int Shift)
        => EncryptString(IntTag + YourInt.ToString(CultureInfo.InvariantCulture), Shift);

    public static int DecryptInt(string YourStringInt, int Shift)
        => int.Parse(DecryptString(YourStringInt, Shift).Replace(IntTag, ""), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static string EncryptBool(bool YourBool, int Shift) => EncryptString(BoolTag + (YourBool ? "True" : "False"), Shift);

    public static bool DecryptBool(string YourStringBool, int Shift) => DecryptString(YourStringBool, Shift).Replace(BoolTag, "") == "True";

    private static string ShiftText(string input, int shift)
    {
        // The scratch fields are written as before, but the shift works on its own locals: outside an engine the
        // fields are shared by every thread, and another caller's text must not leak into this one's result.
        text = input;
        encodedtext = "";
        var sb = new StringBuilder(input.Length);
        foreach (char c in input)
            sb.Append(checked((char)checked(c + shift)));
        var result = sb.ToString();
        encodedtext = result;
        return result;
    }
}
