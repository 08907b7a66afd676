namespace Engine.Content;

/// <summary>An asynchronous bundle open; done on the main thread with the bundle, or none when it failed.</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    public AssetBundle? assetBundle { get; private set; }

    internal void Start(Func<(BundleContents? Contents, string? Error)> read, string source)
    {
        MainThreadDispatcher.RunAsync(read, outcome => Finish(AssetBundle.Finish(outcome.Contents, outcome.Error, source)),
            e => Finish(AssetBundle.Finish(null, e.Message, source)));
    }

    internal void Finish(AssetBundle? bundle)
    {
        assetBundle = bundle;
        Complete();
    }
}
