namespace ChalkDays.Engine;

/// <summary>
/// Small values kept by key between runs. A change is on disk by the end of its frame, and when the run ends. A key holds
/// one value of one kind: asking for another kind gives the fall-back. Any thread may use them.
/// </summary>
public static class Preferences
{
    private static readonly RunLocal<PreferenceFile> Store = new(() => Run.Current.Own(new PreferenceFile(FilePath, BackupPath)));

    public static string FilePath => Path.Combine(Run.Current.SystemFolder, "preferences.json");

    public static string BackupPath => Path.Combine(Run.Current.SystemFolder, "preferences_BackUp.json");

    /// <summary>The files in which something could not be read at the start of the run, with what they held then.</summary>
    public static IReadOnlyList<(string Path, byte[] Bytes)> Unreadable => Store.Value.Unreadable;

    /// <summary>The main file held something, yet neither it nor its backup could be read at all.</summary>
    public static bool IsLost => Store.Value.IsLost;

    /// <summary>The keys whose values neither file could give at the start.</summary>
    public static IReadOnlyList<string> LostKeys => Store.Value.LostKeys;

    public static int GetInt(string key, int fallback = 0) => Store.Value.Get(key) is int value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Store.Value.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Value.Set(key, value);

    public static void SetString(string key, string? value) => Store.Value.Set(key, value ?? "");

    public static bool Has(string key) => Store.Value.Get(key) is not null;

    public static void Delete(string key) => Store.Value.Set(key, null);

    /// <summary>
    /// After a write of the preferences or their backup, with the file's path and whether it went in. A write that did not
    /// is tried again a few seconds later.
    /// </summary>
    public static event Action<string, bool> Written
    {
        add => Store.Value.Written += value;
        remove => Store.Value.Written -= value;
    }

    /// <summary>Writes the changes now. A failure is logged and tried again later.</summary>
    /// <returns>Whether everything is on disk.</returns>
    public static bool Save() => Store.Value.Save();

    /// <summary>Writes the backup, where it is not already the later file with these values.</summary>
    public static void BackUp() => Store.Value.BackUp();
}
