using System.Globalization;

namespace Plateful.Game.State;

/// <summary>
/// The default salt and initialisation vector of <see cref="AESEncrypt"/> and the key of <see cref="EncryptorDecryptor"/>.
/// They are settings rather than constants: the environment variables PLATEFUL_CIPHER_SALT, PLATEFUL_CIPHER_IV and
/// PLATEFUL_XOR_KEY replace them, or a host sets <see cref="Current"/> before the helpers are first used.
/// </summary>
public sealed record CipherSettings(string DefaultSalt, string DefaultInitVector, int XorKey)
{
    public const string SaltVariable = "PLATEFUL_CIPHER_SALT";
    public const string InitVectorVariable = "PLATEFUL_CIPHER_IV";
    public const string XorKeyVariable = "PLATEFUL_XOR_KEY";

    /// <summary>The values the helpers have always used.</summary>
    public static CipherSettings Defaults { get; } = new("PlatefulKitchenSalt2024Demo1", "PlatefulInitVector0123456", 129);

    private static CipherSettings? _current;

    /// <summary>The settings the helpers read when they are first used.</summary>
    public static CipherSettings Current
    {
        get => _current ??= FromEnvironment();
        set => _current = value;
    }

    /// <summary>Forgets the settings in use, so the next read takes them from the environment again.</summary>
    internal static void ResetCurrent() => _current = null;

    /// <summary>The defaults, with any value given in the environment put in their place.</summary>
    public static CipherSettings FromEnvironment()
    {
        var settings = Defaults;
        string? salt = Environment.GetEnvironmentVariable(SaltVariable);
        string? iv = Environment.GetEnvironmentVariable(InitVectorVariable);
        string? key = Environment.GetEnvironmentVariable(XorKeyVariable);
        if (!string.IsNullOrEmpty(salt))
            settings = settings with { DefaultSalt = salt };
        if (!string.IsNullOrEmpty(iv))
            settings = settings with { DefaultInitVector = iv };
        if (!string.IsNullOrEmpty(key) && int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int xor))
            settings = settings with { XorKey = xor };
        return settings;
    }
}
