namespace Plateful.Game.State;

/// <summary>Exclusive-or of every UTF-16 code unit with the low 16 bits of a key; applying it twice gives the text back.</summary>
public static class EncryptorDecryptor
{
    private static readonly int key = CipherSettings.Current.XorKey;

    public static string EncryptDecrypt(string textToEncrypt)
    {
        return string.Create(textToEncrypt.Length, textToEncrypt, static (span, source) =>
        {
            for (int i = 0; i < source.Length; i++)
                span[i] = (char)(source[i] ^ (key & 0xFFFF));
        });
    }
}
