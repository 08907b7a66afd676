namespace com.diroredova.orvelane.Service.Sockets;

/// <summary>Handlers of pushed byte messages, called in the order added (a handler added twice runs twice).</summary>
public class ByteMsg
{
    readonly List<Action<byte[]>> handlerList = new();

    public void addPush(Action<byte[]> handler) => handlerList.Add(handler);

    public void removePush(Action<byte[]> handler) => handlerList.Remove(handler);

    public void removePush() => handlerList.Clear();

    /// <summary>Calls every handler with <paramref name="res"/>; handlers must not add or remove handlers meanwhile.</summary>
    public void Emit(byte[] res)
    {
        foreach (Action<byte[]> handler in handlerList) handler(res);
    }
}
