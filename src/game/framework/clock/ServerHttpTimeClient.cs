/*
 * Builds the list of time pages from the settings and hands their requests to Stagger, which
 * shuffles them and starts them one after another; the answers go to ServerTimeUtil, not back to
 * the caller.
 */
namespace ChalkDays.V_SDK;

/// <summary>Asks each time page that the settings name, once.</summary>
public static class ServerHttpTimeClient
{
    public static void GetHttpTimeAsync()
    {
        HttpServerTime?[] sources =
        [
            Source("timeHostVideo", "/checktime", TimePage.Xml),
            Source("timeHostRetail", "/api/ct.do", TimePage.CurrentTimeMember),
            Source("timeHostMainland", "/time_json.php", TimePage.TimeMember),
            Source("timeHostInternational", "/time_json.php", TimePage.TimeMember),
            Source("timeHostDelivery", "/", TimePage.PlainText),
            Tools.IsChinese ? null : Source("timeHostStore", "/play/log/timestamp", TimePage.PlainText),
        ];
        ServerTimeUtil.Stagger([.. sources.OfType<HttpServerTime>().Select(source => (Action)source.RequestTimeAsync)]);
    }

    /// <summary>
    /// An empty setting gives null, which OfType drops from the list. Trimming avoids a double
    /// slash: "host/" with "/checktime" gives "host/checktime".
    /// </summary>
    private static HttpServerTime? Source(string setting, string path, TimePage page) =>
        Run.Current.Settings.Text(setting) is { Length: > 0 } host ? new HttpServerTime(host.TrimEnd('/') + path, page) : null;
}
