namespace ChalkDays.Vantor.Core;

/// <summary>Addresses of the services. Each must be https, or else on this machine; no other is ever asked.</summary>
public static class ServiceAddress
{
    /// <summary>Real seconds for which a silent server is waited for, unless the request has a limit of its own.</summary>
    public static int TimeoutSeconds => Math.Clamp(Run.Current.Settings.Number("serviceTimeoutSeconds"), 1, 3600);

    /// <summary>A path on the host that a setting names. It is not <see cref="IsUsable"/> while the setting is empty.</summary>
    public static string Of(string hostSetting, string path) => Run.Current.Settings.Text(hostSetting).TrimEnd('/') + path;

    /// <summary>A path on the studio's own web service.</summary>
    public static string OfStudio(string path) => Of("webServiceHost", path);

    public static bool IsUsable(string? url) => AddressOpener.Parse(url) is { Scheme: "https" } or { IsLoopback: true };

    /// <summary>The address without its query, which may hold a key or a player's identity.</summary>
    public static string ForLog(string? url) => (url ?? "").Split('?')[0];

    public static WebCall Get(string? url) => Send("GET", url);

    /// <summary>Sends the request; one to an unusable address ends at once as <see cref="WebError.Invalid"/>.</summary>
    public static WebCall Send(
        string method, string? url, byte[]? body = null, Dictionary<string, string>? headers = null, double? timeout = null)
    {
        bool usable = IsUsable(url);
        if (!usable && AddressOpener.Parse(url) is { } plain)
        {
            Logger.Warning($"The service at {plain.Host} is not asked: it needs an https address.");
        }

        return WebCall.Send(method, usable ? url : null, body, headers, timeout ?? TimeoutSeconds);
    }
}
