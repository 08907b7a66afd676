using System.Net.Sockets;

namespace com.diroredova.orvelane.Service.Sockets;

/// <summary>The state of one receive: the socket and a fresh buffer of <see cref="Size"/> bytes.</summary>
public class StateObject
{
    public const int Size = 2048;

    public Socket? Client;
    public byte[] Buffer = new byte[Size];
    public int Length;
}
