/*
 * Loads the AR materials, meshes and templates by address from a shipped catalogue and checks the
 * parts the mode relies on. Templates are instantiated first, because components and children are
 * looked up on the resulting object. Every load goes through the one catalogue that the class
 * opens and disposes.
 */
using Client.Content.Resources;
using Client.Content.Stadium;
using Client.Effects;
using Engine;
using Platform.ArEngine;

namespace Stadium.Tests.Ar;

/// <summary>The AR content goes into the shipped bundles and comes back from them whole: materials, meshes and templates.</summary>
[Collection(ArCollection.Name)]
public sealed class ArShippedContentTests : IDisposable
{
    readonly ShippedCatalogue _shipped = new("ar");

    public void Dispose() => _shipped.Dispose();

    T Load<T>(string address) where T : class => _shipped.Load<T>(address);

    [Fact]
    public void TheCatalogueNamesEveryAddressOfTheMode()
    {
        string[] addresses = ArContent.Items().Select(i => i.Address).ToArray();
        // The whole list is compared in order, so an added, missing or moved item fails here.
        Assert.Equal(
            ["AR/Materials/ScreenFade", "Gameplay/Stadium/Meshes/ball_net", "Gameplay/Stadium/Materials/ball_net",
             "Gameplay/Stadium/Prefabs/ball_net_prefab", "AR/Prefab/ARHuawei", "AR/Prefab/ARiOS", "AR/Prefab/ARSessionPanel"],
            addresses);
        // The general content list must carry the mode's items too; the panel's address is checked
        // as a sample.
        Assert.Contains(ResourceContent.Items(), i => i.Address == "AR/Prefab/ARSessionPanel");
    }

    [Fact]
    public void TheFadeMaterialComesBackWithItsShaderAndStartValues()
    {
        Material fade = Load<Material>(ARScreenBlit.MaterialPath);
        Assert.Equal("AR/ScreenFade", fade.shader.name);
        // These are the values at the start of the fade: the captured picture in full and the live
        // one not yet there.
        Assert.Equal((1f, 0f), (fade.GetFloat("_Alpha1"), fade.GetFloat("_Alpha2")));
        Assert.Equal(Color.white, fade.GetColor("_Color"));
    }

    [Fact]
    public void TheSessionObjectComesBackWithItsControllerInputAndTaggedCamera()
    {
        ObjectTemplate template = Load<ObjectTemplate>("AR/Prefab/ARHuawei");
        SceneObject session = EngineObject.Instantiate(template);
        // The configuration is a reference held by the controller, which would be null if it were
        // lost on the way through the bundle.
        Assert.NotNull(session.GetComponent<ARControllerHuawei>()!.WorldTrackingConfig);
        Assert.NotNull(session.GetComponent<ARInputManager>());
        Transform camera = session.transform.Find("ARCamera")!;
        Assert.Equal("MainCamera", camera.sceneObject.tag);
        // The camera must arrive switched off, because the match camera goes on drawing until the
        // switch half a second into the session.
        Assert.False(camera.sceneObject.activeSelf);
        Assert.Equal(ArDevice.Backdrop, camera.GetComponent<Camera>()!.backgroundColor);
        Assert.NotNull(camera.GetComponent<ArCameraPoseDriver>());
    }

    [Fact]
    public void TheBallNetComesBackDrawnWithItsMeshAndMaterial()
    {
        SceneObject net = EngineObject.Instantiate(Load<ObjectTemplate>(ARControllerBase.NET_PREFAB_PATH));
        // A mesh could come back as an object without data, so its vertices are counted as well.
        Assert.True(net.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount > 0);
        Assert.NotNull(net.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    [Fact]
    public void ThePanelComesBackWithEveryChildItsControllerFinds()
    {
        SceneObject panel = EngineObject.Instantiate(Load<ObjectTemplate>("AR/Prefab/ARSessionPanel"));
        Assert.NotNull(panel.GetComponent<ARSessionPanelController>());
        // Find goes by path, so a child that was renamed or moved under another parent gives null
        // here.
        foreach (string child in new[] { "Aim", "Illustration/Horizontal", "Illustration/Vertical", "TextInstruction/Text", "GoButton", "AllocateButton", "TutorialButton" })
            Assert.NotNull(panel.transform.Find(child));
    }
}
