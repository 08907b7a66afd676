namespace Tools.LocalServers;

/// <summary>What a fault does to a reply.</summary>
public enum FaultKind
{
    /// <summary>Answers with the fault's status code instead of the handler's reply.</summary>
    Status,
    /// <summary>Reads the request and never answers until the server stops (or the client gives up).</summary>
    Stall,
    /// <summary>Sends the headers with the full length, then only part of the body, then closes.</summary>
    CutBody,
    /// <summary>Sends the reply with some body bytes changed (same length).</summary>
    CorruptBody,
    /// <summary>Closes the connection as soon as the request has arrived, answering nothing.</summary>
    Drop,
}
