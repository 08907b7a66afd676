namespace Engine.Content;

/// <summary>
/// A reference from one asset to another, by asset name, optional sub-asset name and optional bundle
/// (none: the same bundle); or, with <see cref="BuiltIn"/>, to a built-in resource by its path.
/// </summary>
internal sealed record AssetReference(string? Bundle, string Asset, string? Sub, bool BuiltIn = false);
