namespace Client.Resources;

/// <summary>One row of the network asset table: where an asset kind lives on the server and in the cache.</summary>
public sealed class NetworkAssetItem
{
    public NetworkAssetType type;

    /// <summary>The server folder, already prefixed with the assets folder and "/".</summary>
    public string path1 = "";

    /// <summary>The cache folder, relative to the persistent data folder.</summary>
    public string path2 = "";
}
