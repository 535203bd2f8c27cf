namespace ChalkDays.V_SDK;

/// <summary>Asks the NTP hosts that the settings name for the system's language.</summary>
public static class ServerNTPTimeClient
{
    public static void GetTimeAsync()
    {
        string[] hosts = Run.Current.Settings.List(Tools.IsChinese ? "ntpHostsChinese" : "ntpHosts");
        ServerTimeUtil.Stagger([.. hosts.Select(host => (Action)new RequestNtp(host).AsyncStart)]);
    }
}
