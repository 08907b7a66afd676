/*
 * Compares content loaded from the shipped bundles with the same content built in code. Load
 * fetches by address from a catalogue that belongs to the test instance, and MadeScreen builds the
 * matching template, so most expected values come from the code that makes the screens. The theory
 * tables are keyed by address. Screens are instantiated before checking, so references are tested
 * on a live copy.
 */
using Client.Content.Stadium;
using Client.Effects;
using Engine;

namespace Stadium.Tests.UiEffects;

/// <summary>
/// The glim materials of every style and the three screens go into the shipped bundles and come back
/// from them: the materials with their shaders, each screen with its controller, its clip with the
/// events it calls, and its materials.
/// </summary>
[Collection(UiEffectsCollection.Name)]
public sealed class UiEffectsShippedContentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case opens its own catalogue and
    /// Dispose closes it.
    /// </summary>
    readonly ShippedCatalogue _shipped = new("uieffects");

    public void Dispose() => _shipped.Dispose();

    T Load<T>(string address) where T : class => _shipped.Load<T>(address);

    /// <summary>
    /// Covers the first and last style of each kind. The last comes from the content constants, so
    /// the table follows when the number of styles changes.
    /// </summary>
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

    /// <summary>
    /// An empty clip name means that no Animation is expected, and the final number is how many
    /// mesh renderers the screen must hold.
    /// </summary>
    public static TheoryData<string, string, float[], int> Screens => new()
    {
        { UiEffectsScreens.InvestmentPath, "investment", UiEffectsScreens.InvestmentEventTimes, 0 },
        { UiEffectsScreens.SuperStarPath, "", Array.Empty<float>(), 0 },
        { UiEffectsScreens.ExperiencePath, ExperienceAnimationController.ClipName, UiEffectsScreens.ExperienceStepTimes, 4 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachScreenComesBackWithItsControllerClipAndMaterials(string address, string clipName, float[] eventTimes, int meshMaterials)
    {
        SceneObject screen = EngineObject.Instantiate(Load<SceneObject>(address));
        ObjectTemplate made = MadeScreen(address);
        Assert.Equal(made.root.name, screen.name);
        // Compares the component types as sequences, so a changed order fails as well as a missing
        // component.
        Assert.Equal(
            made.root.GetComponents<Component>().Select(c => c.GetType()),
            screen.GetComponents<Component>().Select(c => c.GetType()));

        Animation? animation = screen.GetComponent<Animation>();
        if (clipName.Length == 0) Assert.Null(animation);
        else
        {
            AnimationClip clip = Assert.IsType<AnimationClip>(animation!.GetClip(clipName));
            AnimationClip madeClip = made.root.GetComponent<Animation>()!.GetClip(clipName)!;
            Assert.Equal((madeClip.length, madeClip.wrapMode), (clip.length, clip.wrapMode));
            // Event times are checked against the table, and function names and parameters against
            // the clip built in code. Both comparisons depend on order.
            Assert.Equal(eventTimes, clip.events.Select(e => e.time));
            Assert.Equal(
                madeClip.events.Select(e => (e.functionName, e.intParameter)),
                clip.events.Select(e => (e.functionName, e.intParameter)));
        }

        // Passing true includes inactive children, which would otherwise be missing from the
        // count.
        MeshRenderer[] renderers = screen.GetComponentsInChildren<MeshRenderer>(true);
        Assert.Equal(meshMaterials, renderers.Length);
        foreach (MeshRenderer renderer in renderers)
        {
            Material material = renderer.sharedMaterial!;
            Assert.Equal(UiEffectsShaders.ExperienceMesh, material.shader.name);
            Assert.IsType<Texture2D>(material.GetTexture("_node_2665"));
            Assert.NotNull(renderer.GetComponent<MeshFilter>()!.sharedMesh);
        }
    }

    [Fact]
    public void TheStarPanelKeepsItsVideoAudioAndPicture()
    {
        SceneObject screen = EngineObject.Instantiate(Load<SceneObject>(UiEffectsScreens.SuperStarPath));
        SuperStarPlayCanvasController controller = screen.GetComponent<SuperStarPlayCanvasController>()!;
        // Reference equality matters here: the fields must point at the instantiated screen's own
        // components, not at those of the loaded prefab.
        Assert.Same(screen.GetComponent<VideoPlayer>(), controller.video);
        Assert.Same(screen.GetComponent<AudioSource>(), controller.audio);
        Assert.Same(screen.transform.Find("Video")!.GetComponent<Engine.UI.RawImage>(), controller.image);
    }

    /// <summary>
    /// The last arm catches any other address, so a new screen needs its own arm or it is compared
    /// with the experience screen.
    /// </summary>
    static ObjectTemplate MadeScreen(string address) => address switch
    {
        UiEffectsScreens.InvestmentPath => UiEffectsScreens.Investment(),
        UiEffectsScreens.SuperStarPath => UiEffectsScreens.SuperStar(),
        _ => UiEffectsScreens.Experience(),
    };
}
