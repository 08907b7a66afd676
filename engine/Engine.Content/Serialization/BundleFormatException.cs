namespace Engine.Content;

/// <summary>Raised inside the readers for bytes that break the format; never leaves the content layer.</summary>
internal sealed class BundleFormatException : Exception
{
    public BundleFormatException(string message) : base(message) { }
}
