/*
 * Checks what the built-in content registration provides, namely the loading frames and overlay
 * templates, and that the app object stays unique and outlives a scene change. The fixture field
 * is initialised before the constructor body, so the engine exists when the content is registered
 * for each test.
 */
using Client.Content;
using Client.Content.Startup.Overlays;
using Client.Services;
using Engine;
using Engine.UI;

namespace Boot.Tests;

[Collection(BootStateCollection.Name)]
public sealed class BootContentTests : IDisposable
{
    readonly BootFixture _boot = new();

    public BootContentTests() => BuiltInContent.Register();

    public void Dispose() => _boot.Dispose();

    [Fact]
    public void TheAppObjectCarriesTheOneServerClockAndSurvivesASceneLoad()
    {
        SceneManager.RegisterScene("Other", _ => new SceneObject("other root"));
        MonoObject.Initialize();
        // The second call must add neither another app object nor another clock.
        MonoObject.Initialize();
        Assert.Single(EngineObject.FindObjectsOfType<MonoObject>());
        Assert.Single(EngineObject.FindObjectsOfType<ClientTimer>());
        Assert.Same(MonoObject.Instance!.sceneObject, ClientTimer.Instance!.sceneObject);

        SceneManager.LoadScene("Other");
        // Frames are stepped so that the scene change has taken effect before the two instances
        // are looked up again.
        _boot.Engine.StepFrames(2);
        Assert.NotNull(MonoObject.Instance);
        Assert.NotNull(ClientTimer.Instance);
    }

    [Fact]
    public void TheFigureFramesAreTwelveDistinctPicturesInOrder()
    {
        List<Sprite> frames = ResourceRegistry.LoadAll<Sprite>(LoadingController.FRAMES_PATH);
        Assert.Equal(LoadingFigure.FrameCount, frames.Count);
        // Pictures are compared by their pixels, so the registry may return other sprite objects
        // than LoadingFigure does.
        Color32[] first = frames[0].texture.GetPixels32(), second = frames[1].texture.GetPixels32();
        Assert.NotEqual(first, second);
        Assert.Equal(LoadingFigure.Frame(0).texture.GetPixels32(), first);
    }

    [Theory]
    [InlineData("AppDelegate/Prefabs/LoadingOverlay", "Panel", "Panel/Image", "Panel/Text")]
    [InlineData("AppDelegate/Prefabs/TopMessageBar", "Panel", "Panel/Text")]
    [InlineData("AppDelegate/Prefabs/ScreenLock", "Cover")]
    public void TheOverlayTemplatesHaveTheirNamedParts(string path, params string[] parts)
    {
        // Parts are looked up by path on an instantiated copy, so "Panel/Text" must be a child of
        // Panel.
        ObjectTemplate template = ResourceRegistry.Load<ObjectTemplate>(path)!;
        SceneObject copy = EngineObject.Instantiate(template);
        Assert.NotNull(copy.GetComponent<Canvas>());
        Assert.NotNull(copy.GetComponent<GraphicRaycaster>());
        foreach (string part in parts) Assert.NotNull(copy.transform.Find(part));
    }
}
