using System.Security.Cryptography;

namespace ChalkDays.Vantor.Asset;

public static class AssetUtility
{
    /// <summary>Whole milliseconds since 1970 on the device's clock.</summary>
    public static double NowTime => Run.Current.Clock.UtcNow.ToUnixTimeMilliseconds();

    public static string GetPlatformName() => ContentStore.PlatformFolder;

    /// <summary>The file of a bundle that ships with the game; their folder for an empty name.</summary>
    public static string GetAbPath(string? fileName)
    {
        string folder = Path.Combine(ContentStore.Current.Folder, GetPlatformName());
        return string.IsNullOrEmpty(fileName)
            ? folder
            : $"{folder}/{AssetConfig.ABNameMap?.GetValueOrDefault(fileName)?.RealName ?? fileName}";
    }

    /// <summary>Whether a download is what was announced. Without an md5 there is nothing to compare.</summary>
    public static bool MatchesMd5(byte[] download, string? md5) =>
        string.IsNullOrEmpty(md5) || Convert.ToHexString(MD5.HashData(download)).Equals(md5, StringComparison.OrdinalIgnoreCase);
}
