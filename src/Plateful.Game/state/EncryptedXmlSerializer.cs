/*
 * Turns an object into XML text, enciphers it and writes it as Base64, and reads such a file back
 * through the same steps in reverse. Both directions take their cipher from one factory, so key
 * size, mode and padding match. The key comes from the device identifier, so a file opens only
 * while that identifier still yields the same first 16 bytes.
 */
using Plateful.Platform;
using System.Security.Cryptography;
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Plateful.Game.State;

/// <summary>Stores objects as XML, AES-enciphered under a key taken from the device. Nothing in the game uses it.</summary>
public static class EncryptedXmlSerializer
{
    /// <summary>
    /// Read once, when the type initializes, so a later change of the identifier's provider does
    /// not reach this key. A 36-character GUID loses its four dashes and leaves 32 characters.
    /// </summary>
    private static readonly string PrivateKey = DeviceIdentifier.Get().Replace("-", "");

    public static void Save<T>(string path, T value)
    {
        var serializer = new XmlSerializer(typeof(T));
        string xml;
        using (var writer = new StringWriter())
        {
            serializer.Serialize(writer, value);
            xml = writer.ToString();
        }
        new RealFileSystem().WriteAllBytesAtomic(path, new UTF8Encoding(false).GetBytes(EncryptData(xml) + "\n"));
    }

    public static T? Load<T>(string path) where T : class
    {
        if (!File.Exists(path))
        {
            StateLog.Warning("File " + path + " does not exist!");
            return null;
        }
        string xml = DecryptData(File.ReadAllText(path));
        var serializer = new XmlSerializer(typeof(T));
        using var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        return serializer.Deserialize(reader) as T;
    }

    private static string EncryptData(string toEncrypt)
    {
        using var aes = CreateRijndaelManaged();
        byte[] bytes = Encoding.UTF8.GetBytes(toEncrypt);
        return Convert.ToBase64String(aes.EncryptEcb(bytes, PaddingMode.PKCS7));
    }

    private static string DecryptData(string toDecrypt)
    {
        using var aes = CreateRijndaelManaged();
        // Trim removes the newline that Save appends after the Base64 text.
        byte[] bytes = Convert.FromBase64String(toDecrypt.Trim());
        return Encoding.UTF8.GetString(aes.DecryptEcb(bytes, PaddingMode.PKCS7));
    }

    private static Aes CreateRijndaelManaged()
    {
        byte[] keyBytes = Encoding.UTF8.GetBytes(PrivateKey);
        // The slice below takes exactly 16 bytes, so a shorter key is refused here with a clear
        // message.
        if (keyBytes.Length < 16)
            throw new CryptographicException("The device key is shorter than 16 bytes.");
        var aes = Aes.Create();
        aes.KeySize = 128;
        aes.Key = keyBytes[..16];
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.PKCS7;
        return aes;
    }
}
