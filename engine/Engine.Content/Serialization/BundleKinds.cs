/*
 * Converts asset kinds to names and back by array position, so the order of the names must match
 * the numeric values of BundleAssetKind.
 */
namespace Engine.Content;

/// <summary>The kinds' names as "bundle.json" and the catalogue write them.</summary>
internal static class BundleKinds
{
    static readonly string[] Names = { "text", "texture", "sprite", "atlas", "material", "mesh", "shaders", "template", "scene", "clip" };

    public static string NameOf(BundleAssetKind kind) => Names[(int)kind];

    public static BundleAssetKind Parse(string name)
    {
        // The match is exact and case-sensitive: "Texture" is refused.
        int i = Array.IndexOf(Names, name);
        if (i < 0) throw new BundleFormatException($"unknown asset kind '{name}'");
        return (BundleAssetKind)i;
    }
}
