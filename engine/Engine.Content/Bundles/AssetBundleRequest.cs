namespace Engine.Content;

/// <summary>An asynchronous load from an open bundle; done on the main thread, in a later frame.</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    static readonly EngineObject[] None = Array.Empty<EngineObject>();

    /// <summary>The first object loaded, or none.</summary>
    public EngineObject? asset => allAssets.Length > 0 ? allAssets[0] : null;

    /// <summary>Every object loaded (sub-assets included where asked).</summary>
    public EngineObject[] allAssets { get; private set; } = None;

    internal static AssetBundleRequest Later(Func<EngineObject[]> load)
    {
        var request = new AssetBundleRequest();
        MainThreadDispatcher.Post(() =>
        {
            try
            {
                request.allAssets = load();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            request.Complete();
        });
        return request;
    }
}
