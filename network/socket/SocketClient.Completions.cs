using System.Net.Sockets;
using Engine;

namespace com.diroredova.orvelane.Service.Sockets;

// Connect, receive and send completions, on socket threads. Each carries its connection and does
// nothing once that connection is no longer the current one. Receives and sends reuse their
// connection's event arguments; an operation that completes at once is handled in a loop, not by
// recursion, so a fast peer cannot deepen the stack.
public partial class SocketClient
{
    const string ServerClosedText = "The server closed the connection.";

    bool IsCurrent(SocketConnection connection) => ReferenceEquals(connection, _connection);

    internal void OnConnectCompleted(SocketConnection connection, Task connect)
    {
        if (connect.Exception != null)
        {
            string message = connect.Exception.GetBaseException().Message;
            Report(connection, () => onConnectError?.Invoke(message));
            return;
        }
        lock (_gate)
        {
            if (!IsCurrent(connection) || _connectState != NetworkClientState.Connecting) return;
            _connectState = NetworkClientState.Connected;
            Interlocked.Exchange(ref _msgCounter, 0);
            connection.Packet ??= new Packet(
                (cmd, index, data) => OnUnpackDone(connection, cmd, index, data),
                text => connection.FramingFailure = text);
        }
        Report(connection, () => onConnected?.Invoke());
        ReceiveNext(connection);
    }

    void ReceiveNext(SocketConnection connection)
    {
        while (true)
        {
            bool pending;
            try
            {
                pending = connection.Socket.ReceiveAsync(connection.ReceiveArgs);
            }
            catch (SocketException e)
            {
                ReportNetError(connection, e.Message);
                return;
            }
            catch (ObjectDisposedException)
            {
                // Closed by a reset meanwhile: nothing more to read.
                return;
            }
            if (pending || !Received(connection)) return;
        }
    }

    void OnReceiveCompleted(object? sender, SocketAsyncEventArgs args)
    {
        var connection = (SocketConnection)args.UserToken!;
        if (Received(connection)) ReceiveNext(connection);
    }

    // Handles one finished receive; true when the next one is to start.
    bool Received(SocketConnection connection)
    {
        if (!IsCurrent(connection)) return false;
        SocketAsyncEventArgs args = connection.ReceiveArgs;
        if (args.SocketError != SocketError.Success)
        {
            LoseConnection(connection, new SocketException((int)args.SocketError).Message, framing: false);
            return false;
        }
        StateObject state = connection.Receive;
        state.Length = args.BytesTransferred;
        if (state.Length == 0)
        {
            LoseConnection(connection, ServerClosedText, framing: false);
            return false;
        }
        Packet? packet = connection.Packet;
        if (packet == null) return false;
        connection.FramingFailure = null;
        try
        {
            packet.Write(state.Buffer.AsSpan(0, state.Length));
        }
        catch (Exception)
        {
            Log.Error("DoReceive error");
            packet.ResetStream();
            connection.FramingFailure ??= "DoReceive error";
        }
        if (connection.FramingFailure is { } failure)
        {
            LoseConnection(connection, failure, framing: true);
            return false;
        }
        Interlocked.Increment(ref _msgCounter);
        return true;
    }

    void OnUnpackDone(SocketConnection connection, int cmd, int index, byte[] data)
    {
        OnRecevieData? receiver = OnReceiveData;
        if (receiver != null)
        {
            connection.Invoke.Call(() =>
            {
                if (IsCurrent(connection)) receiver(cmd, index, data);
            });
        }
    }

    void SendNext(SocketConnection connection)
    {
        byte[]? frame = connection.NextFrame();
        if (frame == null) return;
        try
        {
            connection.SendArgs.SetBuffer(frame, 0, frame.Length);
        }
        catch (ObjectDisposedException)
        {
            return;
        }
        StartSend(connection);
    }

    void StartSend(SocketConnection connection)
    {
        while (true)
        {
            bool pending;
            try
            {
                pending = connection.Socket.SendAsync(connection.SendArgs);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                connection.StopSending();
                if (e is SocketException socketError) ReportNetError(connection, socketError.Message);
                return;
            }
            if (pending || !Sent(connection, connection.SendArgs)) return;
        }
    }

    void OnSendCompleted(object? sender, SocketAsyncEventArgs args)
    {
        var connection = (SocketConnection)args.UserToken!;
        if (Sent(connection, args)) StartSend(connection);
    }

    // Handles one finished send; true when the rest of the frame, or the next frame, is to go out.
    internal bool Sent(SocketConnection connection, SocketAsyncEventArgs args)
    {
        if (args.SocketError != SocketError.Success)
        {
            connection.StopSending();
            ReportNetError(connection, new SocketException((int)args.SocketError).Message);
            return false;
        }
        int sent = args.BytesTransferred;
        try
        {
            if (sent < args.Count)
            {
                args.SetBuffer(args.Offset + sent, args.Count - sent);
                return true;
            }
            byte[]? next = connection.NextFrame();
            if (next == null) return false;
            args.SetBuffer(next, 0, next.Length);
            return true;
        }
        catch (ObjectDisposedException)
        {
            connection.StopSending();
            return false;
        }
    }

    // The connection can no longer be read: close it as a reset does and tell the game code, a framing
    // failure first as a decode error, then, as for any lost connection, as a connect error.
    void LoseConnection(SocketConnection connection, string message, bool framing)
    {
        Report(connection, () =>
        {
            ResetSocket();
            if (framing) onDecodeError?.Invoke(message);
            onConnectError?.Invoke(message);
        });
    }

    void ReportNetError(SocketConnection connection, string message)
    {
        Report(connection, () =>
        {
            if (onNetError == null) return;
            Log.Error("connect error:" + message);
            onNetError(message);
        });
    }

    // Posted with an argument, so after the frames received in the same frame; dropped when the
    // connection was replaced or reset before the main thread got to it.
    void Report(SocketConnection connection, Action report)
    {
        if (!IsCurrent(connection)) return;
        connection.Invoke.Call(_ =>
        {
            if (IsCurrent(connection)) report();
        }, 0);
    }
}
