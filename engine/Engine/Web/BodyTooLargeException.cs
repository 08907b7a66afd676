namespace Engine;

/// <summary>A reply body past <see cref="WebLimits.MaxBodyBytes"/>; its request fails with the message.</summary>
internal sealed class BodyTooLargeException : Exception
{
    public BodyTooLargeException(string message) : base(message)
    {
    }

    public static BodyTooLargeException Announced(long announced, long limit)
        => new($"Reply body too large: {announced} bytes announced, the limit is {limit} bytes");

    public static BodyTooLargeException Received(long limit)
        => new($"Reply body too large: more than the limit of {limit} bytes arrived");
}
