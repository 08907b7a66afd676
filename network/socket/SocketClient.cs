using System.Net;
using System.Net.Sockets;
using Client.Foundation;
using Engine;

namespace com.diroredova.orvelane.Service.Sockets;

/// <summary>
/// The second channel to the game servers: one TCP connection carrying frames of a command, a
/// sequence number and a payload both ways. Public operations run on the main thread; connect,
/// receive and send complete on socket threads, and every callback reaches the game code on the main
/// thread through the connection's <see cref="UnityInvoke"/>. The state and the current connection
/// change together under one lock, and a completion acts only while its connection is still the
/// current one. When the server closes, a receive fails or the stream stops making sense, the
/// connection is reported and closed, since nothing more can be read from it.
/// </summary>
public partial class SocketClient
{
    readonly object _gate = new();
    volatile SocketConnection? _connection;
    UnityInvoke? _unityInvoke;
    int _msgCounter;
    IPEndPoint? _currentIpEndPoint;
    volatile NetworkClientState _connectState = NetworkClientState.Closed;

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
        lock (_gate)
        {
            _connectState = NetworkClientState.Connecting;
            _connection = null;
        }
        Log.Info("NetworkClientState.Connecting1");
        // A dispatcher left by ResetSocket belongs to the old connection: its reports must not reach this one.
        _unityInvoke?.Dispose();
        UnityInvoke invoke = _unityInvoke = new UnityInvoke("SocketClient");
        Log.Info("connect Start");
        Interlocked.Exchange(ref _msgCounter, 0);
        try
        {
            var connection = new SocketConnection(new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp), invoke);
            connection.ReceiveArgs.Completed += OnReceiveCompleted;
            connection.SendArgs.Completed += OnSendCompleted;
            lock (_gate) _connection = connection;
            connection.Socket.ConnectAsync(ipEndPoint).ContinueWith(t => OnConnectCompleted(connection, t), TaskScheduler.Default);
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
        SocketConnection? connection = _connection;
        if (_connectState != NetworkClientState.Connected || connection == null)
        {
            Log.Error(cmd + "send error,connectState Closed");
            return;
        }
        int index = Interlocked.Increment(ref _msgCounter);
        // The text costs more than the frame; build it only when it is kept.
        if (Log.MinimumLevel <= LogLevel.Info)
        {
            IPEndPoint endpoint = _currentIpEndPoint!;
            Log.Info("<color=#00CA66FF>Send:" + cmd + " to:" + endpoint.Address + ":" + endpoint.Port + "</color>");
        }
        byte[]? frame = Packet.Pack(cmd, index, dataMsg);
        if (frame != null && connection.Enqueue(frame)) SendNext(connection);
    }

    public void ResetSocketConnect()
    {
        SocketConnection? connection;
        UnityInvoke? invoke;
        lock (_gate)
        {
            if (_connectState == NetworkClientState.Closed) return;
            _connectState = NetworkClientState.Closed;
            (connection, _connection) = (_connection, null);
            (invoke, _unityInvoke) = (_unityInvoke, null);
        }
        Log.Error("NetworkClientState.Closed1");
        connection?.Close();
        invoke?.Dispose();
        Interlocked.Exchange(ref _msgCounter, 0);
    }

    /// <summary>Closes the connection; true when the client was not closed yet. The dispatcher stays.</summary>
    public bool ResetSocket()
    {
        SocketConnection? connection = null;
        UnityInvoke? invoke = null;
        bool wasOpen;
        lock (_gate)
        {
            wasOpen = _connectState != NetworkClientState.Closed;
            if (wasOpen)
            {
                _connectState = NetworkClientState.Closed;
                (connection, _connection) = (_connection, null);
            }
            else
            {
                (invoke, _unityInvoke) = (_unityInvoke, null);
            }
        }
        if (!wasOpen)
        {
            invoke?.Dispose();
            return false;
        }
        Log.Error("NetworkClientState.Closed2");
        if (connection != null)
        {
            try
            {
                if (connection.Socket.Connected) connection.Socket.Shutdown(SocketShutdown.Both);
            }
            finally
            {
                connection.Close();
            }
        }
        return true;
    }

    public void Destroy()
    {
        Destroy2();
        lock (_gate) _connectState = NetworkClientState.Closed;
        Log.Error("NetworkClientState.Closed3");
    }

    /// <summary>Closes everything but leaves the state, and the references, as they are.</summary>
    public void Destroy2()
    {
        _connection?.Close();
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
        Socket? socket = GetSocket();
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

    public Socket? GetSocket() => _connection?.Socket;

    public void DoSendError(Exception error) { }

    /// <summary>The current connection, for tests that play a late completion of an earlier one.</summary>
    internal SocketConnection? Connection => _connection;
}
