namespace ChalkDays.Plugins;

/// <summary>What answers behind the <see cref="Bridge"/> on a desktop.</summary>
public static class DesktopPlugins
{
    /// <summary>
    /// Registers every plug-in with the current run, before the game boots: one <see cref="Bridge.Register"/> each.
    /// </summary>
    public static void Install()
    {
        Bridge.Register(Activity.ClassName, () => new Activity());
        Bridge.Register(AppUtils.ClassName, () => new AppUtils());
        Bridge.Register(LocalAnalytics.ClassName, () => new LocalAnalytics());
        Bridge.Register(LocalCrashReporter.ClassName, () => new LocalCrashReporter());
        Bridge.Register(IMediationPlugin.ClassName, () => new NoInventoryMediation());
        Bridge.Register(SqliteHelper.ClassName, () => new SqliteHelper());
        Bridge.Register(UserFile.ClassName, () => new UserFile());
        StorePlugins.Install();
        SignInPlugins.Install();
    }
}
