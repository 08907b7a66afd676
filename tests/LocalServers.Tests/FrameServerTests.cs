using System.Buffers.Binary;
using System.Net.Sockets;
using Tools.LocalServers;

namespace LocalServers.Tests;

public sealed class FrameServerTests : IDisposable
{
    const int Cap = FrameServer.MaxLength;
    readonly FrameServer _server = new();

    public void Dispose() => _server.Dispose();

    Socket Connect()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 10_000 };
        socket.Connect(_server.EndPoint);
        return socket;
    }

    static byte[] Header(int length, int cmd = 1, int index = 1)
    {
        var bytes = new byte[12];
        BinaryPrimitives.WriteInt32BigEndian(bytes, length);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), cmd);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), index);
        return bytes;
    }

    // The connection ends, by a close or a reset, rather than hanging until the timeout.
    static bool Dropped(Socket socket)
    {
        try
        {
            return socket.Receive(new byte[64]) == 0;
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
        {
            return true;
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(Cap + 1)]
    [InlineData(int.MaxValue)]
    public void ALengthOutsideEightToTheCapDropsTheConnectionAndIsRecorded(int length)
    {
        using (Socket hostile = Connect())
        {
            hostile.Send([.. Header(length), .. new byte[32]]);
            Assert.True(Dropped(hostile), "the connection stayed open");
        }
        Assert.Equal([length], _server.RejectedLengths);
        Assert.Empty(_server.Received);

        // The server goes on serving the next connection.
        using Socket next = Connect();
        next.Send(FrameServer.Frame(4, 2, new byte[Cap - 8]));
        var echo = new byte[12 + Cap - 8];
        for (int read = 0; read < echo.Length;) read += next.Receive(echo, read, echo.Length - read, SocketFlags.None);
        Assert.Equal(FrameServer.Frame(4, 2, new byte[Cap - 8]), echo);
    }

    [Fact]
    public void TheLimitsThemselvesAreFrames()
    {
        using Socket client = Connect();
        client.Send([.. Header(8, cmd: 1), .. FrameServer.Frame(2, 2, new byte[Cap - 8])]);
        var echoes = new byte[12 + 12 + Cap - 8];
        for (int read = 0; read < echoes.Length;) read += client.Receive(echoes, read, echoes.Length - read, SocketFlags.None);
        Assert.Equal([(1, 0), (2, Cap - 8)], _server.Received.Select(f => (f.cmd, f.payload.Length)));
        Assert.Empty(_server.RejectedLengths);
    }
}
