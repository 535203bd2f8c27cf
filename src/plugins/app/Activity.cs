namespace ChalkDays.Plugins;

/// <summary>The running app, as the game asks a phone about it.</summary>
public sealed class Activity
{
    public const string ClassName = "android.app.Activity";

    /// <summary>Its last segment chooses the store whose buttons the game shows.</summary>
    public const string PackageName = "com.vantor.chalkdays.gg10";

    public string GetPackageName() => PackageName;

    /// <summary>Null for an app that is not installed, and no phone app but this one is.</summary>
    public string? GetPackageInfo(string packageName, int flags) => packageName == PackageName ? packageName : null;
}
