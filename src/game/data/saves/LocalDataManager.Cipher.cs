using System.Security.Cryptography;
using System.Text;

namespace ChalkDays;

// A save file is Base64 of AES-256-CBC of the record's JSON. The IV is fixed, so equal records give equal files.
public static partial class LocalDataManager
{
    public static string key_32 => Run.Current.Settings.Text("saveKey");

    public static string iv_16 => Run.Current.Settings.Text("saveIv");

    /// <summary>The empty text when it fails.</summary>
    public static string Encrypt(string text) => Transform(nameof(Encrypt), text, (aes, iv) =>
        Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), iv)));

    /// <summary>The empty text when it fails.</summary>
    public static string Decrypt(string text) => Transform(nameof(Decrypt), text, (aes, iv) =>
    {
        try
        {
            return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), iv));
        }
        catch (CryptographicException)
        {
            return "";
        }
    });

    public static bool EnDeCheck(string text) => Decrypt(Encrypt(text)) == text;

    private static string Transform(string name, string text, Func<Aes, byte[], string> work)
    {
        if (string.IsNullOrEmpty(text))
        {
            Logger.Info(name + " can not be empty");
            return text;
        }

        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.ASCII.GetBytes(key_32);
            return work(aes, Encoding.ASCII.GetBytes(iv_16));
        }
        catch (Exception error) when (error is CryptographicException or FormatException or ArgumentException)
        {
            Logger.Error(error.Message);
            return "";
        }
    }
}
