namespace Client.Gameplay;

/// <summary>Round data that cannot be decoded: truncated, inconsistent or corrupt.</summary>
public sealed class RoundDecodeException : Exception
{
    public RoundDecodeException(string message) : base(message) { }
    public RoundDecodeException(string message, Exception inner) : base(message, inner) { }
}
