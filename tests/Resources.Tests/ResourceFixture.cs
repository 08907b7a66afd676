using Client.Foundation;
using Client.Resources;
using Engine;
using Engine.UI;

namespace Resources.Tests;

/// <summary>A headless host on a manual clock with the fake content in place; resets the process on dispose.</summary>
public class ResourceFixture : IDisposable
{
    protected readonly EngineHost Host = EngineHost.CreateHeadless();
    protected readonly FakeAddressableContent Content = new();
    protected readonly CapturingLogSink LogSink = CapturingLogSink.Attach();

    protected ResourceFixture() => AddressableContent.Current = Content;

    protected static ResMgr Mgr => ResMgr.Instance;

    protected static ResObject? Entry(string key) => ResMgr.Instance.GetResObj(key);

    /// <summary>Steps past the next unload check (checks run once more than 3 s of real time has gone by).</summary>
    protected void PassUnloadCheck() => Host.StepFrames(31, 0.1f);

    protected static TextAsset Text(string name) => new(name, System.Text.Encoding.UTF8.GetBytes(name));

    protected static SpriteAtlas Atlas(string name, params string[] sprites)
    {
        var entries = sprites.Select(s => (s, new Texture2D(4, 4), Vector4.zero)).ToList();
        return SpriteAtlas.Pack(name, entries);
    }

    public virtual void Dispose()
    {
        LogSink.Dispose();
        LoadNetworkAssetMgr.Instance.SetInstanceNull();
        LoadNetworkAssetsManager.Instance.SetInstanceNull();
        EngineHost.ResetProcessState();
    }
}
