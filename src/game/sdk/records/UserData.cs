/*
 * Holds one installation's identity, play time and advert counts, and keeps them in an enciphered
 * JSON file. GetData returns the cached record or has ParseData read it, and the setters pass
 * through Store, which changes a field and calls Save. Code that writes a public field directly
 * must call Save itself. Trouble with the cipher or with writing is logged and not thrown, so the
 * game goes on with the record in memory.
 */
using System.Security.Cryptography;
using ChalkDays.V_SDK;

namespace ChalkDays.Vantor.Core;

/// <summary>The SDK's record of this installation, enciphered in a file of its own. Every change is saved at once.</summary>
public sealed class UserData
{
    private static readonly RunLocal<UserData?> userData = new();
    private static readonly RunLocal<string> FilePath = new(() => Path.Combine(Run.Current.DataFolder, "vantor", "vantor.data"));

    public string? tkId;
    public string? idName;
    public string? idNumber;
    public string? authID;

    /// <summary>Seconds of play.</summary>
    public int gameTotalTime;
    public int startCount;
    public int installTime;
    public int type;
    public string? deviceID;
    public string? pgsid;
    public string? dvinfo;
    public int adInterCount;
    public int adShowRewardCount;
    public int adRewardCompleteCount;

    public static string filePath => FilePath.Value;

    private static string Key => Run.Current.Settings.Text("userRecordKey");

    /// <summary>
    /// A reload puts a new object in the cache. Code that still holds the old one would write its
    /// older values over the file at its next Save.
    /// </summary>
    public static UserData GetData(bool reload = false) => userData.Value = (reload ? null : userData.Value) ?? ParseData();

    /// <summary>Reads the record; a missing or damaged file gives a fresh one.</summary>
    /// <param name="path">Becomes the record's file from now on, unless it is empty.</param>
    public static UserData ParseData(string? path = null)
    {
        if (!string.IsNullOrEmpty(path))
        {
            FilePath.Value = path;
        }

        try
        {
            return JsonUtil.FromJson<UserData>(FileUtil.ReadFileByPath(filePath), key: Key) ?? new();
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            // The damaged file stays on disk until the first Save of the new record replaces it.
            Logger.Warning($"{filePath} cannot be deciphered: starting a new user record.");
            return new();
        }
    }

    public void Save()
    {
        try
        {
            // A null from AesEncrypt becomes an exception that the catch below logs, so no file is
            // written without encryption.
            string text = Tools.AesEncrypt(JsonUtil.ToJson(this), Key)
                ?? throw new CryptographicException("userRecordKey is empty.");
            SafeFile.Write(filePath, text, ownerOnly: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException or ArgumentException)
        {
            // The change stays in memory, and the next Save that succeeds writes it too, because
            // the whole record is written each time.
            Logger.Warning($"{filePath} was not saved: {error.Message}");
        }
    }

    public void SetTkId(string? text) => Store(ref tkId, text);

    public void SetIDName(string? text) => Store(ref idName, text);

    public void SetIDNumber(string? text) => Store(ref idNumber, text);

    public void SetDvinfo(string? text) => Store(ref dvinfo, text);

    /// <summary>
    /// The first ID that isn't empty is final; later calls change nothing.
    /// </summary>
    public void SetDeviceID(string? text) => Store(ref deviceID, text, when: string.IsNullOrEmpty(deviceID));

    public void SetPGSID(string? text) => Store(ref pgsid, text, when: string.IsNullOrEmpty(pgsid));

    /// <summary>
    /// Zero means not set yet: after setType(2), a setType(3) leaves 2.
    /// </summary>
    public void setType(int t) => Store(ref type, t, when: t > 0 && type == 0);

    public void SetInstallTime(int time) => Store(ref installTime, time, when: time > 0 && installTime == 0);

    /// <summary>
    /// Zero or negative seconds are ignored and cause no write.
    /// </summary>
    public void AddTotalTime(int seconds) => Store(ref gameTotalTime, gameTotalTime + seconds, when: seconds > 0);

    public void AddStartCount() => Store(ref startCount, startCount + 1);

    public void AddAdInterCount() => Store(ref adInterCount, adInterCount + 1);

    public void AddAdRewardCount() => Store(ref adShowRewardCount, adShowRewardCount + 1);

    public void AddAdRewardCompleteCount() => Store(ref adRewardCompleteCount, adRewardCompleteCount + 1);

    /// <summary>
    /// The field comes by reference, so the record itself has the new value before Save turns it
    /// into JSON. A refused change leaves the file untouched.
    /// </summary>
    private void Store<T>(ref T field, T value, bool when = true)
    {
        if (when)
        {
            field = value;
            Save();
        }
    }
}
