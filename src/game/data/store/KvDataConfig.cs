namespace ChalkDays.Vantor.Core;

[Flags]
public enum KvDataSaveType
{
    Default = 1,
    PlayerPrefs = 2,
    Sql = 4,
    File = 8,
    NotSave = 100,
}

/// <summary>Where <see cref="KvData"/> keeps its values.</summary>
public static class KvDataConfig
{
    private static readonly RunLocal<KvDataSaveType> SaveType = new(() => KvDataSaveType.Default);
    private static readonly RunLocal<string> FileSavePath = new(() => "");

    public static ref KvDataSaveType saveType => ref SaveType.Value;

    /// <summary>The folder of the file store; empty while there is none.</summary>
    public static ref string fileSavePath => ref FileSavePath.Value;
}
