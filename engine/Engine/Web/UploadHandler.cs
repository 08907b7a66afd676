namespace Engine;

/// <summary>The body a request sends.</summary>
public abstract class UploadHandler : IDisposable
{
    /// <summary>The bytes to send.</summary>
    public abstract byte[] data { get; }

    /// <summary>The body's content type, or none to send it without one.</summary>
    public string? contentType { get; set; }

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
