namespace Engine.Content;

/// <summary>The data of a bundle's location: its name, the SHA-256 of its file (hex) and its size in bytes.</summary>
public sealed record BundleRequestOptions(string BundleName, string Hash, long BundleSize);
