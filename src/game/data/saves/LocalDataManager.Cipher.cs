using System.Security.Cryptography;
using System.Text;

namespace ChalkDays;

// A save file is Base64 of AES-256-CBC of the record's JSON. The IV is fixed, so equal records give equal files.
public static partial class LocalDataManager
{
    public static string key_32 => Run.Current.Settings.Text("saveKey");

    public static string iv_16 => Run.Current.Settings.Text("saveIv");

    /// <summary>
    /// A key of another length cannot encipher, and one with other characters would quietly differ from the one that the
    /// saves were written with: either way every save would look damaged and start afresh.
    /// </summary>
    /// <exception cref="InvalidDataException">The key or the IV is not exactly 32 or 16 ASCII characters.</exception>
    public static void CheckKeys(Settings settings)
    {
        foreach (var (name, length) in new[] { ("saveKey", 32), ("saveIv", 16) })
        {
            string value = settings.Text(name);
            if (value.Length != length || !value.All(char.IsAscii))
            {
                throw new InvalidDataException($"the setting \"{name}\" must be exactly {length.ToText()} ASCII characters");
            }
        }
    }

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
