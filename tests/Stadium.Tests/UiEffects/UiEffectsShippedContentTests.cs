using Client.Content.Resources;
using Client.Content.Stadium;
using Client.Effects;
using Engine;
using Engine.Content;
using TestSupport;
using Tools.ContentBuilder;

namespace Stadium.Tests.UiEffects;

/// <summary>The glim materials of every style go into the shipped bundles and come back from them with their shaders.</summary>
[Collection(UiEffectsCollection.Name)]
public sealed class UiEffectsShippedContentTests : IDisposable
{
    readonly HeadlessEngine _engine = new();
    readonly string _folder = Path.Combine(Path.GetTempPath(), "uieffects-bundles-" + Guid.NewGuid().ToString("N"));

    public UiEffectsShippedContentTests()
    {
        Application.SetPersistentDataPath(Path.Combine(_folder, "persistent"));
        ResourceContent.RegisterTypes();
        string catalog = Path.Combine(_folder, "catalog.json");
        ShippedBundles.Write(_folder, catalog, file => file, ResourceContent.Items());
        ContentSystem.LoadContentCatalogAsync(catalog).WaitForCompletion();
    }

    public void Dispose()
    {
        _engine.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    T Load<T>(string address) where T : class
    {
        ContentHandle<T> handle = ContentSystem.LoadAssetAsync<T>(address);
        _engine.StepUntil(() => handle.IsDone, address);
        return handle.Result ?? throw new InvalidOperationException("nothing at " + address);
    }

    public static TheoryData<string, string> Materials => new()
    {
        { UIGlimController.MaterialPath(1), UiEffectsShaders.GlimSweep },
        { UIGlimController.MaterialPath(UiEffectsContent.SweepStyles), UiEffectsShaders.GlimSweep },
        { UIRotateGlimController.MaterialPath(1), UiEffectsShaders.GlimRotate },
        { UIRotateGlimController.MaterialPath(UiEffectsContent.RotateStyles), UiEffectsShaders.GlimRotate },
    };

    [Theory]
    [MemberData(nameof(Materials))]
    public void EachGlimStyleComesBackWithItsShader(string address, string shader)
        => Assert.Equal(shader, Load<Material>(address).shader.name);
}
