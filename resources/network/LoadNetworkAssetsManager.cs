using Client.Foundation;
using Newtonsoft.Json.Linq;

namespace Client.Resources;

/// <summary>
/// Holds the network asset table: for each asset kind, its server folder and its cache folder, read
/// from the asset configuration document. Main thread only.
/// </summary>
public sealed class LoadNetworkAssetsManager : MainSingleton<LoadNetworkAssetsManager>
{
    private readonly Dictionary<NetworkAssetType, NetworkAssetItem> _networkAssetDic = new();

    /// <summary>The process-wide holder, created on first use.</summary>
    public static LoadNetworkAssetsManager instance => Instance;

    /// <summary>
    /// Replaces the table by the rows of the document, a JSON array of {"type", "path1", "path2"};
    /// each row's server folder is prefixed with <paramref name="addr"/> and "/". A malformed document
    /// is the caller's error and leaves the table as it was.
    /// </summary>
    public void SetData(string configData, string addr)
    {
        var rows = new Dictionary<NetworkAssetType, NetworkAssetItem>();
        foreach (JToken row in JArray.Parse(configData))
        {
            var item = new NetworkAssetItem
            {
                type = (NetworkAssetType)(int)row["type"]!,
                path1 = addr + "/" + (string?)row["path1"],
                path2 = (string?)row["path2"] ?? "",
            };
            rows[item.type] = item;
        }
        _networkAssetDic.Clear();
        foreach (KeyValuePair<NetworkAssetType, NetworkAssetItem> pair in rows) _networkAssetDic.Add(pair.Key, pair.Value);
    }

    /// <summary>The row of that type, or none when the table has none.</summary>
    public NetworkAssetItem? GetNetworkAssetItemByType(NetworkAssetType type)
        => _networkAssetDic.TryGetValue(type, out NetworkAssetItem? item) ? item : null;
}
