namespace Tools.LocalServers.Customer;

/// <summary>
/// One scripted answer of the customer-service stand-in: a <c>ret</c> written over the path's own
/// reply, an HTTP status, a delay, or a body that is empty, unreadable, given, or never sent.
/// </summary>
public sealed record CustomerAnswer
{
    /// <summary>Bytes no reply class can read: field 2, announced as five bytes long, then only one.</summary>
    public static readonly byte[] UnreadableBody = [0x12, 0x05, 0x01];

    /// <summary>The code written after the path's own reply (a later field 1 wins); none keeps the reply's own.</summary>
    public int? Ret { get; init; }
    public int Status { get; init; } = 200;
    public TimeSpan Delay { get; init; }
    /// <summary>A body sent instead of the path's own reply.</summary>
    public byte[]? Body { get; init; }
    /// <summary>Holds the reply until the server stops: the client's time-out ends the exchange.</summary>
    public bool Silent { get; init; }

    /// <summary>The path's own reply.</summary>
    public static CustomerAnswer Normal() => new();

    public static CustomerAnswer Code(int ret) => new() { Ret = ret };

    public static CustomerAnswer HttpStatus(int status) => new() { Status = status, Body = "error"u8.ToArray() };

    public static CustomerAnswer Empty() => new() { Body = [] };

    public static CustomerAnswer Unreadable() => new() { Body = UnreadableBody };

    public static CustomerAnswer Raw(byte[] body) => new() { Body = body };

    public static CustomerAnswer Silence() => new() { Silent = true };

    public CustomerAnswer After(TimeSpan delay) => this with { Delay = delay };
}
