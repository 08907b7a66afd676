using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tools.LocalServers;

/// <summary>
/// A game server's socket side on a free loopback port: reads frames (big-endian length, command,
/// sequence number, payload), records them, echoes each back when asked, and on demand pushes frames,
/// writes raw bytes split at chosen offsets, closes gracefully or resets the connection. A length
/// outside 8 to <see cref="MaxLength"/> is recorded and its connection dropped: past it nothing in the
/// stream can be framed, and an unbounded length would have the server buffer for ever.
/// </summary>
public sealed class FrameServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentQueue<Socket> _clients = new();
    readonly CancellationTokenSource _stop = new();

    /// <summary>The largest length a frame may announce, as the game servers allow.</summary>
    public const int MaxLength = 100000;

    const int HeaderSize = 12;
    const int CountedHeader = 8;

    public FrameServer(bool echo = true)
    {
        Echo = echo;
        _listener.Start();
        _ = AcceptLoop();
    }

    public IPEndPoint EndPoint => (IPEndPoint)_listener.LocalEndpoint;

    public bool Echo { get; set; }

    /// <summary>Every frame received: command, sequence number, payload.</summary>
    public ConcurrentQueue<(int cmd, int index, byte[] payload)> Received { get; } = new();

    /// <summary>Every byte received, in order, whatever the frames.</summary>
    public ConcurrentQueue<byte[]> RawReceived { get; } = new();

    public int Connections => _clients.Count;

    /// <summary>Every length refused, one per connection it ended.</summary>
    public ConcurrentQueue<int> RejectedLengths { get; } = new();

    public static byte[] Frame(int cmd, int index, byte[] payload, int? length = null)
    {
        var bytes = new byte[12 + payload.Length];
        BinaryPrimitives.WriteInt32BigEndian(bytes, length ?? payload.Length + 8);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), cmd);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), index);
        payload.CopyTo(bytes, 12);
        return bytes;
    }

    /// <summary>Writes <paramref name="bytes"/> to the newest client as separate writes split at the given offsets.</summary>
    public void Write(byte[] bytes, params int[] splitAt)
    {
        Socket client = Newest();
        int start = 0;
        foreach (int end in splitAt.Append(bytes.Length))
        {
            client.Send(bytes, start, end - start, SocketFlags.None);
            start = end;
            Thread.Sleep(20);
        }
    }

    public void Push(int cmd, int index, byte[] payload) => Write(Frame(cmd, index, payload));

    /// <summary>Closes the newest connection the polite way: the client's next receive reads 0 bytes.</summary>
    public void CloseGracefully()
    {
        Socket client = Newest();
        client.Shutdown(SocketShutdown.Both);
        client.Close();
    }

    /// <summary>Resets the newest connection: the client's receive fails.</summary>
    public void Reset()
    {
        Socket client = Newest();
        client.LingerState = new LingerOption(true, 0);
        client.Close();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        while (_clients.TryDequeue(out Socket? client)) client.Dispose();
    }

    Socket Newest()
    {
        Socket? newest = null;
        foreach (Socket s in _clients) newest = s;
        return newest ?? throw new InvalidOperationException("no client is connected");
    }

    async Task AcceptLoop()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                Socket client = await _listener.AcceptSocketAsync(_stop.Token);
                _clients.Enqueue(client);
                _ = ReadLoop(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }

    async Task ReadLoop(Socket client)
    {
        var pending = new List<byte>();
        var buffer = new byte[4096];
        try
        {
            while (true)
            {
                int n = await client.ReceiveAsync(buffer, SocketFlags.None, _stop.Token);
                if (n == 0) return;
                RawReceived.Enqueue(buffer[..n]);
                pending.AddRange(buffer.AsSpan(0, n));
                while (pending.Count >= HeaderSize)
                {
                    byte[] head = pending.GetRange(0, HeaderSize).ToArray();
                    int length = BinaryPrimitives.ReadInt32BigEndian(head);
                    if (length < CountedHeader || length > MaxLength)
                    {
                        RejectedLengths.Enqueue(length);
                        client.Close();
                        return;
                    }
                    if (pending.Count < 4 + length) break;
                    int cmd = BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(4));
                    int index = BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(8));
                    byte[] payload = pending.GetRange(HeaderSize, length - CountedHeader).ToArray();
                    pending.RemoveRange(0, 4 + length);
                    Received.Enqueue((cmd, index, payload));
                    if (Echo) await client.SendAsync(Frame(cmd, index, payload), SocketFlags.None);
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }
}
