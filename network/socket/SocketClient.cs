using System.Net;
using System.Net.Sockets;
using Client.Foundation;
using Engine;

namespace com.diroredova.orvelane.Service.Sockets;

/// <summary>
/// The second channel to the game servers: one TCP connection carrying frames of a command, a
/// sequence number and a payload both ways. Public operations run on the main thread; connect,
/// receive and send complete on socket threads, and every callback reaches the game code on the main
/// thread through the connection's <see cref="UnityInvoke"/>. Completions of an earlier socket are
/// ignored. When the server closes, a receive fails or the stream stops making sense, the connection
/// is reported and closed, since nothing more can be read from it.
/// </summary>
public class SocketClient
{
    const string ServerClosedText = "The server closed the connection.";

    readonly object _gate = new();
    readonly Queue<byte[]> _sendQueue = new();
    Socket? _socket;
    Packet? _packet;
    UnityInvoke? _unityInvoke;
    int _msgCounter;
    IPEndPoint? _currentIpEndPoint;
    volatile NetworkClientState _connectState = NetworkClientState.Closed;
    bool _sending;
    string? _framingFailure;

    public OnRecevieData? OnReceiveData;
    public OnConnected? onConnected;
    public OnNetError? onNetError;
    public OnNetError? onConnectError;
    public OnNetError? onDecodeError;

    public SocketClient()
    {
        _msgCounter = 0;
    }

