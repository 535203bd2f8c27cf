using System.Collections;

namespace ChalkDays.Vantor.Core;

/// <summary>A request on a node of its own. It starts on its first frame, reports exactly once and removes the node.</summary>
public abstract class HttpJob : Component
{
    private WebCall? _attempt;

    public string url { get; private set; } = "";

    /// <summary>Seconds for each attempt, and for the whole request.</summary>
    public int timeOut { get; private set; } = 10;

    /// <summary>The number of attempts, the first included.</summary>
    public int retry { get; private set; } = 2;

    protected Dictionary<string, string>? headers { get; private set; }

    private Action<HttpRet>? callBack { get; set; }

    public void InitBase(string url, Action<HttpRet>? callBack, Dictionary<string, string>? headers, int retry, int timeOut) =>
        (this.url, this.callBack, this.headers, this.retry, this.timeOut) = (url, callBack, headers, retry, timeOut);

    protected static T Create<T>(Action<T> init)
        where T : HttpJob => new Node(typeof(T).Name).Add(init);

    /// <summary>Does the work, and ends in <see cref="Report"/>.</summary>
    protected abstract IEnumerator Exchange();

    protected virtual void ReportTimeOut() => Report(new(url, (long)HttpErrorType.RequestTimeout));

    protected WebCall Send(string method, byte[]? body, Dictionary<string, string>? sentHeaders) =>
        _attempt = ServiceAddress.Send(method, url, body, sentHeaders, timeOut);

    protected void Report(HttpRet result)
    {
        StopAllRoutines();
        Node.Destroy();
        Quietly.Run(() => callBack?.Invoke(result));
    }

    protected override void OnStart()
    {
        // The watchdog comes first, so that an exchange which reports at once stops it.
        StartRoutine(Watch());
        StartRoutine(Exchange());
    }

    protected override void OnDestroy() => _attempt?.Abort();

    private IEnumerator Watch()
    {
        yield return Wait.Seconds(timeOut);
        ReportTimeOut();
    }
}
