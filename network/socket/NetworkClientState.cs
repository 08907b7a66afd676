/*
 * Tracks where SocketClient's connection stands; the enum's default value is Connected, so holders
 * must start at Closed explicitly.
 */
namespace com.diroredova.orvelane.Service.Sockets;

public enum NetworkClientState
{
    Connected = 0,
    Connecting = 1,
    Closed = 2,
}
