using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace ChalkDays.V_SDK;

// Digests, ciphers and small encodings.
public static partial class Tools
{
    /// <summary>32 lower-case hex digits. An empty text comes back as it is.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? md5(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Logger.Warning("需要 MD5 的字符串为空");
            return text;
        }

        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
    }

    /// <exception cref="IOException">The file cannot be read.</exception>
    public static string md5file(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Convert.ToHexStringLower(MD5.HashData(file));
        }
        catch (Exception error)
        {
            throw new IOException("md5file() fail, error:" + error.Message, error);
        }
    }

    public static string Base64Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string Base64Decode(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    /// <summary>Base64 of the AES cipher text. A chaining mode puts its fresh initialisation vector first.</summary>
    public static string? AesEncrypt(string? text, string? key, CipherMode mode = CipherMode.ECB)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(key))
        {
            return null;
        }

        using var aes = CreateAes(key, mode);
        using var cipher = aes.CreateEncryptor();
        byte[] plain = Encoding.UTF8.GetBytes(text);
        byte[] vector = mode == CipherMode.ECB ? [] : aes.IV;
        return Convert.ToBase64String([.. vector, .. cipher.TransformFinalBlock(plain, 0, plain.Length)]);
    }

    /// <summary>The reverse of <see cref="AesEncrypt"/>; a damaged text or a wrong key throws.</summary>
    public static string? AesDecrypt(string? text, string key, CipherMode mode = CipherMode.ECB)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        using var aes = CreateAes(key, mode);
        byte[] bytes = Convert.FromBase64String(text);
        int start = mode == CipherMode.ECB ? 0 : aes.BlockSize / 8;
        using var cipher = aes.CreateDecryptor(aes.Key, start == 0 ? null : bytes[..start]);
        return Encoding.UTF8.GetString(cipher.TransformFinalBlock(bytes, start, bytes.Length - start));
    }

    /// <summary>Random letters for an ID. They do not come from the dice, whose seed two installations could share.</summary>
    public static string RandomString(int size, bool lowerCase)
    {
        string letters = RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyz", size);
        return lowerCase ? letters : letters.ToUpperInvariant();
    }

    /// <summary>The integer in the text, or 0.</summary>
    public static int Str2Int(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static Aes CreateAes(string key, CipherMode mode)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        aes.Mode = mode;
        return aes;
    }
}
