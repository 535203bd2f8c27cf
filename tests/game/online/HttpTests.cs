/*
 * Runs the game's HTTP helpers against a loopback server and checks what was sent, how often, and
 * what came back. Apart from the record test, calls go through the Await helper, which steps the
 * stage until the callback fires, steps three more frames and then fails if a second result has
 * come. The server's own request list, not the client's report, shows how many attempts were made.
 * Each test sets up its server's replies before it makes the first call.
 */
using System.Text;
using ChalkDays.Vantor.Core;
using HttpClient = ChalkDays.Vantor.Core.HttpClient;

namespace ChalkDays.Tests.Online;

public sealed class HttpTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so settings such as the offline switch never
    /// reach another test.
    /// </summary>
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The columns are the scripted statuses, the attempts allowed, the final code and the failures
    /// counted. With 503 then 200 and two attempts, the first reply counts one failure and the
    /// second ends the call: code 200, one failure, two requests. 404 and 429 end it at once with a
    /// count of 0, although three attempts are allowed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 503, 200 }, 2, 200, 1)]
    [InlineData(new[] { 503, 503 }, 2, 503, 2)]
    [InlineData(new[] { 408, 201 }, 2, 201, 1)]
    [InlineData(new[] { 500 }, 1, 500, 1)]
    [InlineData(new[] { 404 }, 3, 404, 0)]
    [InlineData(new[] { 429 }, 3, 429, 0)]
    public void OnlyPassingFailuresAreTriedAgain(int[] statuses, int attempts, int code, int failures)
    {
        var script = new Queue<int>(statuses);
        using var server = new LoopbackHttpServer(_ => new(script.Dequeue()));

        var result = _stage.Await<HttpRet>(done => HttpClient.Post(server.Url, [1, 2], done, retry: attempts));

        Assert.Equal((code, failures, statuses.Length), (result.Code, result.reTryCount, server.Requests.Count));
        // Each repeat must come at least two seconds after the attempt before it. Two statuses
        // give a bound of 2 * (2 - 1) = 2, and a single one gives 0.
        Assert.True(Time.Uptime >= 2 * (statuses.Length - 1));
        Assert.Null(_stage.TryFind(nameof(HttpPost_ByteData)));
    }

    [Fact]
    public void EachKindSendsItsMethodBodyAndHeaders()
    {
        using var server = new LoopbackHttpServer(_ => "回答");
        // A space and an ampersand would spoil a form if sent as they are, so the expected body is
        // a%20b=%26.
        var form = new WWWForm();
        form.AddField("a b", "&");

        Assert.Equal("回答", _stage.Await<HttpRet>(done => HttpClient.Get(server.Url, done)).text);
        // The handler gives HEAD the same text as GET, so the empty result shows that no body is
        // taken from a HEAD reply.
        Assert.Equal("", _stage.Await<HttpRet>(done => HttpClient.Head(server.Url, done)).text);
        _stage.Await<HttpRet>(done => HttpClient.Put(server.Url, [65], done, new() { ["X-Own"] = "1" }));
        _stage.Await<HttpRet>(done => HttpClient.Post(server.Url, form, done));
        _stage.Await<HttpRet>(done => HttpTools.PostNetHttp(server.Url, [66], done, null, "other.example", 1, 10));

        // Each call was awaited before the next began, so the indexes below follow the order of
        // the calls.
        var sent = server.Requests;
        Assert.Equal(
            ["GET ", "HEAD ", "PUT A", "POST a%20b=%26", "POST B"], sent.Select(request => $"{request.Method} {request.Text}"));
        Assert.Equal(
            ("application/json;charset=utf-8", "application/json"), (sent[0].Headers["Content-Type"], sent[0].Headers["Accept"]));
        // The PUT brought its own header and arrives without the Accept that the GET carried.
        Assert.Equal(("1", false), (sent[2].Headers["X-Own"], sent[2].Headers.ContainsKey("Accept")));
        Assert.Equal("other.example", sent[4].Headers["Host"]);
    }

    /// <summary>
    /// The same fault gives different codes on the two routes: a refusal is 403 through HttpClient
    /// but -1001 through PostNetHttp.
    /// </summary>
    [Theory]
    [InlineData("silence", 408, 408)]
    [InlineData("refusal", 403, -1001)]
    [InlineData("hang-up", 0, -1002)]
    [InlineData("cut", 0, -1002)]
    public void AFaultIsReportedOnce(string fault, int code, int directCode)
    {
        using var server = new LoopbackHttpServer(_ => Rig.Misbehave(fault));
        // The silent server sleeps for 40 seconds, so one second is enough to time out. The other
        // faults get ten, so that a slow machine does not turn them into timeouts.
        int seconds = fault == "silence" ? 1 : 10;

        Assert.Equal(code, _stage.Await<HttpRet>(done => HttpClient.Get(server.Url + "/?token=hush", seconds, done)).Code);
        Assert.Equal(
            directCode, _stage.Await<HttpRet>(done => HttpTools.PostNetHttp(server.Url, [], done, null, "", 2, seconds)).Code);
        _stage.AssertNotLogged("hush");
    }

    [Fact]
    public void NothingIsSentOfflineOrToAPlainHost()
    {
        // The loopback servers in these tests are reached over plain http, but a named host is
        // turned down with a logged message.
        Assert.False(_stage.Await<HttpRet>(done => HttpClient.Get("http://service.invalid/", done)).isOk);
        Assert.True(_stage.Logged("needs an https address"));

        using var server = new LoopbackHttpServer(_ => "");
        // The server is already listening, so its empty request list proves that the call ended
        // before anything was sent.
        _stage.Host.IsNetworkReachable = false;
        var result = _stage.Await<HttpRet>(done => HttpClient.Get(server.Url, done));

        Assert.Equal((-1000, "No Network"), (result.Code, result.msg));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void ARecordIsFetchedUntilItCanBeRead()
    {
        // The four replies fail at successive stages: the status, the base64, the JSON, and then
        // none. Each failure still hands the callback a record with splash 0 and leads to another
        // request, which gives 0, 0, 0, 7.
        var script = new Queue<ServedReply>([new(500), "not base64!", Base64("not json"), Base64("""{"splash": 7}""")]);
        using var server = new LoopbackHttpServer(_ => script.Dequeue());
        var records = new List<GetVersionInfo>();
        _stage.ExpectError("Request Server Failled : ");

        HttpRequestManager.Instance.Request<GetVersionInfo>(
            server.Url, records.Add, FailedDefaultInit: true, FailedRequest: true);
        _stage.Until(() => records.Count == 4);
        Assert.Equal([0, 0, 0, 7], records.Select(record => record.splash));

        // An empty address also calls back with a record, but is not tried again: the count goes
        // from 4 to 5 and stays there.
        HttpRequestManager.Instance.Request<GetVersionInfo>("", records.Add, FailedDefaultInit: true, FailedRequest: true);
        _stage.Wait(1);
        Assert.Equal(5, records.Count);

        static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
    }
}
