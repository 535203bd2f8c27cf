using System.Globalization;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace ChalkDays.V_SDK;

/// <summary>Where a time page has its Unix time.</summary>
public enum TimePage
{
    PlainText,

    /// <summary>In the element "t" under "root".</summary>
    Xml,

    /// <summary>In the JSON member "time".</summary>
    TimeMember,

    /// <summary>In the JSON member "currentTime".</summary>
    CurrentTimeMember,
}

/// <summary>One request for a time page. A failure gives no answer and is not tried again.</summary>
public sealed class HttpServerTime(string url, TimePage page)
{
    /// <summary>The digits of a time in seconds. A page in milliseconds has more, which are ignored.</summary>
    private const int Digits = 10;

    public void RequestTimeAsync() => ServerTimeUtil.StartWorker("HttpServerTime_" + url, GetDataAsync);

    /// <summary>The time on the page; below 1 when there is none.</summary>
    public int ParseText(string body)
    {
        try
        {
            string? text = page switch
            {
                TimePage.Xml => FromXml(body),
                TimePage.TimeMember => FromJson(body, "time"),
                TimePage.CurrentTimeMember => FromJson(body, "currentTime"),
                _ => body,
            };
            return text?.Length >= Digits && int.TryParse(text.AsSpan(0, Digits), CultureInfo.InvariantCulture, out int time)
                ? time
                : 0;
        }
        catch (Exception error) when (error is XmlException or JsonException or InvalidOperationException)
        {
            return 0;
        }
    }

    private static string? FromXml(string body)
    {
        using var reader = XmlReader.Create(new StringReader(body), new() { DtdProcessing = DtdProcessing.Prohibit });
        return XDocument.Load(reader).Element("root")?.Element("t")?.Value;
    }

    private static string? FromJson(string body, string member)
    {
        using var document = JsonDocument.Parse(body);
        return document.RootElement.TryGetProperty(member, out var value) ? value.ToString() : null;
    }

    private void GetDataAsync()
    {
        if (!GetServerTime.IsSettled
            && WebCall.Get(url).Completion.Result is { IsOk: true } answer
            && ParseText(answer.Text) is > 0 and var time)
        {
            ServerTimeUtil.AddTime(url, time);
        }
    }
}
