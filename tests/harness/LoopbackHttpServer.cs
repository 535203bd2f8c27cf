using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ChalkDays.Harness;

/// <summary>What a <see cref="LoopbackHttpServer"/> was asked.</summary>
/// <param name="Address">The whole address, as a proxy would see it.</param>
/// <param name="Headers">By name in any letter case.</param>
public sealed record ServedRequest(string Method, Uri Address, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Path => Address.AbsolutePath;

    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>An answer. A text or bytes alone convert to one with the status 200.</summary>
public sealed record ServedReply(int Status, byte[] Body)
{
    public ServedReply(int status, string text = "")
        : this(status, Encoding.UTF8.GetBytes(text))
    {
    }

    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>The line breaks after half of the announced body.</summary>
    public bool IsCutShort { get; init; }

    public static implicit operator ServedReply(string text) => new(200, text);

    public static implicit operator ServedReply(byte[] bytes) => new(200, bytes);
}

/// <summary>
/// A web server on a free loopback port: <c>new LoopbackHttpServer(request => "{}")</c>. It can be a proxy too.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<ServedRequest> _requests = new();
    private readonly Func<ServedRequest, ServedReply?> _answer;

    /// <param name="answer">Runs on a thread of its own and may block. Null hangs up; an exception answers 500.</param>
    public LoopbackHttpServer(Func<ServedRequest, ServedReply?> answer)
    {
        _answer = answer;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        InBackground(Accept);
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:port", without a slash at the end.</summary>
    public string Url => $"http://127.0.0.1:{Port}";

    /// <summary>The requests so far, oldest first. Each is listed before it is answered.</summary>
    public IReadOnlyList<ServedRequest> Requests => [.. _requests];

    public void Dispose() => _listener.Dispose();

    /// <summary>Runs work that ends when its socket is closed, from either side.</summary>
    internal static void InBackground(Action work) => new Thread(() =>
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is SocketException or IOException or InvalidOperationException)
        {
            // The server was disposed, or the client went away.
        }
    })
    { IsBackground = true }.Start();

    private static string ReadLine(Stream stream)
    {
        var line = new List<byte>();
        for (int next; (next = stream.ReadByte()) != '\n';)
        {
            line.Add(next >= 0 ? (byte)next : throw new EndOfStreamException());
        }

        return Encoding.UTF8.GetString([.. line]).TrimEnd('\r');
    }

    private static byte[] ReadBytes(Stream stream, int count)
    {
        byte[] bytes = new byte[count];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static byte[] ReadChunks(Stream stream)
    {
        var body = new List<byte>();
        for (int size = -1; size != 0; ReadLine(stream))
        {
            size = Convert.ToInt32(ReadLine(stream), 16);
            body.AddRange(ReadBytes(stream, size));
        }

        return [.. body];
    }

    private void Accept()
    {
        while (true)
        {
            var client = _listener.AcceptTcpClient();
            InBackground(() => Serve(client));
        }
    }

    private void Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var request = Read(stream);
            _requests.Enqueue(request);
            if (Answer(request) is { } reply)
            {
                string headers = string.Concat(reply.Headers.Select(header => $"{header.Key}: {header.Value}\r\n"));
                stream.Write(Encoding.UTF8.GetBytes(
                    $"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}\r\n{headers}" +
                    $"Content-Length: {reply.Body.Length}\r\nConnection: close\r\n\r\n"));
                stream.Write(
                    request.Method == "HEAD" ? [] : reply.Body.AsSpan(0, reply.Body.Length / (reply.IsCutShort ? 2 : 1)));
            }
        }
    }

    private ServedRequest Read(Stream stream)
    {
        string[] start = ReadLine(stream).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (ReadLine(stream).Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value])
        {
            headers[name] = value;
        }

        if (headers.ContainsKey("Expect"))
        {
            stream.Write("HTTP/1.1 100 Continue\r\n\r\n"u8);
        }

        byte[] body = headers.ContainsKey("Transfer-Encoding")
            ? ReadChunks(stream)
            : ReadBytes(stream, int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture));
        return start is [var method, var target, _]
            ? new(method, new Uri(target.StartsWith('/') ? Url + target : target), headers, body)
            : throw new IOException("That was no HTTP request.");
    }

    private ServedReply? Answer(ServedRequest request)
    {
        try
        {
            return _answer(request);
        }
        catch (Exception error)
        {
            return new(500, error.ToString());
        }
    }
}
