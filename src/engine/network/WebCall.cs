using System.Net;

namespace ChalkDays.Engine;

/// <summary>
/// One HTTP request, which a routine can wait for: <c>var call = WebCall.Get(url); yield return call;</c>
/// It never throws: every outcome is a <see cref="WebResult"/>. Certificates are checked, and the run's end cancels it.
/// </summary>
public sealed class WebCall : Wait
{
    private const int MaxBodyBytes = 256 << 20;

    private static readonly RunLocal<HttpClient> Client = new(() => Run.Current.Own(
        new HttpClient(new SocketsHttpHandler { UseCookies = false, AutomaticDecompression = DecompressionMethods.All })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxBodyBytes,
        }));

    private static readonly RunLocal<int> Running = new();

    private readonly TaskCompletionSource _aborted = new();

    private WebCall(string method, string? url, byte[]? body, KeyValuePair<string, string>[] headers, double timeout)
    {
        Completion = AddressOpener.Parse(url) is not { } address ? Fail(WebError.Invalid, "No web address")
            : !Run.Current.Host.IsNetworkReachable ? Fail(WebError.Connection, "Cannot connect to destination host: no network")
            : Start(() => Compose(method, address, body, headers), timeout);
    }

    /// <summary>The number of the run's calls that are under way.</summary>
    public static int InFlight => Volatile.Read(ref Running.Value);

    /// <summary>The outcome, for a worker thread to wait on.</summary>
    public Task<WebResult> Completion { get; }

    public override bool IsOver => Completion.IsCompleted;

    /// <summary>The outcome, once the call <see cref="IsOver"/>.</summary>
    public WebResult Result => IsOver ? Completion.Result : throw new InvalidOperationException("The call is still under way.");

    public static WebCall Get(string? url, double timeout = 30) => Send("GET", url, timeout: timeout);

    /// <summary>Sends a request with exactly these headers.</summary>
    /// <param name="timeout">Real seconds for the whole exchange; 0 for no limit.</param>
    public static WebCall Send(
        string method,
        string? url,
        byte[]? body = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        double timeout = 30) =>
        new(method, url, body, [.. headers ?? []], timeout);

    /// <summary>Gives the call up; it soon ends as <see cref="WebError.Cancelled"/>.</summary>
    public void Abort() => _aborted.TrySetResult();

    private static Task<WebResult> Fail(WebError error, string message) => Task.FromResult(new WebResult(error, message));

    private static HttpRequestMessage Compose(string method, Uri address, byte[]? body, KeyValuePair<string, string>[] headers)
    {
        var request = new HttpRequestMessage(new HttpMethod(method), address);
        request.Content = body is null ? null : new ByteArrayContent(body);
        foreach (var (name, value) in headers)
        {
            // A line break in a value would begin a header of its own.
            bool taken = !value.Any(char.IsControl) && (request.Headers.TryAddWithoutValidation(name, value)
                || (request.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value));
            if (!taken)
            {
                throw new FormatException($"The header {name} is malformed");
            }
        }

        return request;
    }

    private static async Task<WebResult> Read(HttpResponseMessage response)
    {
        int status = (int)response.StatusCode;
        bool ok = response.IsSuccessStatusCode;
        return new WebResult(ok ? WebError.None : WebError.Protocol, ok ? "" : $"HTTP/1.1 {status} {response.ReasonPhrase}")
        {
            Status = status,
            Bytes = await response.Content.ReadAsByteArrayAsync(),
            Headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
                .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase),
        };
    }

    private Task<WebResult> Start(Func<HttpRequestMessage> compose, double timeout)
    {
        Interlocked.Increment(ref Running.Value);

        // The first request loads the whole HTTP stack, which must not hold up a frame.
        var exchange = Task.Run(() => Exchange(compose, timeout));
        exchange.ContinueWith(_ => Interlocked.Decrement(ref Running.Value), TaskScheduler.Default);
        return exchange;
    }

    private async Task<WebResult> Exchange(Func<HttpRequestMessage> compose, double timeout)
    {
        var ending = Run.Current.Ending;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ending);
        try
        {
            limit.CancelAfter(timeout > 0 ? TimeSpan.FromSeconds(timeout) : Timeout.InfiniteTimeSpan);
            using var request = compose();
            var sending = Client.Value.SendAsync(request, limit.Token);
            if (await Task.WhenAny(sending, _aborted.Task) != sending)
            {
                await limit.CancelAsync();
            }

            using var response = await sending;
            return await Read(response);
        }
        catch (Exception error)
        {
            return error switch
            {
                _ when ending.IsCancellationRequested || _aborted.Task.IsCompleted => new(WebError.Cancelled, "Request aborted"),
                OperationCanceledException => new(WebError.Timeout, "Request timeout"),
                FormatException or ArgumentException => new(WebError.Invalid, error.Message),
                _ => new(WebError.Connection, $"Cannot connect to destination host: {error.GetBaseException().Message}"),
            };
        }
    }
}
