using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace ChalkDays.V_SDK;

/// <summary>Asks one NTP host, on a thread of its own, until it answers or the clock no longer needs it.</summary>
/// <param name="ntpUrl">"host" or "host:port".</param>
public sealed class RequestNtp(string ntpUrl)
{
    private const int DefaultPort = 123;
    private const int PacketBytes = 48;
    private const int TransmitTimeAt = 40;
    private const byte Version3Client = 0x1B;
    private const long SecondsFrom1900To1970 = 2_208_988_800;
    private const int AnswerTimeoutMs = 4000;
    private const int RetryMs = 1000;
    private const int NextAddressMs = 100;

    public void AsyncStart() => ServerTimeUtil.StartWorker($"NTP_{Run.Current.NextId()}", RequestTime);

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

    private static long? GetNetworkTime(IPEndPoint server)
    {
        byte[] packet = new byte[PacketBytes];
        packet[0] = Version3Client;
        try
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.ReceiveTimeout = AnswerTimeoutMs;

            // Connected, so that nobody else's datagram is taken for the answer.
            socket.Connect(server);
            socket.Send(packet);
            if (socket.Receive(packet) < PacketBytes)
            {
                return null;
            }
        }
        catch (SocketException)
        {
            return null;
        }

        long seconds = BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(TransmitTimeAt));
        long fraction = BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(TransmitTimeAt + 4));
        long milliseconds = ((seconds - SecondsFrom1900To1970) * 1000) + ((fraction * 1000) >> 32);
        return (long)Math.Round(milliseconds / 1000.0);
    }

    private void RequestTime()
    {
        var (host, port) = ntpUrl.Split(':') is [var name, var number]
            ? (name, number.ToInt(DefaultPort))
            : (ntpUrl, DefaultPort);
        IPAddress[] addresses = [];
        for (int ipIndex = 0; !GetServerTime.IsSettled; Sleep(addresses.Length > 1 ? NextAddressMs : RetryMs))
        {
            addresses = addresses.Length > 0 ? addresses : Resolve(host);
            if (addresses.Length > 0 && GetNetworkTime(new(addresses[ipIndex++ % addresses.Length], port)) is { } time)
            {
                ServerTimeUtil.AddTime(ntpUrl, time);
                return;
            }
        }
    }
}
