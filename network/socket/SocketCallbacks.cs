namespace com.diroredova.orvelane.Service.Sockets;

/// <summary>Receives one whole frame: its command, its sequence number and its payload.</summary>
public delegate void OnRecevieData(int cmd, int index, byte[] data);

public delegate void OnConnected();

public delegate void OnNetError(string message);

public delegate void OnConnectError(string message);

public delegate void OnDecodeError(string message);
