/*
 * Checks web calls against a real TCP listener on the loopback address, with the server's side
 * played by hand in each test. A test starts a call, accepts the connection if it needs one,
 * writes raw HTTP or stays silent, and then awaits Completion to read the error, status, text and
 * headers.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace ChalkDays.Engine.Tests;

public sealed class WebCallTests : IDisposable
{
    private readonly Stage _stage = new();
    /// <summary>
    /// Port 0 lets the system pick a free port. The real number is known only once the listener has
    /// started, so the constructor starts it before a test reads Url.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public WebCallTests() => _server.Start();

    private string Url => $"http://{_server.LocalEndpoint}/path";

    public void Dispose()
    {
        _server.Dispose();
        _stage.Dispose();
    }

    [Theory]
    [InlineData(200, WebError.None)]
    [InlineData(503, WebError.Protocol)]
    public async Task ARequestCarriesItsHeadersAndBodyAndBringsBackTheAnswer(int status, WebError error)
    {
        var call = WebCall.Send("PUT", Url, "body\n"u8.ToArray(), [new("Content-Type", "text/x"), new("Sign", "a=b;c")]);
        using var client = await _server.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        var lines = new List<string>();
        // Stops at the body line without waiting for the stream to end, which works because the
        // body ends in a line break.
        while (await reader.ReadLineAsync() is { } line and not "body")
        {
            lines.Add(line);
        }

        // The one character 好 takes three bytes in UTF-8, hence the length of 3.
        await client.GetStream().WriteAsync(
            Encoding.UTF8.GetBytes($"HTTP/1.1 {status} X\r\nETag: 7\r\nContent-Length: 3\r\n\r\n好"));
        var result = await call.Completion;

        // Only these lines must be present; the client may send further headers.
        Assert.Superset(new HashSet<string> { "PUT /path HTTP/1.1", "Content-Type: text/x", "Sign: a=b;c" }, lines.ToHashSet());
        // A 503 is an error that still brings its text and headers, and "etag" finds "ETag"
        // whatever the case.
        Assert.Equal((error, status, "好", "7"), (result.Error, result.Status, result.Text, result.Headers["etag"]));
    }

    [Fact]
    public async Task ASilentServerEndsInATimeoutAnAbortOrTheEndOfTheRun()
    {
        // Nobody accepts these connections, so no answer comes and each call can end only by a
        // limit, an abort or the end of the run.
        var (aborted, outlived) = (WebCall.Get(Url), WebCall.Get(Url));
        Assert.Equal(WebError.Timeout, (await WebCall.Get(Url, timeout: 0.1).Completion).Error);

        aborted.Abort();
        Assert.Equal(WebError.Cancelled, (await aborted.Completion).Error);
        Assert.False(outlived.IsOver);

        _stage.Run.Dispose();
        Assert.Equal(WebError.Cancelled, (await outlived.Completion).Error);
    }

    [Fact]
    public async Task NothingIsSentWithoutAWebAddressSoundHeadersAndANetwork()
    {
        // The last header holds a line break, which would write a second header into the request.
        WebCall[] invalid =
            [WebCall.Get(""), WebCall.Get("file:///etc/passwd"), WebCall.Send("GET", Url, null, [new("A", "b\r\nC: d")])];
        var results = await Task.WhenAll(invalid.Select(call => call.Completion));
        Assert.All(results, result => Assert.Equal(WebError.Invalid, result.Error));

        _stage.Host.IsNetworkReachable = false;
        Assert.Equal(WebError.Connection, WebCall.Get(Url).Result.Error);
        // No connection is waiting, so the refused calls did not even reach the server.
        Assert.False(_server.Pending());
    }

    [Fact]
    public async Task AnUntrustedCertificateIsRefused()
    {
        using var key = ECDsa.Create();
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var call = WebCall.Get(Url.Replace("http", "https"));
        using var client = await _server.AcceptTcpClientAsync();
        using var secure = new SslStream(client.GetStream());
        // The client may break off the handshake, which can throw on this side; that exception is
        // caught so that the verdict rests on the client's result. Had it accepted the
        // certificate, the 200 would have reached it.
        await Record.ExceptionAsync(async () =>
        {
            await secure.AuthenticateAsServerAsync(certificate);
            await secure.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n"u8.ToArray());
        });

        Assert.Equal(WebError.Connection, (await call.Completion).Error);
    }
}
