namespace Engine.Content;

/// <summary>A reference from one asset to another, by asset name, optional sub-asset name and optional bundle (none: the same bundle).</summary>
internal sealed record AssetReference(string? Bundle, string Asset, string? Sub);
