namespace Engine;

/// <summary>The colour or the depth buffer of a render texture, as a camera's target buffer; the default names none.</summary>
public readonly struct RenderBuffer : IEquatable<RenderBuffer>
{
    internal RenderBuffer(RenderTexture texture, bool isDepth)
    {
        this.texture = texture;
        this.isDepth = isDepth;
    }

    /// <summary>The render texture whose buffer this is; none for the default value.</summary>
    public RenderTexture? texture { get; }
    public bool isDepth { get; }

    public bool Equals(RenderBuffer other) => ReferenceEquals(texture, other.texture) && isDepth == other.isDepth;
    public override bool Equals(object? obj) => obj is RenderBuffer other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(texture, isDepth);
    public static bool operator ==(RenderBuffer a, RenderBuffer b) => a.Equals(b);
    public static bool operator !=(RenderBuffer a, RenderBuffer b) => !a.Equals(b);
}
