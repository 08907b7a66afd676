using Client.Content.Resources;

namespace Tools.ContentBuilder;

/// <summary>
/// The whole shipped content below one output folder, the same bytes on every run:
/// "StreamingAssets/Android" (bundles, "catalog.json", "catalog.hash"), "StreamingAssets/asset_config",
/// "ResourceServer" (the resource server's files), "UpdateServer" (the content update's catalog zip and bundle), and the match's files under "Resources" and "Assets".
/// </summary>
public static class ContentOutput
{
    public static void Write(string output, string errorCodeFolder)
    {
        string streaming = Path.Combine(output, "StreamingAssets");
        string server = Path.Combine(output, "ResourceServer");
        foreach (string folder in new[] { streaming, server })
            if (Directory.Exists(folder)) Directory.Delete(folder, true);

        ResourceContent.RegisterTypes();
        IReadOnlyList<ResourceContent.Item> items = ResourceContent.Items();
        string android = Path.Combine(streaming, "Android");
        ShippedBundles.Write(android, Path.Combine(android, "catalog.json"), file => file, items);
        File.WriteAllText(Path.Combine(streaming, "asset_config"), ResourceServerFolder.AssetConfig());
        Client.Content.Stadium.UiEffectsFiles.WriteStreaming(streaming);
        ResourceServerFolder.Write(server, errorCodeFolder, items);
        MatchFiles.Write(output);
        string update = Path.Combine(output, "UpdateServer");
        if (Directory.Exists(update)) Directory.Delete(update, true);
        Client.Content.Startup.Update.UpdateCatalog.Write(update, Path.Combine(android, "catalog.json"));
    }
}
