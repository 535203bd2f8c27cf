namespace ChalkDays.V_SDK;

/// <summary>The studio's other apps, each with the apps in which it is promoted.</summary>
public sealed class SelfADCfgs
{
    public List<SelfADCfg?>? data;

    /// <summary>What this app shows; empty texts for nothing. A later entry overrides an earlier one.</summary>
    public (string AppName, string ImageUrl, string DownUrl) GetInfo()
    {
        var shown = (AppName: "", ImageUrl: "", DownUrl: "");
        foreach (var entry in data?.OfType<SelfADCfg>().Where(entry => SelfADCfg.ListsThisApp(entry.packageName)) ?? [])
        {
            var info = entry.GetInfo();
            shown = (info?.AppName ?? shown.AppName, info?.ImageUrl ?? shown.ImageUrl, entry.DownUrl);
        }

        return shown;
    }
}

public sealed class SelfADCfg
{
    public string ID = "";

    /// <summary>The packages that show this entry, separated by commas.</summary>
    public string packageName = "";
    public string DownUrl = "";
    public List<SelfADInfo?>? I18N;

    /// <summary>The texts in the system's language, or else the first.</summary>
    public SelfADInfo? GetInfo() =>
        I18N?.Find(info => info?.systemLanguage == DeviceLanguage.Current.ToString()) ?? I18N?.FirstOrDefault();

    internal static bool ListsThisApp(string? packages) => packages?.Split(',').Contains(ChannelString.GetPackageName()) ?? false;
}

public sealed class SelfADInfo
{
    /// <summary>The name of a <see cref="SystemLanguage"/>.</summary>
    public string systemLanguage = "";
    public string AppName = "";
    public string ImageUrl = "";
}
