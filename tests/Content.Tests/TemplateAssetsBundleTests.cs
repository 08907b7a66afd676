/*
 * Builds a small screen template in code, writes it to bundle bytes, loads those bytes back and
 * compares the instance with the objects it was made from. MakeScreen supplies the source objects
 * and Open does the writing and loading, so the round-trip tests are those two calls followed by
 * checks. MediaHolder is the component whose references must be tied again to the instance's own
 * parts, and its type has to be registered with ContentTypes while a test runs. The refusal test
 * uses AddTemplate, which does not accept the made assets, where the others use
 * AddTemplateAndAssets.
 */
namespace Content.Tests;

/// <summary>
/// A template whose tree refers to assets made in code (a clip, a material over a drawn texture, a
/// mesh) goes into a bundle with those assets beside it, and a media panel's video, audio and raw
/// image references come back pointing into the instance.
/// </summary>
[Collection(ContentCollection.Name)]
public sealed class TemplateAssetsBundleTests : ContentFixture
{
    /// <summary>
    /// Without its extension this name is also the folder of the assets written beside the
    /// template: fx/screen.prefab puts the texture at fx/screen/drawn.png.
    /// </summary>
    const string TemplateName = "fx/screen.prefab";

    /// <summary>
    /// Keeps the source objects next to the template, so that a test can compare loaded values with
    /// what went in.
    /// </summary>
    sealed record Made(ObjectTemplate Template, AnimationClip Clip, Texture2D Texture, Mesh Mesh);

