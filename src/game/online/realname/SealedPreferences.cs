/*
 * Encrypts text preferences through AesGcm under a key kept in a file in the system folder. Set
 * creates the key when no usable one exists, while Get only reads it. If the key file is lost or
 * replaced, values sealed under the old key read as empty.
 */
using System.Security.Cryptography;
using AesGcm = ChalkDays.Vantor.Core.AesGcm;

namespace ChalkDays.V_SDK;

/// <summary>Preferences that hold personal data, sealed under a key that only this installation's owner can read.</summary>
internal static class SealedPreferences
{
    private const int KeyDigits = 64;

    private static string KeyPath => Path.Combine(Run.Current.SystemFolder, "identity.key");

    /// <summary>Empty when nothing is stored, or when it cannot be opened any more.</summary>
    public static string Get(string name)
    {
        try
        {
            return Preferences.GetString(name) is { Length: > 0 } stored && ReadKey() is { } key
                ? AesGcm.Decrypt(stored, key)
                : "";
        }
        catch (Exception error)
            when (error is CryptographicException or FormatException or ArgumentException || SafeFile.IsFileError(error))
        {
            Logger.Warning($"The preference {name} cannot be opened.");
            return "";
        }
    }

    public static void Set(string name, string text)
    {
        try
        {
            // Empty text is stored as it is, without needing a key.
            Preferences.SetString(name, text.Length == 0 ? "" : AesGcm.Encrypt(text, ReadKey() ?? CreateKey()));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Logger.Warning($"The preference {name} was not stored: {error.Message}");
        }
    }

    /// <summary>
    /// Accepts exactly 64 hexadecimal digits, so even a trailing line break makes the key unusable.
    /// On null, Set creates a new key and Get returns an empty string.
    /// </summary>
    private static string? ReadKey() =>
        File.Exists(KeyPath) && File.ReadAllText(KeyPath) is { Length: KeyDigits } key && key.All(char.IsAsciiHexDigit)
            ? key
            : null;

    private static string CreateKey()
    {
        string key = RandomNumberGenerator.GetHexString(KeyDigits, lowercase: true);
        // Written before the key is used, so a write that throws stops Set before it stores text
        // that no saved key could open.
        SafeFile.Write(KeyPath, key, ownerOnly: true);
        return key;
    }
}
