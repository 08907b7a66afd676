/*
 * Covers logos that are drawn rather than downloaded, from a string such as "12-3-4-5": a logo id
 * followed by a colour index per part. LoadTeamLogo adds a table entry and has LogoDiyCameraTool
 * build a camera with a logo widget, whose picture becomes the entry's texture some frames later.
 * Template loads stay pending in the fake content until ServeTemplates answers them, so a test
 * decides when rendering can start. After that, stepping frames brings the picture, and the camera
 * is destroyed.
 */
using Client.Foundation;
using Client.Resources;
using Engine;
using Engine.UI;
using Platform.VectorShapes;

namespace Resources.Tests;

[Collection(ResourceEngineCollection.Name)]
public sealed class RenderedLogoTests : ResourceFixture
{
    const int LogoLayer = 9;

    /// <summary>
    /// Must be registered before a logo is coloured. Under logo 12, "a", "b" and "c" belong to
    /// parts 0, 1 and 2 and map a colour index to its channels. A channel left out counts as 1, so
    /// {"r":0.5} gives (0.5, 1, 1, 1).
    /// </summary>
    public RenderedLogoTests() => ResourceRegistry.Register(LogoDiyCameraTool.LOGO_DIY_CONFIG_PATH, new TextAsset("logoColorConfig",
        "{\"12\": {\"a\": {\"0\": {\"r\":1,\"g\":0,\"b\":0}, \"1\": {\"r\":0,\"g\":1,\"b\":0}}, \"b\": {\"0\": {\"b\":0}, \"1\": {\"r\":0.5}}, \"c\": {}}}"));

    static ObjectTemplate CameraTemplate() => ObjectTemplate.Create("LogoDiyCamera", root =>
    {
        root.AddComponent<Camera>();
        root.AddComponent<LogoDiyCameraController>();
        // The layer is set on this child and not on the camera, so a widget found on layer 9 must
        // have taken it from here.
        var logoRoot = new SceneObject("LogoRoot") { layer = LogoLayer };
        logoRoot.transform.SetParent(root.transform, false);
    });

