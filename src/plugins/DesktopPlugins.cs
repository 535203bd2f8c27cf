namespace ChalkDays.Plugins;

/// <summary>What answers behind the <see cref="Bridge"/> on a desktop.</summary>
public static class DesktopPlugins
{
    /// <summary>Registers every plug-in with the current run, before the game boots: one <see cref="Bridge.Register"/> each.</summary>
    public static void Install()
    {
    }
}
