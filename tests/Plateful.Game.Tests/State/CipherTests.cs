/*
 * Checks the text ciphers by round trip and by the input they refuse: a shift of code units, AES
 * with a password, salt and vector, a chain that ends in the shift, and an XOR pass. The AES and
 * chain tests share the constants at the top of the class. Further tests cover the built-in cipher
 * settings and the encrypted XML file store, which is checked through a temporary folder.
 */
using System.Security.Cryptography;
using Plateful.Game.State;

namespace Plateful.Game.Tests.State;

public class CipherTests
{
    /// <summary>
    /// Sixteen ASCII characters give 16 bytes, the size of an AES block; the 25-character default
    /// vector is refused in a test below.
    /// </summary>
    private const string Iv = "0123456789abcdef";
    private const string Salt = "saltsaltsalt";

    [Fact]
    public void ShiftMovesEveryCodeUnit()
    {
        // The key is added to each code unit, so 'a' (97) with key 1 becomes 'b' (98). The sum is
        // checked: FFFF plus 1 throws instead of wrapping to 0.
        Assert.Equal("bcd", FastEncrypt.EncryptString("abc", 1));
        Assert.Equal("abc", FastEncrypt.DecryptString("bcd", 1));
        Assert.Equal(-42, FastEncrypt.DecryptInt(FastEncrypt.EncryptInt(-42, 7), 7));
        Assert.Throws<OverflowException>(() => FastEncrypt.EncryptString("\uFFFF", 1));
    }

    [Theory]
    [InlineData("(BOOL:)False", false)]
    [InlineData("(BOOL:)True", true)]
    [InlineData("True", true)]
    [InlineData("true", false)]
    public void DecryptBoolReadsOnlyExactTrue(string plain, bool expected)
        => Assert.Equal(expected, FastEncrypt.DecryptBool(FastEncrypt.EncryptString(plain, 3), 3));

    [Fact]
    public void AesRoundTripsAndAcceptsBlanksForPlus()
    {
        // Starting from an empty text makes the loop run at least once.
        string cipher = "";
        // Find a text whose Base64 form carries a "+", then pass it with blanks in its place.
        for (int i = 0; !cipher.Contains('+'); i++)
            cipher = AESEncrypt.Encrypt("order " + i, "pw", Salt, Iv);
        string plain = AESEncrypt.Decrypt(cipher.Replace('+', ' '), "pw", Salt, Iv);
        Assert.StartsWith("order ", plain);
        Assert.Equal("héllo", AESEncrypt.Decrypt(AESEncrypt.Encrypt("héllo", "pw", null, Iv), "pw", null, Iv));
    }

    [Fact]
    public void AesDropsTrailingNulsAndRejectsBadVectorsAndSalts()
    {
        // NULs at the end of a text are lost in the round trip, so a text that needs them cannot
        // be stored this way.
        Assert.Equal("abc", AESEncrypt.Decrypt(AESEncrypt.EncryptToBytes("abc\0\0\0", "pw", Salt, Iv), "pw", Salt, Iv));
        // The default vector text is 25 characters, so leaving the vector out fails with the cipher's error.
        Assert.ThrowsAny<CryptographicException>(() => AESEncrypt.Encrypt("x", "pw", Salt, null));
        Assert.Throws<ArgumentException>(() => AESEncrypt.Encrypt("x", "pw", "short", Iv));
        Assert.ThrowsAny<CryptographicException>(() => AESEncrypt.Decrypt(AESEncrypt.Encrypt("x", "pw", Salt, Iv), "other", Salt, Iv));
    }

    [Fact]
    public void ChainRoundTripsExceptIntoTheSurrogateRange()
    {
        string encoded = BestEncrypt.Encrypt("secret text", "pw", Salt, Iv, 5);
        Assert.Equal("secret text", BestEncrypt.Decrypt(encoded, "pw", Salt, Iv, 5));

        // Base64 characters shifted into D800-DFFF do not survive the UTF-8 step.
        string broken = BestEncrypt.Encrypt("secret text", "pw", Salt, Iv, 0xD800);
        // For example 'A' (0x41) becomes 0xD841, a high surrogate with no low one after it, which
        // UTF-8 cannot carry.
        Assert.ThrowsAny<Exception>(() => BestEncrypt.Decrypt(broken, "pw", Salt, Iv, 0xD800));
    }

    // Outside an engine the shift's scratch fields are shared by every thread: callers side by side still each get
    // their own text shifted.
    [Fact]
    public void ShiftsSideBySideOutsideAnEngineKeepTheirOwnText()
    {
        var wrong = 0;
        Parallel.For(0, 8, worker =>
        {
            // The text differs per worker, so a mix-up between threads shows as a mismatch.
            var plain = "text of worker " + worker;
            for (var i = 0; i < 20000; i++)
            {
                if (FastEncrypt.DecryptString(FastEncrypt.EncryptString(plain, 7), 7) != plain)
                    Interlocked.Increment(ref wrong);
            }
        });
        Assert.Equal(0, wrong);
    }

    [Fact]
    public void XorTwiceGivesTheTextBack()
    {
        // XOR with the same key undoes itself, so one method serves both ways.
        string once = EncryptorDecryptor.EncryptDecrypt("Plateful!");
        Assert.NotEqual("Plateful!", once);
        Assert.Equal("Plateful!", EncryptorDecryptor.EncryptDecrypt(once));
    }

    [Fact]
    public void BuiltInValuesAreSettingsOfTheStatedForm()
    {
        var d = CipherSettings.Defaults;
        Assert.Equal(28, d.DefaultSalt.Length);
        Assert.Equal(25, d.DefaultInitVector.Length);
        Assert.All(d.DefaultSalt + d.DefaultInitVector, c => Assert.True(char.IsAsciiLetterOrDigit(c)));
    }

    public sealed class Sample
    {
        public string Name { get; set; } = "";
        public int Count { get; set; }
    }

    [Fact]
    public void EncryptedXmlSerializerRoundTrips()
    {
        using var folder = new TempFolder();
        string path = folder.File("sample.dat");
        EncryptedXmlSerializer.Save(path, new Sample { Name = "pie", Count = 3 });
        Assert.DoesNotContain("pie", File.ReadAllText(path));
        var back = EncryptedXmlSerializer.Load<Sample>(path);
        Assert.Equal("pie", back!.Name);
        Assert.Equal(3, back.Count);
        // A missing file gives null, not an exception.
        Assert.Null(EncryptedXmlSerializer.Load<Sample>(folder.File("missing.dat")));
    }
}
