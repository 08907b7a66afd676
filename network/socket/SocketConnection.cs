using System.Net.Sockets;

namespace com.diroredova.orvelane.Service.Sockets;

/// <summary>
/// One connection attempt of a <see cref="SocketClient"/> and everything that belongs to it alone: the
/// socket, the dispatcher its reports go through, its frame assembler, its receive buffer and its queue
/// of frames to send. Completions carry their connection, so one that arrives after a reset or a
/// reconnect touches only its own, dead, connection.
/// </summary>
internal sealed class SocketConnection
{
    readonly object _sendGate = new();
    readonly Queue<byte[]> _sends = new();
    bool _sending;
    bool _closed;

    public SocketConnection(Socket socket, UnityInvoke invoke)
    {
        Socket = socket;
        Invoke = invoke;
        Receive = new StateObject { Client = socket };
        ReceiveArgs.SetBuffer(Receive.Buffer, 0, StateObject.Size);
        ReceiveArgs.UserToken = this;
        SendArgs.UserToken = this;
    }

    public Socket Socket { get; }

    public UnityInvoke Invoke { get; }

    /// <summary>Made when the connect succeeds; none again once closed.</summary>
    public Packet? Packet { get; set; }

    /// <summary>The one receive buffer, reused by every receive of this connection.</summary>
    public StateObject Receive { get; }

    public SocketAsyncEventArgs ReceiveArgs { get; } = new();

    public SocketAsyncEventArgs SendArgs { get; } = new();

    /// <summary>The text of the framing failure of the chunk being parsed, if any.</summary>
    public string? FramingFailure { get; set; }

    /// <summary>Queues a frame; true when no send is running, so the caller must start one.</summary>
    public bool Enqueue(byte[] frame)
    {
        lock (_sendGate)
        {
            if (_closed) return false;
            _sends.Enqueue(frame);
            if (_sending) return false;
            _sending = true;
            return true;
        }
    }

    /// <summary>The next frame to send, or none, which ends the running send.</summary>
    public byte[]? NextFrame()
    {
        lock (_sendGate)
        {
            if (!_closed && _sends.TryDequeue(out byte[]? frame)) return frame;
            _sending = false;
            return null;
        }
    }

    /// <summary>Drops what waits to be sent, after a send failed.</summary>
    public void StopSending()
    {
        lock (_sendGate)
        {
            _sends.Clear();
            _sending = false;
        }
    }

    /// <summary>Closes the socket and drops the assembler and what waits to be sent.</summary>
    public void Close()
    {
        lock (_sendGate)
        {
            _closed = true;
            _sends.Clear();
        }
        Packet?.Dispose();
        Packet = null;
        Socket.Close();
        // Each is freed at once when idle, or when its pending operation completes.
        ReceiveArgs.Dispose();
        SendArgs.Dispose();
    }
}
