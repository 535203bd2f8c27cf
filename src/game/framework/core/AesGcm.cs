using System.Security.Cryptography;
using System.Text;
using Cipher = System.Security.Cryptography.AesGcm;

namespace ChalkDays.Vantor.Core;

/// <summary>Seals a text as Base64 of nonce, ciphertext and tag. The key is 32, 48 or 64 hexadecimal digits.</summary>
public static class AesGcm
{
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    public static string Encrypt(string plainText, string secretKey)
    {
        byte[] plain = Encoding.UTF8.GetBytes(plainText);
        Span<byte> box = new byte[NonceBytes + plain.Length + TagBytes];
        RandomNumberGenerator.Fill(box[..NonceBytes]);
        using var cipher = new Cipher(Convert.FromHexString(secretKey), TagBytes);
        cipher.Encrypt(box[..NonceBytes], plain, box[NonceBytes..^TagBytes], box[^TagBytes..]);
        return Convert.ToBase64String(box);
    }

    /// <exception cref="CryptographicException">The key is wrong or the text damaged.</exception>
    /// <exception cref="FormatException">The text is no Base64, or the key not hexadecimal.</exception>
    public static string Decrypt(string cipherText, string secretKey)
    {
        ReadOnlySpan<byte> box = Convert.FromBase64String(cipherText);
        if (box.Length < NonceBytes + TagBytes)
        {
            throw new CryptographicException("The text is too short to hold a nonce and a tag.");
        }

        byte[] plain = new byte[box.Length - NonceBytes - TagBytes];
        using var cipher = new Cipher(Convert.FromHexString(secretKey), TagBytes);
        cipher.Decrypt(box[..NonceBytes], box[NonceBytes..^TagBytes], box[^TagBytes..], plain);
        return Encoding.UTF8.GetString(plain);
    }
}