    public void Connect(IPEndPoint ipEndPoint)
    {
        ArgumentNullException.ThrowIfNull(ipEndPoint);
        switch (_connectState)
        {
            case NetworkClientState.Connecting:
                Log.Error("客户端正在连接中，无法进行该操作!");
                return;
            case NetworkClientState.Connected:
                Go.DelayCall(ResetSocketConnect, 0.9f);
                Go.DelayCall(() => Connect(ipEndPoint), 1.0f);
                Log.Error("close  客户端非关闭状态，无法进行该操作!");
                return;
        }
        _currentIpEndPoint = ipEndPoint;
        _connectState = NetworkClientState.Connecting;
        Log.Info("NetworkClientState.Connecting1");
        // A dispatcher left by ResetSocket belongs to the old connection: its reports must not reach this one.
        _unityInvoke?.Dispose();
        UnityInvoke invoke = _unityInvoke = new UnityInvoke("SocketClient");
        Log.Info("connect Start");
        Interlocked.Exchange(ref _msgCounter, 0);
        try
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            lock (_gate) _socket = socket;
            socket.ConnectAsync(ipEndPoint).ContinueWith(t => OnConnectCompleted(socket, invoke, t), TaskScheduler.Default);
        }
        catch (Exception e)
        {
            Log.Info(e.Message);
        }
    }

    /// <summary>Connects again to the last endpoint; nothing when there never was one.</summary>
    public void Connect()
    {
        if (_currentIpEndPoint != null) Connect(_currentIpEndPoint);
    }

    /// <summary>Sends one frame; frames go out whole and in the order sent, one send at a time.</summary>
    public void Send(int cmd, byte[]? dataMsg)
    {
        if (_connectState != NetworkClientState.Connected)
        {
            Log.Error(cmd + "send error,connectState Closed");
            return;
        }
        int index = Interlocked.Increment(ref _msgCounter);
        IPEndPoint endpoint = _currentIpEndPoint!;
        Log.Info("<color=#00CA66FF>Send:" + cmd + " to:" + endpoint.Address + ":" + endpoint.Port + "</color>");
        byte[]? frame = Packet.Pack(cmd, index, dataMsg);
        if (frame == null) return;
        Socket? socket;
        lock (_gate)
        {
            socket = _socket;
            if (socket == null) return;
            _sendQueue.Enqueue(frame);
            if (_sending) return;
            _sending = true;
        }
        SendNext(socket);
    }

    public void ResetSocketConnect()
    {
        if (_connectState == NetworkClientState.Closed) return;
        _connectState = NetworkClientState.Closed;
        Log.Error("NetworkClientState.Closed1");
        lock (_gate)
        {
            _packet?.Dispose();
            _packet = null;
            _socket?.Close();
            _socket = null;
            ClearSends();
        }
        _unityInvoke?.Dispose();
        _unityInvoke = null;
        Interlocked.Exchange(ref _msgCounter, 0);
    }

    /// <summary>Closes the connection; true when the client was not closed yet. The dispatcher stays.</summary>
    public bool ResetSocket()
    {
        if (_connectState == NetworkClientState.Closed)
        {
            _unityInvoke?.Dispose();
            _unityInvoke = null;
            return false;
        }
        _connectState = NetworkClientState.Closed;
        Log.Error("NetworkClientState.Closed2");
        Socket? socket;
        lock (_gate)
        {
            socket = _socket;
            _socket = null;
            _packet?.Dispose();
            _packet = null;
            ClearSends();
        }
        if (socket != null)
        {
            try
            {
                if (socket.Connected) socket.Shutdown(SocketShutdown.Both);
            }
            finally
            {
                socket.Close();
            }
        }
        return true;
    }

    public void Destroy()
    {
        Destroy2();
        _connectState = NetworkClientState.Closed;
        Log.Error("NetworkClientState.Closed3");
    }

    /// <summary>Closes everything but leaves the state as it is.</summary>
    public void Destroy2()
    {
        lock (_gate)
        {
            _socket?.Close();
            _packet?.Dispose();
            _packet = null;
            ClearSends();
        }
        _unityInvoke?.Dispose();
    }

    public string GetStatus() => _connectState.ToString();

    /// <summary>True unless closed: also while connecting.</summary>
    public bool IsConnected() => _connectState != NetworkClientState.Closed;

    /// <summary>
    /// Probes the socket without blocking by sending zero bytes: true when that succeeds or would
    /// block, false for any other socket error (or no socket).
    /// </summary>
    public bool IsSocketConnected()
    {
        Socket? socket = _socket;
        if (socket == null) return false;
        bool blocking = socket.Blocking;
        try
        {
            socket.Blocking = false;
            socket.Send(Array.Empty<byte>(), 0, SocketFlags.None);
            return true;
        }
        catch (SocketException e)
        {
            return e.SocketErrorCode == SocketError.WouldBlock;
        }
        finally
        {
            socket.Blocking = blocking;
        }
    }

    public Socket? GetSocket() => _socket;

    public void DoSendError(Exception error) { }

    bool IsCurrent(Socket socket)
    {
        lock (_gate) return ReferenceEquals(socket, _socket);
    }

    void OnConnectCompleted(Socket socket, UnityInvoke invoke, Task connect)
    {
        if (connect.Exception != null)
        {
            Exception error = connect.Exception.GetBaseException();
            if (IsCurrent(socket)) invoke.Call(_ => onConnectError?.Invoke(error.Message), 0);
            return;
        }
        lock (_gate)
        {
            if (!ReferenceEquals(socket, _socket)) return;
            _connectState = NetworkClientState.Connected;
            Interlocked.Exchange(ref _msgCounter, 0);
            _packet ??= new Packet((cmd, index, data) => OnUnpackDone(invoke, cmd, index, data), text => _framingFailure = text);
        }
        invoke.Call(_ => onConnected?.Invoke(), 0);
        StartReceive(socket, invoke);
    }

    void StartReceive(Socket socket, UnityInvoke invoke)
    {
        var state = new StateObject { Client = socket };
        try
        {
            socket.ReceiveAsync(new ArraySegment<byte>(state.Buffer), SocketFlags.None)
                .ContinueWith(t => OnReceived(state, invoke, t), TaskScheduler.Default);
        }
        catch (SocketException e)
        {
            ReportNetError(socket, invoke, e);
        }
        catch (ObjectDisposedException)
        {
            // Closed by a reset meanwhile: nothing more to read.
        }
    }

    void OnReceived(StateObject state, UnityInvoke invoke, Task<int> receive)
    {
        Socket socket = state.Client!;
        if (!IsCurrent(socket)) return;
        if (receive.Exception != null)
        {
            CloseAndReport(socket, invoke, receive.Exception.GetBaseException().Message, decode: false);
            return;
        }
        state.Length = receive.Result;
        if (state.Length == 0)
        {
            CloseAndReport(socket, invoke, ServerClosedText, decode: false);
            return;
        }
        byte[] chunk = state.Buffer.AsSpan(0, state.Length).ToArray();
        Packet? packet;
        lock (_gate) packet = ReferenceEquals(socket, _socket) ? _packet : null;
        if (packet == null) return;
        _framingFailure = null;
        try
        {
            packet.Write(chunk);
        }
        catch (Exception)
        {
            Log.Error("DoReceive error");
            packet.ResetStream();
            _framingFailure ??= "DoReceive error";
        }
        if (_framingFailure != null)
        {
            CloseAndReport(socket, invoke, _framingFailure, decode: true);
            return;
        }
        Interlocked.Increment(ref _msgCounter);
        StartReceive(socket, invoke);
    }

    void OnUnpackDone(UnityInvoke invoke, int cmd, int index, byte[] data)
    {
        OnRecevieData? receiver = OnReceiveData;
        if (receiver != null) invoke.Call(() => receiver(cmd, index, data));
    }

    // The connection can no longer be read: close it as a reset does and tell the game code, on the main thread.
    void CloseAndReport(Socket socket, UnityInvoke invoke, string message, bool decode)
    {
        invoke.Call(_ =>
        {
            if (IsCurrent(socket)) ResetSocket();
            (decode ? onDecodeError : onConnectError)?.Invoke(message);
        }, 0);
    }

    void SendNext(Socket socket)
    {
        byte[] frame;
        lock (_gate)
        {
            if (!ReferenceEquals(socket, _socket) || _sendQueue.Count == 0)
            {
                _sending = false;
                return;
            }
            frame = _sendQueue.Dequeue();
        }
        SendFrom(socket, frame, 0);
    }

    void SendFrom(Socket socket, byte[] frame, int offset)
    {
        UnityInvoke? invoke = _unityInvoke;
        try
        {
            socket.SendAsync(new ArraySegment<byte>(frame, offset, frame.Length - offset), SocketFlags.None)
                .ContinueWith(t => OnSent(socket, invoke, frame, offset, t), TaskScheduler.Default);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            StopSending();
            if (invoke != null && e is SocketException socketError) ReportNetError(socket, invoke, socketError);
        }
    }

    void OnSent(Socket socket, UnityInvoke? invoke, byte[] frame, int offset, Task<int> send)
    {
        if (send.Exception != null)
        {
            StopSending();
            if (invoke != null && send.Exception.GetBaseException() is SocketException e) ReportNetError(socket, invoke, e);
            return;
        }
        int sent = offset + send.Result;
        if (sent < frame.Length) SendFrom(socket, frame, sent);
        else SendNext(socket);
    }

    void StopSending()
    {
        lock (_gate) ClearSends();
    }

    void ClearSends()
    {
        _sendQueue.Clear();
        _sending = false;
    }

    void ReportNetError(Socket socket, UnityInvoke invoke, SocketException error)
    {
        if (!IsCurrent(socket)) return;
        invoke.Call(_ =>
        {
            if (onNetError == null) return;
            Log.Error("connect error:" + error.Message);
            onNetError(error.Message);
        }, 0);
    }
}
