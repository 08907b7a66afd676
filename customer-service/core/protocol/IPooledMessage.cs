namespace net.diroredova.csc.bean.protocol;

/// <summary>What the message pool needs of a message class: the way back to its constructed state.</summary>
internal interface IPooledMessage
{
    /// <summary>Gives the nested message and list elements to <paramref name="pool"/> and sets every field to its default.</summary>
    void ReturnToDefault(MessagePool pool);
}
