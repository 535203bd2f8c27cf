using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace ChalkDays.V_SDK;

/// <summary>Asks one NTP host, on a thread of its own, until it answers or the clock no longer needs it.</summary>
/// <param name="ntpUrl">"host" or "host:port".</param>
public sealed class RequestNtp(string ntpUrl)
{
    private const int DefaultPort = 123;
    private const int PacketBytes = 48;
    private const int OriginateTimeAt = 24;
    private const int TransmitTimeAt = 40;
    private const byte Version3Client = 0x1B;
    private const int ServerMode = 4;
    private const int Unsynchronised = 3;
    private const int LowestStratum = 1;
    private const int HighestStratum = 15;
    private const long SecondsFrom1900To1970 = 2_208_988_800;
    private const int AnswerTimeoutMs = 4000;
    private const int RetryMs = 1000;
    private const int NextAddressMs = 100;

    public void AsyncStart() => ServerTimeUtil.StartWorker($"NTP_{Run.Current.NextId()}", RequestTime);

    /// <summary>The host and port of "host" or "host:port"; false when either is no such thing.</summary>
    public static bool TryParse(string? url, out string host, out int port)
    {
        (host, port) = (url ?? "", DefaultPort);
        if (url?.Split(':') is [var name, var number])
        {
            host = name;
            port = number is { Length: > 0 and <= 5 } && number.All(char.IsAsciiDigit) ? number.ToInt() : 0;
            if (port is <= 0 or > IPEndPoint.MaxPort)
            {
                return false;
            }
        }

        return Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4;
    }

    /// <summary>
    /// The Unix time of a server's answer to <paramref name="request"/>; null when it is no answer that a client may trust:
    /// not from a server, from one that is not synchronised or sends a kiss of death, or not to this request.
    /// </summary>
    public static long? ReadAnswer(ReadOnlySpan<byte> request, ReadOnlySpan<byte> answer)
    {
        if (answer.Length < PacketBytes
            || answer[0] >> 6 == Unsynchronised
            || (answer[0] & 0b111) != ServerMode
            || answer[1] is < LowestStratum or > HighestStratum
            || !AnswersRequest(request, answer))
        {
            return null;
        }

        long seconds = BinaryPrimitives.ReadUInt32BigEndian(answer[TransmitTimeAt..]);
        long fraction = BinaryPrimitives.ReadUInt32BigEndian(answer[(TransmitTimeAt + 4)..]);
        // Nothing or all ones: a stamp that no clock shows.
        if ((seconds, fraction) is (0, 0) or (uint.MaxValue, uint.MaxValue))
        {
            return null;
        }

        long milliseconds = ((seconds - SecondsFrom1900To1970) * 1000) + ((fraction * 1000) >> 32);
        return (long)Math.Round(milliseconds / 1000.0);
    }

    /// <summary>The server, answering this request, asks not to be asked again.</summary>
    public static bool IsKissOfDeath(ReadOnlySpan<byte> request, ReadOnlySpan<byte> answer) =>
        answer.Length >= PacketBytes && (answer[0] & 0b111) == ServerMode && answer[1] == 0 && AnswersRequest(request, answer);

    /// <summary>
    /// A client's request. Its transmit stamp, which the server sends back, is the device's time with a random fraction, so
    /// that no stray or forged datagram passes for the answer.
    /// </summary>
    public static byte[] NewRequest()
    {
        byte[] packet = new byte[PacketBytes];
        packet[0] = Version3Client;
        long since1900 = GetServerTime.LocalTime() + SecondsFrom1900To1970;
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(TransmitTimeAt), (uint)since1900);
        RandomNumberGenerator.Fill(packet.AsSpan(TransmitTimeAt + 4, 4));
        return packet;
    }

    private static bool AnswersRequest(ReadOnlySpan<byte> request, ReadOnlySpan<byte> answer) =>
        answer.Slice(OriginateTimeAt, 8).SequenceEqual(request.Slice(TransmitTimeAt, 8));

    private static void Sleep(int milliseconds) => Run.Current.Ending.WaitHandle.WaitOne(milliseconds);

    private static IPAddress[] Resolve(string host)
    {
        try
        {
            return Dns.GetHostAddresses(host, AddressFamily.InterNetwork);
        }
        catch (SocketException)
        {
            return [];
        }
    }

    /// <summary>The server's time, or null; <paramref name="refused"/> when it does not want to be asked again.</summary>
    private static long? GetNetworkTime(IPEndPoint server, out bool refused)
    {
        byte[] request = NewRequest();
        byte[] answer = new byte[PacketBytes];
        refused = false;
        try
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.ReceiveTimeout = AnswerTimeoutMs;

            // Connected, so that nobody else's datagram is taken for the answer.
            socket.Connect(server);
            socket.Send(request);
            var received = answer.AsSpan(0, socket.Receive(answer));
            refused = IsKissOfDeath(request, received);
            return ReadAnswer(request, received);
        }
        catch (SocketException)
        {
            return null;
        }
    }

    private void RequestTime()
    {
        if (!TryParse(ntpUrl, out string host, out int port))
        {
            Logger.Warning($"\"{ntpUrl}\" names no NTP host and port, and is not asked.");
            return;
        }

        IPAddress[] addresses = [];
        for (int ipIndex = 0; !GetServerTime.IsSettled; Sleep(addresses.Length > 1 ? NextAddressMs : RetryMs))
        {
            addresses = addresses.Length > 0 ? addresses : Resolve(host);
            if (addresses.Length == 0)
            {
                continue;
            }

            var server = new IPEndPoint(addresses[ipIndex++ % addresses.Length], port);
            long? time = GetNetworkTime(server, out bool refused);
            if (time is not null)
            {
                // Named by where it was reached: two names of one server are one source, not two that agree.
                ServerTimeUtil.AddTime(server.ToString(), time.Value);
                return;
            }

            if (refused)
            {
                Logger.Warning($"{ntpUrl} asks not to be asked for the time again.");
                return;
            }
        }
    }
}
