using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;

namespace Blastgrid.Profile;

/// <summary>
/// The string cipher of stored counters and credentials: Rijndael with 256-bit blocks and keys, CBC, zero padding,
/// Base64. Not AES, whose blocks are 128 bits. Keys and IVs are 32 ASCII characters each.
/// </summary>
public static class Encryption
{
    private const int kBlockBytes = 32;

    public static string Encrypt(string text, string key, string iv)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        var padded = new byte[(plain.Length + kBlockBytes - 1) / kBlockBytes * kBlockBytes];
        plain.CopyTo(padded, 0);
        return Convert.ToBase64String(Run(padded, key, iv, encrypt: true));
    }

    /// <summary>Throws <see cref="FormatException"/> for text that is not Base64 or not whole blocks.</summary>
    public static string Decrypt(string text, string key, string iv)
    {
        var cipher = Convert.FromBase64String(text);
        if (cipher.Length % kBlockBytes != 0)
        {
            throw new FormatException($"cipher text of {cipher.Length} bytes is not made of {kBlockBytes}-byte blocks");
        }
        return Encoding.UTF8.GetString(Run(cipher, key, iv, encrypt: false)).TrimEnd('\0');
    }

    private static byte[] Run(byte[] input, string key, string iv, bool encrypt)
    {
        var cipher = new BufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(kBlockBytes * 8)));
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(Bytes(key, "key")), Bytes(iv, "initialisation vector")));
        var output = new byte[input.Length];
        var written = cipher.ProcessBytes(input, 0, input.Length, output, 0);
        cipher.DoFinal(output, written);
        return output;
    }

    private static byte[] Bytes(string text, string what)
    {
        var bytes = Encoding.ASCII.GetBytes(text);
        return bytes.Length == kBlockBytes
            ? bytes
            : throw new ArgumentException($"the cipher's {what} must be {kBlockBytes} ASCII characters, not {bytes.Length}");
    }
}
