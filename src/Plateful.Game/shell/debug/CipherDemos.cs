/*
 * Runs the game's ciphers over fixed samples and writes the results to the log, so that encrypted
 * and decrypted values can be compared by eye. Both behaviours do their work once, in Start, and
 * leave at once when Allowed is false. The XOR run carries its own sample, while the shift, AES
 * and combined runs take their keys from the shared CipherDemoSettings.Default. Nothing checks the
 * results: a mismatch shows only in the log.
 */
using System.Globalization;
using Plateful.Game.State;

namespace Plateful.Game.Shell;

/// <summary>The demonstration values of the cipher runs; nothing else uses them.</summary>
public sealed class CipherDemoSettings
{
    /// <summary>
    /// Read when the shift, AES and combined demo starts, so another set of values has to be
    /// assigned before that Start runs.
    /// </summary>
    public static CipherDemoSettings Default { get; set; } = new();

    public int TextShift { get; init; } = 7;
    public int IntShift { get; init; } = 13;
    public int BoolShift { get; init; } = 21;
    public string AesPassword { get; init; } = "PlatefulDemo001";
    public string AesSalt { get; init; } = "PlatefulDemoSalt2024";
    public string AesVector { get; init; } = "PlatefulVector16";
    public string BestPassword { get; init; } = "PlatefulBestDemo18";
    public string BestSalt { get; init; } = "PlatefulBestSalt019";
    public string BestVector { get; init; } = "BestVectorText16";
    public int BestShift { get; init; } = 5;
}

/// <summary>An XOR cipher round trip of "500", written to the log (developer builds only).</summary>
public class TestEncp : DebugOnlyBehaviour
{
    public string text = string.Empty;
    public int num;

    protected override void Start()
    {
        if (!Allowed)
        {
            return;
        }
        text = EncryptorDecryptor.EncryptDecrypt("500");
        Log.Info(" 1  " + text);
        // Parsing needs the ciphered text to be a plain integer; anything else throws here and
        // ends the run before the third result is logged.
        num = int.Parse(text, CultureInfo.InvariantCulture);
        Log.Info(" 2 num  " + text);
        // XOR applied twice with the same key restores its input, so one method serves for both
        // directions.
        text = EncryptorDecryptor.EncryptDecrypt(num.ToString(CultureInfo.InvariantCulture));
        Log.Info(" 3  " + text);
    }
}

/// <summary>Encrypt-and-decrypt runs of the shift, AES and combined ciphers, written to the log (developer builds only).</summary>
// The lower-case name is the one scenes know this demo by.
#pragma warning disable CS8981
public class example : DebugOnlyBehaviour
#pragma warning restore CS8981
{
    public const string PlainText = "Your text to encrypt";

    protected override void Start()
    {
        if (!Allowed)
        {
            return;
        }
        var s = CipherDemoSettings.Default;
        var fast = FastEncrypt.EncryptString(PlainText, s.TextShift);
        Log.Info("Fast Encrypted string: " + fast);
        Log.Info("Fast Decrypted string: " + FastEncrypt.DecryptString(fast, s.TextShift));
        var fastInt = FastEncrypt.EncryptInt(857, s.IntShift);
        Log.Info("Fast Encrypted int: " + fastInt);
        Log.Info("Fast Decrypted int: " + FastEncrypt.DecryptInt(fastInt, s.IntShift));
        var fastBool = FastEncrypt.EncryptBool(true, s.BoolShift);
        Log.Info("Fast Encrypted bool: " + fastBool);
        Log.Info("Fast Decrypted bool: " + FastEncrypt.DecryptBool(fastBool, s.BoolShift));

        var aes = AESEncrypt.Encrypt(PlainText, s.AesPassword, s.AesSalt, s.AesVector);
        Log.Info("AES Encrypted: " + aes);
        Log.Info("AES Decrypted: " + AESEncrypt.Decrypt(aes, s.AesPassword, s.AesSalt, s.AesVector));

        // The combined cipher takes a shift besides the password, salt and vector, and decryption
        // is given the same four values as encryption.
        var best = BestEncrypt.Encrypt(PlainText, s.BestPassword, s.BestSalt, s.BestVector, s.BestShift);
        Log.Info("Best Encrypted: " + best);
        Log.Info("Best Decrypted: " + BestEncrypt.Decrypt(best, s.BestPassword, s.BestSalt, s.BestVector, s.BestShift));
    }
}
