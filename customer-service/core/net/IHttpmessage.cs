namespace Client.CustomerService;

/// <summary>One queued exchange of the centre's client.</summary>
public interface IHttpmessage
{
    /// <summary>Starts the exchange.</summary>
    void RequestHandler();

    long GetRequestTime();

    /// <summary>The path, beginning with "/".</summary>
    string GetCMD();
}
