/*
 * Encrypts text or bytes with AES under a password and turns the result back into text. The public
 * overloads convert between strings, Base64 and bytes, and both directions get their cipher from
 * CreateCipher, which derives the key and picks the salt and initialisation vector. Neither of
 * those two is written into the output, so decryption needs the same password, salt and vector as
 * encryption.
 */
using System.Security.Cryptography;
using System.Text;

namespace Plateful.Game.State;

/// <summary>
/// AES-256 (CBC, PKCS#7) with a key derived from a password by PBKDF2 (HMAC-SHA1, 1000 iterations).
/// Used by the demo scripts only; no game data goes through it.
/// </summary>
public static class AESEncrypt
{
    private const int Iterations = 1000;
    private const int KeyBytes = 32;

    /// <summary>
    /// Read from CipherSettings.Current once, when the class is initialised; changing the settings
    /// afterwards has no effect here.
    /// </summary>
    private static readonly byte[] _saltBytes = Encoding.UTF8.GetBytes(CipherSettings.Current.DefaultSalt);
    private static readonly byte[] _initVectorBytes = Encoding.UTF8.GetBytes(CipherSettings.Current.DefaultInitVector);

    public static string Encrypt(string plainText, string password, string? salt = null, string? initialVector = null)
        => Convert.ToBase64String(EncryptToBytes(plainText, password, salt, initialVector));

    public static byte[] EncryptToBytes(string plainText, string password, string? salt = null, string? initialVector = null)
        => EncryptToBytes(Encoding.UTF8.GetBytes(plainText), password, salt, initialVector);

    public static byte[] EncryptToBytes(byte[] plainTextBytes, string password, string? salt = null, string? initialVector = null)
    {
        using var aes = CreateCipher(password, salt, initialVector);
        using var encryptor = aes.CreateEncryptor();
        // Padding is always added: 5 bytes become 16, and a full 16 become 32.
        return encryptor.TransformFinalBlock(plainTextBytes, 0, plainTextBytes.Length);
    }

    /// <summary>Decrypts Base64 text; blanks are taken as "+" (a Base64 text that passed through a URL).</summary>
    public static string Decrypt(string cipherText, string password, string? salt = null, string? initialVector = null)
        => Decrypt(Convert.FromBase64String(cipherText.Replace(' ', '+')), password, salt, initialVector);

    public static string Decrypt(byte[] cipherTextBytes, string password, string? salt = null, string? initialVector = null)
    {
        using var aes = CreateCipher(password, salt, initialVector);
        using var decryptor = aes.CreateDecryptor();
        // A wrong key or damaged data usually shows up here as bad padding, which throws a
        // CryptographicException.
        byte[] plain = decryptor.TransformFinalBlock(cipherTextBytes, 0, cipherTextBytes.Length);
        return Encoding.UTF8.GetString(plain).TrimEnd('\0');
    }

    private static Aes CreateCipher(string password, string? salt, string? initialVector)
    {
        byte[] iv = string.IsNullOrEmpty(initialVector) ? _initVectorBytes : Encoding.UTF8.GetBytes(initialVector);
        byte[] saltBytes = string.IsNullOrEmpty(salt) ? _saltBytes : Encoding.UTF8.GetBytes(salt);
        // Counted in UTF-8 bytes, not characters: four two-byte letters are enough.
        if (saltBytes.Length < 8)
            throw new ArgumentException("Salt is not at least eight bytes.", nameof(salt));

        byte[] key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), saltBytes, Iterations, HashAlgorithmName.SHA1, KeyBytes);
        var aes = Aes.Create();
        try
        {
            // Set before Key, because assigning a key size discards the key already held.
            aes.KeySize = 256;
            aes.BlockSize = 128;
            aes.Mode = CipherMode.CBC;
            aes.Padding = PaddingMode.PKCS7;
            aes.Key = key;
            aes.IV = iv; // anything but 16 bytes is the cipher's error
            return aes;
        }
        catch
        {
            // The caller disposes the cipher it receives; on failure it receives none, so it is
            // disposed here.
            aes.Dispose();
            throw;
        }
    }
}
