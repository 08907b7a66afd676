namespace Client.Network;

/// <summary>One queued game-server request, as the queue and the batch loader see it.</summary>
public interface IHttpMessage
{
    /// <summary>The message's share of a batch's progress.</summary>
    int GetWeight();

    /// <summary>Starts the transfer (or answers from the reply cache).</summary>
    void RequestHandler();

    /// <summary>Set to 0 each time the message starts.</summary>
    long GetRequestTime();

    /// <summary>The route.</summary>
    string GetCMD();
}