    static ObjectTemplate LogoTemplate(int id) => ObjectTemplate.Create("logo" + id, root =>
    {
        var parts = new SceneObject("root");
        parts.transform.SetParent(root.transform, false);
        for (int i = 0; i < 3; i++)
        {
            // Parts are named by their index under "root", which is the structure the widget is
            // built from. The triangle merely gives them a shape to colour.
            var part = new SceneObject(i.ToString());
            part.transform.SetParent(parts.transform, false);
            part.AddComponent<VectorShape>().points = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(0, 1) };
        }
    });

    /// <summary>
    /// Answers the loads pending at this moment, camera first. Tests call it repeatedly because an
    /// answered load can lead to further requests. ToList takes a copy, so that answering a load
    /// cannot disturb the loop.
    /// </summary>
    void ServeTemplates(int logoId)
    {
        foreach (AddressableHandle load in Content.Pending(LogoDiyCameraTool.LOGO_CAMERA_PATH).ToList()) load.Succeed(CameraTemplate());
        foreach (AddressableHandle load in Content.Pending("logos/logoPrefab/logo" + logoId).ToList()) load.Succeed(LogoTemplate(logoId));
    }

    [Fact]
    public void ASmallAndABigLogoOfOneStringAreTwoEntriesRenderedAtTheirSizes()
    {
        ResObject? small = null, big = null;
        Mgr.LoadTeamLogo(null, "12-3-4-5", r => small = r, true);
        Mgr.LoadTeamLogo(null, "12-3-4-5", r => big = r, false);
        // The key holds the size and the whole string, so the two sizes of one logo do not share
        // an entry.
        Assert.Equal(ResType.CustomTeamLogoRes, Entry("CustomTeamLogo_small_12-3-4-5")!.ResType);
        Assert.Equal(ResLoadState.Loading, Entry("CustomTeamLogo_big_12-3-4-5")!.LoadState);

        ServeTemplates(12);
        ServeTemplates(12);
        Host.StepFrames(1, 0.1f);
        // One frame after serving is too early for a picture; after nine frames, 0.9 s in all,
        // both are there.
        Assert.Null(small);
        Host.StepFrames(8, 0.1f);

        Assert.Equal(128, ((Texture2D)small!.Asset!).width);
        Assert.Equal(408, ((Texture2D)big!.Asset!).height);
        // The cameras are looked for one frame later, which gives their destruction time to take
        // effect.
        Host.StepFrames(1, 0.1f);
        Assert.Empty(EngineObject.FindObjectsOfType<LogoDiyCameraController>(true));
    }

    [Fact]
    public void EachLogoCameraStands600UnitsAboveTheOneBefore()
    {
        // The strings "12-0", "12-1" and "12-2" have different keys, so three cameras are made
        // instead of one being shared.
        for (int i = 0; i < 3; i++) Mgr.LoadTeamLogo(null, "12-" + i, null);
        ServeTemplates(12);
        ServeTemplates(12);
        Host.StepFrames(1, 0.1f);
        ServeTemplates(12);

        var heights = EngineObject.FindObjectsOfType<LogoDiyCameraController>(true).Select(c => c.transform.localPosition.y).OrderBy(y => y);
        // The camera with index i stands at 100000 + 600 * i, so the third is at 101200.
        Assert.Equal(new[] { 100000f, 100600f, 101200f }, heights);
        Assert.Equal(3, LogoDiyCameraTool.Instance().logoCamIndex);
    }

    [Fact]
    public void TheWidgetTakesTheLayerOfLogoRootAndOnlyTheGivenPartsAreRecoloured()
    {
        GTask<LogoDiyCameraController?> task = LogoDiyCameraTool.Instance().LoadLogoCamera(null, 12, new[] { 1, 1 });
        ServeTemplates(12);
        ServeTemplates(12);
        LogoDiyCameraController controller = task.Result.result!;
        LogoDiyController widget = controller.curLogo!;

        // Index 1 of "a" is green, index 1 of "b" sets red to 0.5 and leaves the rest at 1, and
        // the third part has no index, so it stays white.
        Assert.Equal(new[] { new Color(0, 1, 0, 1), new Color(0.5f, 1, 1, 1), Color.white }, widget.colors);
        Assert.Equal(LogoLayer, widget.sceneObject.layer);
        Assert.Equal(LogoLayer, widget.GetPart(2)!.sceneObject.layer);
        Assert.Equal(new[] { "logos/logoPrefab/logo12" }, LogoDiyCameraTool.Instance().resPath);
    }

    public static TheoryData<int, int[], bool> Outlines => new()
    {
        // logo id, colour indexes, outlined
        { 12, new[] { 1, 1, 0 }, false },
        { 12, new[] { 5, 9 }, true },
        { 44, new[] { 1, 2, 3 }, true },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void OnlyALogoWhosePartsAreAllWhiteGetsTheGreyHairline(int logoId, int[] colors, bool outlined)
    {
        GTask<LogoDiyCameraController?> task = LogoDiyCameraTool.Instance().LoadLogoCamera(null, logoId, colors);
        ServeTemplates(logoId);
        ServeTemplates(logoId);
        VectorShape[] shapes = task.Result.result!.curLogo!.sceneObject.GetComponentsInChildren<VectorShape>(true);
        Assert.Equal(3, shapes.Length);
        foreach (VectorShape shape in shapes)
        {
            Assert.Equal(outlined ? OutlineMode.ClosedLoop : OutlineMode.None, shape.outlineMode);
            if (!outlined) continue;
            Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), shape.outlineColor);
            Assert.Equal(0f, shape.outlineWidth);
        }
        Assert.Equal(task.Result.result.curLogo.colors[0], shapes[0].fillColor);
        task.Result.result.curLogo.HideOutline();
        Assert.All(shapes, s => Assert.Equal(OutlineMode.None, s.outlineMode));
    }

    [Fact]
    public void LogoZeroGivesNoWidgetButTheCameraIsStillMade()
    {
        GTask<LogoDiyCameraController?> task = LogoDiyCameraTool.Instance().LoadLogoCamera(null, 0, new[] { 0 });
        ServeTemplates(0);
        Assert.NotNull(task.Result.result);
        Assert.Null(task.Result.result!.curLogo);
    }

    [Fact]
    public void ALogoWhoseCameraCannotBeMadeRemovesTheEntryWithoutCallingBack()
    {
        bool called = false;
        // Both callbacks set the same flag: when no camera can be made, the entry simply
        // disappears and the caller hears neither completion nor error.
        Mgr.LoadTeamLogo(null, "12", _ => called = true, false, () => called = true);
        Content.Fail(LogoDiyCameraTool.LOGO_CAMERA_PATH);
        Host.StepFrames(2, 0.1f);
        Assert.Null(Entry("CustomTeamLogo_big_12"));
        Assert.False(called);
    }

    [Fact]
    public void ALogoReleasedWhileRenderingIsDroppedAndItsCameraGoes()
    {
        bool called = false;
        Mgr.LoadTeamLogo(null, "12", _ => called = true);
        ServeTemplates(12);
        ServeTemplates(12);
        Mgr.ReleaseAssetByUrl("CustomTeamLogo_big_12");
        // Ten frames outlast the nine that suffice for a picture in the other tests, so a late
        // callback would have shown by now.
        Host.StepFrames(10, 0.1f);
        Assert.False(called);
        Assert.Null(Entry("CustomTeamLogo_big_12"));
        Assert.Empty(EngineObject.FindObjectsOfType<LogoDiyCameraController>(true));
    }

    [Fact]
    public void ALogoWhoseCameraIsDestroyedBeforeItsPictureFailsAndIsRemoved()
    {
        bool called = false;
        Mgr.LoadTeamLogo(null, "12", _ => called = true);
        ServeTemplates(12);
        ServeTemplates(12);
        Host.StepFrames(1, 0.1f);
        LogoDiyCameraController camera = Assert.Single(EngineObject.FindObjectsOfType<LogoDiyCameraController>(true));
        // The camera goes after one frame, before its picture is due. The entry must not stay in
        // its loading state, or later loads of the key would wait on it; the second load below
        // proves that it does not.
        EngineObject.Destroy(camera.sceneObject);
        Host.StepFrames(10, 0.1f);

        Assert.False(called);
        Assert.Null(Entry("CustomTeamLogo_big_12"));

        // The key renders afresh on the next load.
        ResObject? again = null;
        Mgr.LoadTeamLogo(null, "12", r => again = r);
        ServeTemplates(12);
        ServeTemplates(12);
        Host.StepFrames(9, 0.1f);
        Assert.Equal(408, ((Texture2D)again!.Asset!).width);
    }

    [Fact]
    public void SetTeamLogoShowsTheRenderedLogoOpaque()
    {
        var image = new SceneObject("logo").AddComponent<Image>();
        bool shown = false;
        VornResources.SetTeamLogo("12-1", image, true, () => shown = true, false, null, true);
        // The image stays transparent while the logo is being rendered and turns opaque white once
        // the sprite is set. The width of 128 is that of the small size.
        Assert.Equal(0f, image.color.a);
        ServeTemplates(12);
        ServeTemplates(12);
        Host.StepFrames(9, 0.1f);
        Assert.True(shown);
        Assert.Equal(Color.white, image.color);
        Assert.Equal(128, image.sprite!.texture.width);
        Assert.Equal(Vector2.zero, image.sprite.pivot);
    }

    [Fact]
    public void AnEmptyLogoStringIsRefused()
        => Assert.Equal("TeamLogo为空:", Assert.Throws<ArgumentException>(() => Mgr.LoadTeamLogo(null, "", null)).Message);
}
