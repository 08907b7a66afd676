namespace Client.Gameplay;

/// <summary>Bytes of a binary asset among the built-in resources, by path without extension.</summary>
internal static class BuiltInResources
{
    public static byte[]? LoadBytes(string path) => null;
}