    static Made MakeScreen()
    {
        var clip = new AnimationClip("screen") { length = 2f, wrapMode = WrapMode.Loop };
        // Both events call the same function, so only the time and the parameter tell them apart
        // when the loaded list is compared in order.
        clip.AddEvent(new AnimationEvent(0.5f, "Step", 1));
        clip.AddEvent(new AnimationEvent(1.5f, "Step", 2));
        Texture2D texture = Pictures.Gradient(4, 2, "drawn");
        var mesh = new Mesh { name = "Quad" };
        mesh.vertices = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0) };
        mesh.triangles = new[] { 0, 1, 2 };
        ObjectTemplate template = ObjectTemplate.Create("Screen", root =>
        {
            Animation animation = root.AddComponent<Animation>();
            animation.AddClip(clip, clip.name);
            animation.clip = clip;
            animation.playAutomatically = false;
            // The two children share one mesh and one texture, but each gets its own material with
            // the same name. That makes the writer keep shared assets single and still give two
            // materials called Picture different asset names.
            for (int i = 0; i < 2; i++)
            {
                var picture = new SceneObject("mesh_" + i);
                picture.transform.SetParent(root.transform, false);
                picture.AddComponent<MeshFilter>().sharedMesh = mesh;
                var material = new Material(Shader.Find(Shader.UnlitName)) { name = "Picture" };
                material.mainTexture = texture;
                picture.AddComponent<MeshRenderer>().sharedMaterial = material;
            }
            var video = new SceneObject("Video");
            video.transform.SetParent(root.transform, false);
            RawImage raw = video.AddComponent<RawImage>();
            raw.uvRect = new Rect(0f, 0f, 0.5f, 1f);
            VideoPlayer player = root.AddComponent<VideoPlayer>();
            player.url = "Video/Skill_1.mp4";
            player.playOnAwake = false;
            player.isLooping = true;
            AudioSource audio = root.AddComponent<AudioSource>();
            audio.playOnAwake = false;
            audio.loop = true;
            var holder = root.AddComponent<MediaHolder>();
            // The references lead to components on the root and, for the image, on a child, so
            // both places are covered when they are resolved after loading.
            holder.video = player;
            holder.audio = audio;
            holder.image = raw;
        });
        return new Made(template, clip, texture, mesh);
    }

    /// <summary>
    /// xUnit creates the class anew for each test, so this registration and the removal in Dispose
    /// surround every single test.
    /// </summary>
    public TemplateAssetsBundleTests() => ContentTypes.Register<MediaHolder>("Tests.MediaHolder");

    public override void Dispose()
    {
        ContentTypes.Unregister("Tests.MediaHolder");
        base.Dispose();
    }

    [Fact]
    public void APlainTemplateStillRefusesAssetsTheWriterDoesNotKnow()
    {
        // ToBytes is called inside the lambda as well, so the refusal is caught whether adding or
        // writing raises it.
        var e = Assert.Throws<InvalidOperationException>(() => new BundleWriter("fx").AddTemplate(TemplateName, MakeScreen().Template).ToBytes());
        Assert.Contains("neither in the tree nor an asset the bundle writer knows", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheMadeAssetsGoBesideTheTemplateOnceEach()
    {
        AssetBundle bundle = Open(MakeScreen());
        // Sorting both sides leaves the bundle's own order out of the check. The made names come
        // back in lower case, and the second material called Picture becomes picture-2.mat, while
        // the shared texture and mesh appear once.
        Assert.Equal(
            new[] { "fx/screen/drawn.png", "fx/screen/picture.mat", "fx/screen/picture-2.mat", "fx/screen/quad.mesh", "fx/screen/screen.anim", TemplateName }.Order(),
            bundle.GetAllAssetNames().Order());
    }

    [Fact]
    public void TheInstanceComesBackWithItsClipMaterialsAndMedia()
    {
        Made made = MakeScreen();
        SceneObject screen = EngineObject.Instantiate(Open(made).LoadAsset<ObjectTemplate>(TemplateName)!);

        Animation animation = screen.GetComponent<Animation>()!;
        Assert.False(animation.playAutomatically);
        // The default clip and the clip found by name must be one object, not two equal copies.
        Assert.Same(animation.clip, animation.GetClip("screen"));
        Assert.Equal(made.Clip.length, animation.clip!.length);
        Assert.Equal(WrapMode.Loop, animation.clip.wrapMode);
        Assert.Equal(new[] { ("Step", 1, 0.5f), ("Step", 2, 1.5f) }, animation.clip.events.Select(e => (e.functionName, e.intParameter, e.time)));

        MeshRenderer[] renderers = screen.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(2, renderers.Length);
        // The materials stay separate while their texture stays shared, as in the source tree.
        Assert.NotSame(renderers[0].sharedMaterial, renderers[1].sharedMaterial);
        Texture2D texture = Assert.IsType<Texture2D>(renderers[0].sharedMaterial!.mainTexture);
        Assert.Same(texture, renderers[1].sharedMaterial!.mainTexture);
        Assert.Equal(made.Texture.GetPixels32(), texture.GetPixels32());
        Assert.Equal(made.Mesh.vertices, screen.GetComponentInChildren<MeshFilter>()!.sharedMesh!.vertices);

        MediaHolder holder = screen.GetComponent<MediaHolder>()!;
        // Comparing with the instance's own component shows that the reference does not still lead
        // to the template.
        Assert.Same(screen.GetComponent<VideoPlayer>(), holder.video);
        Assert.Equal(("Video/Skill_1.mp4", false, true), (holder.video!.url, holder.video.playOnAwake, holder.video.isLooping));
        Assert.Same(screen.GetComponent<AudioSource>(), holder.audio);
        Assert.Equal((false, true), (holder.audio!.playOnAwake, holder.audio.loop));
        Assert.Same(screen.transform.Find("Video")!.GetComponent<RawImage>(), holder.image);
        Assert.Equal(new Rect(0f, 0f, 0.5f, 1f), holder.image!.uvRect);
    }

    [Fact]
    public void TheSameTemplateWritesTheSameBytes()
    {
        Made made = MakeScreen();
        // One template goes through two separate writers, so an order or identifier that differs
        // from one writer to the next would change the bytes.
        Assert.Equal(new BundleWriter("fx").AddTemplateAndAssets(TemplateName, made.Template).ToBytes(), new BundleWriter("fx").AddTemplateAndAssets(TemplateName, made.Template).ToBytes());
    }

    /// <summary>
    /// Writes and reloads a made screen in memory. When loading gives null, the test fails with the
    /// collected errors as its message, which says more than a later null reference would.
    /// </summary>
    AssetBundle Open(Made made)
    {
        AssetBundle? bundle = AssetBundle.LoadFromMemory(new BundleWriter("fx").AddTemplateAndAssets(TemplateName, made.Template).ToBytes());
        Assert.True(bundle != null, string.Join("\n", Errors));
        return bundle!;
    }
}

/// <summary>Holds a media panel's parts, as a screen controller does.</summary>
public sealed class MediaHolder : Behaviour
{
    public VideoPlayer? video;
    public AudioSource? audio;
    public RawImage? image;
}
