using System.Globalization;
using ChalkDays.V_SDK;
using static ChalkDays.Vantor.Core.KvDataSaveType;

namespace ChalkDays.Vantor.Core;

/// <summary>Texts by key, kept in files, in SQLite or in the preferences, as <see cref="KvDataConfig"/> says.</summary>
public static class KvData
{
    /// <summary>The places in use. "Default" means the files; a combination that is not listed selects none.</summary>
    private static KvDataSaveType Places => (int)KvDataConfig.saveType switch
    {
        1 or 3 or 5 or 9 => KvDataConfig.saveType | KvDataSaveType.File,
        2 or 4 or 6 or 8 or 10 or 12 or 14 => KvDataConfig.saveType,
        _ => 0,
    };

    /// <summary>Starts loading the SQLite store, which serves once <see cref="SqlMgr.isInit"/> is set.</summary>
    public static void Open() => DelayCallAction.Instance.StartRoutine(SqlMgr.Instance.Init());

    public static void Close() => SqlMgr.Instance.Clear();

    public static void SetString(string key, string value)
    {
        if (Places.HasFlag(KvDataSaveType.File))
        {
            WriteFile(key, value);
        }

        if (Places.HasFlag(Sql))
        {
            SqlMgr.Instance.SetString(key, value);
        }

        if (Places.HasFlag(PlayerPrefs))
        {
            Preferences.SetString(key, value);
        }
    }

    /// <summary>The first answer that differs from the default: of the files, of SQLite, of the preferences.</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        string value = Places.HasFlag(KvDataSaveType.File) && FileOf(key) is { } path && System.IO.File.Exists(path)
            ? FileUtil.ReadFileByPath(path)
            : defaultValue;
        if (value == defaultValue && Places.HasFlag(Sql))
        {
            value = SqlMgr.Instance.GetString(key, defaultValue);
        }

        return value == defaultValue && Places.HasFlag(PlayerPrefs) ? Preferences.GetString(key, defaultValue) : value;
    }

    /// <summary>The record stored as JSON under the key, if any.</summary>
    public static T? GetString<T>(string key) => Json.TryRead<T>(GetString(key));

    public static void SetInt(string key, int value) => SetString(key, value.ToText());

    public static int GetInt(string key, int defaultValue = 0) => GetString(key, defaultValue.ToText()).ToInt(0);

    public static void SetLong(string key, long value) => SetString(key, value.ToText());

    public static long GetLong(string key, long defaultValue = 0) => GetString(key, defaultValue.ToText()).ToLong(0);

    public static void SetFloat(string key, float value) => SetString(key, TextOf(value));

    public static float GetFloat(string key, float defaultValue = 0) => GetString(key, TextOf(defaultValue)).ToFloat(0);

    public static void SetBool(string key, bool value) => SetString(key, TextOf(value));

    public static bool GetBool(string key, bool defaultValue = false) => GetString(key, TextOf(defaultValue)) == TextOf(true);

    /// <summary>Asks SQLite and the preferences, but not the files.</summary>
    public static bool HasKey(string key) => SqlMgr.Instance.HasKey(key) || Preferences.Has(key);

    /// <summary>Deletes nothing; see <see cref="SqlMgr.DeleteValue"/>.</summary>
    public static void DeleteKey(string key) => Log.i("DeleteKey 暂时未实现");

    private static string TextOf(bool value) => value ? "1" : "0";

    private static string TextOf(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static void WriteFile(string key, string value)
    {
        if (FileOf(key) is { } path && !FileUtil.WriteFileByPath(path, value, out string error))
        {
            EventCenter.SendEvent(EventCenterName.OnUserDataSignError);
            Log.e(error);
        }
    }

    private static string? FileOf(string key)
    {
        string folder = KvDataConfig.fileSavePath;
        if (string.IsNullOrEmpty(folder) || !SafePath.IsPlainFileName(key))
        {
            Log.e(string.IsNullOrEmpty(folder) ? "未配置存档路径" : $"The key \"{key}\" is no plain file name.");
            return null;
        }

        return $"{folder}/{key}";
    }
}
