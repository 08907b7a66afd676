using Engine.Tests.Core;

namespace Engine.Tests.Assets;

[Collection(EngineCollection.Name)]
public sealed class ResourceUnloadTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AnUnloadedAssetIsMadeAnewOnItsNextLoadAndAGivenObjectStays()
    {
        int made = 0;
        ResourceRegistry.Register("Sdk/made", () => new TextAsset("made", "v" + ++made));
        var given = new TextAsset("given", "kept");
        ResourceRegistry.Register("Sdk/given", given);

        TextAsset first = ResourceRegistry.Load<TextAsset>("Sdk/made")!;
        Assert.Same(first, ResourceRegistry.Load<TextAsset>("Sdk/made"));
        ResourceRegistry.UnloadAsset(first);
        TextAsset second = ResourceRegistry.Load<TextAsset>("Sdk/made")!;
        Assert.NotSame(first, second);
        Assert.Equal(("v1", "v2"), (first.text, second.text));

        ResourceRegistry.UnloadAsset(given);
        ResourceRegistry.UnloadAsset(null);
        Assert.Same(given, ResourceRegistry.Load<TextAsset>("Sdk/given"));
    }

    [Fact]
    public void UnloadingUnusedAssetsFreesEveryRemakeableOneAndCompletesAtOnce()
    {
        int made = 0;
        ResourceRegistry.Register("Sdk/a", () => new TextAsset("a", "a" + ++made));
        var dead = new TextAsset("dead", "x");
        ResourceRegistry.Register("Sdk/dead", dead);
        TextAsset before = ResourceRegistry.Load<TextAsset>("Sdk/a")!;
        EngineObject.DestroyImmediate(dead);

        AsyncOperation operation = ResourceRegistry.UnloadUnusedAssets();

        Assert.True(operation.isDone);
        Assert.NotSame(before, ResourceRegistry.Load<TextAsset>("Sdk/a"));
        Assert.False(ResourceRegistry.Contains("Sdk/dead"));
        Assert.True(ResourceRegistry.Contains("Sdk/a"));
    }
}
