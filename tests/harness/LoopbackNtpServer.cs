using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace ChalkDays.Harness;

/// <summary>A time server on a free loopback port. The clock believes two that agree.</summary>
public sealed class LoopbackNtpServer : IDisposable
{
    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly ConcurrentQueue<byte[]> _requests = new();

    /// <summary>Always answers with that Unix time.</summary>
    public LoopbackNtpServer(double unixTime)
        : this((_, request) => Reply(request, unixTime))
    {
    }

    /// <param name="answer">The datagram for each request, counted from 1, and the request itself.</param>
    public LoopbackNtpServer(Func<int, byte[], byte[]> answer)
    {
        Host = $"{_socket.Client.LocalEndPoint}";

        // The socket itself, not the client around it, which forgets it when disposed and then fails otherwise than a
        // closed socket does.
        var socket = _socket.Client;
        LoopbackHttpServer.InBackground(() =>
        {
            byte[] datagram = new byte[ushort.MaxValue];
            while (true)
            {
                EndPoint client = new IPEndPoint(IPAddress.Loopback, 0);
                byte[] request = datagram[..socket.ReceiveFrom(datagram, ref client)];
                _requests.Enqueue(request);
                socket.SendTo(answer(_requests.Count, request), client);
            }
        });
    }

    /// <summary>"127.0.0.1:port", for the NTP lists of the settings.</summary>
    public string Host { get; }

    public IReadOnlyList<byte[]> Requests => [.. _requests];

    /// <summary>
    /// A synchronised server's answer to <paramref name="request"/> that carries a Unix time: mode 4, stratum 2, and the
    /// request's transmit stamp sent back as the originate stamp.
    /// </summary>
    public static byte[] Reply(byte[] request, double unixTime)
    {
        byte[] packet = [0x1C, 2, .. new byte[46]];
        if (request.Length >= 48)
        {
            request.AsSpan(40, 8).CopyTo(packet.AsSpan(24));
        }

        double since1900 = unixTime + (DateTime.UnixEpoch - new DateTime(1900, 1, 1)).TotalSeconds;
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(40), (ulong)Math.ScaleB(since1900, 32));
        return packet;
    }

    public void Dispose() => _socket.Dispose();
}
