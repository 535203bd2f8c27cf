namespace ChalkDays.Plugins;

/// <summary>What stands for the device's ID: random for each installation, never taken from the hardware.</summary>
internal static class InstallationId
{
    private const string Key = "desktop.installationId";

    public static string Value
    {
        get
        {
            if (!Preferences.Has(Key))
            {
                Preferences.SetString(Key, Guid.NewGuid().ToString("N"));
            }

            return Preferences.GetString(Key);
        }
    }
}
