/*
 * Runs text through AESEncrypt, shifts the resulting Base64 with FastEncrypt, and encodes that
 * once more as Base64 of its UTF-8 bytes. Decrypt removes the layers in reverse order, so it needs
 * the same password, salt, vector and Shift.
 */
using System.Text;

namespace Plateful.Game.State;

/// <summary>AES encryption followed by a character shift, wrapped in Base64.</summary>
public static class BestEncrypt
{
    public static string Encrypt(string plainText, string password, string? salt, string? initialVector, int Shift)
    {
        string aes = AESEncrypt.Encrypt(plainText, password, salt, initialVector);
        string shifted = FastEncrypt.EncryptString(aes, Shift);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(shifted));
    }

    public static string Decrypt(string EncodedText, string password, string? salt, string? initialVector, int Shift)
    {
        string shifted = Encoding.UTF8.GetString(Convert.FromBase64String(EncodedText));
        string aes = FastEncrypt.DecryptString(shifted, Shift);
        return AESEncrypt.Decrypt(aes, password, salt, initialVector);
    }
}
