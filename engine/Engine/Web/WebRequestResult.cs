namespace Engine;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Not sent yet, or still running.</summary>
    InProgress = 0,
    /// <summary>A reply with a status below 400 was received in full.</summary>
    Success = 1,
    /// <summary>No reply: the host could not be resolved or reached, the time-out ran out, or the request was aborted.</summary>
    ConnectionError = 2,
    /// <summary>The server replied with an error status (400 or more).</summary>
    ProtocolError = 3,
    /// <summary>The reply arrived but could not be kept: a file that could not be written, or a body past <see cref="WebLimits.MaxBodyBytes"/>.</summary>
    DataProcessingError = 4,
}
