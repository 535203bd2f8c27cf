/*
 * Keeps settings as a list of text pairs, searched from the front by key. The enum overloads turn
 * a member into its name and the typed accessors convert to and from text, so all end in the same
 * two string methods. Changes stay in memory until LocalDataCtrl.SaveSettings runs.
 */
using System.Globalization;

namespace ChalkDays;

/// <summary>The members' names are keys of <see cref="GameSettings"/>.</summary>
public enum GameSettingType
{
    Other,
    ToggleAudio,
    ServerTime,
    VersionCode,
}

public sealed class KeyPairValue_String(string key, string? value)
{
    public string key = key;
    public string value = value ?? "";
}

/// <summary>Texts by key; a missing key reads as the empty text. The caller saves.</summary>
public sealed class GameSettings : ILocalData
{
    public List<KeyPairValue_String> localSettings = [];

    public KeyPairValue_String? GetSetting(string key) => localSettings.Find(setting => setting.key == key);

    public string Get(string key) => GetSetting(key)?.value ?? "";

    public string Get(GameSettingType key) => Get(key.ToString());

    public void Set(string key, string? value)
    {
        // Overwriting the pair in place keeps one entry per key; a second would be hidden behind
        // the first.
        if (GetSetting(key) is { } setting)
        {
            setting.value = value ?? "";
        }
        else
        {
            localSettings.Add(new(key, value));
        }
    }

    public void Set(GameSettingType key, string? value) => Set(key.ToString(), value);

    public string GetString(GameSettingType key) => Get(key);

    public void SetString(GameSettingType key, string? value) => Set(key, value);

    /// <summary>
    /// The default covers only a missing or empty value; other text than exactly "TRUE", even
    /// "true", gives false.
    /// </summary>
    public bool GetBool(GameSettingType key, bool defaultValue) =>
        Get(key) is { Length: > 0 } value ? value == "TRUE" : defaultValue;

    public void SetBool(GameSettingType key, bool value) => Set(key, value ? "TRUE" : "FALSE");

    public bool GetFloat(GameSettingType key, out float value) =>
        float.TryParse(Get(key), CultureInfo.InvariantCulture, out value);

    public void SetFloat(GameSettingType key, float value) => Set(key, value.ToText());

    public void OnReset()
    {
    }
}
