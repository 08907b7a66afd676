/*
 * Covers how objects, resources and scenes come into being on a headless engine. Instantiate is
 * checked for deep copying, reference remapping and placement; the resource registry for lookup,
 * lazy creation and async completion; the scene manager for which objects outlive a load. Async
 * resource loads and scene loads take effect on an engine step, so the tests look at the state
 * both before and after stepping.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Assets;

[Collection(EngineCollection.Name)]
public sealed class AssetTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Holds one field for each copying case: references into the tree, a reference out of it, an
    /// array, a plain value, and two private fields of which only the one marked SerializeField is
    /// carried over to a clone.
    /// </summary>
    public sealed class Link : Behaviour
    {
        public Link? peer;
        public Transform? anchor;
        public SceneObject? outside;
        public Link[]? all;
        public int count;
        [SerializeField] float _hidden;
        float _notData;
        public float Hidden { get => _hidden; set => _hidden = value; }
        public float NotData { get => _notData; set => _notData = value; }
    }

    [Fact]
    public void InstantiateDeepClonesAndRemapsReferencesInsideTheTree()
    {
        var outside = new SceneObject("outside");
        ObjectTemplate template = ObjectTemplate.Create("t", root =>
        {
            var left = new SceneObject("left");
            left.transform.SetParent(root.transform, false);
            var right = new SceneObject("right");
            right.transform.SetParent(left.transform, false);
            // Makes the clone prove that an object's own inactive flag is copied; Find still
            // reaches it by path.
            right.SetActive(false);
            var a = left.AddComponent<Link>();
            var b = right.AddComponent<Link>();
            a.peer = b;
            b.peer = a;
            a.anchor = right.transform;
            a.outside = outside;
            a.all = new[] { a, b };
            a.count = 7;
            a.Hidden = 2.5f;
            a.NotData = 9f;
        });
        // The template's tree is kept out of the active scene, and its root counts as inactive in
        // the hierarchy, whereas an instance comes out active.
        Assert.DoesNotContain(SceneManager.GetActiveScene().RootObjects, r => r.name == "t");

        SceneObject copy = EngineObject.Instantiate(template.root);
        Link a2 = copy.transform.Find("left")!.sceneObject.GetComponent<Link>()!;
        Link b2 = copy.transform.Find("left/right")!.sceneObject.GetComponent<Link>()!;
        Link a1 = template.root.transform.Find("left")!.sceneObject.GetComponent<Link>()!;

        // References to objects within the tree point at their counterparts in the clone, and the
        // reference to an object outside it stays as it was. The array is a new one, with remapped
        // elements.
        Assert.Same(b2, a2.peer);
        Assert.Same(a2, b2.peer);
        Assert.Same(b2.transform, a2.anchor);
        Assert.Same(outside, a2.outside);
        Assert.NotSame(a1.all, a2.all);
        Assert.Equal(new[] { a2, b2 }, a2.all);
        Assert.Equal(7, a2.count);
        Assert.Equal(2.5f, a2.Hidden);
        // The private field without the attribute is not copied, so the clone has the default 0
        // and not the 9 set on the template.
        Assert.Equal(0f, a2.NotData);
        Assert.False(b2.sceneObject.activeSelf);
        Assert.True(copy.activeInHierarchy);
        Assert.False(template.root.activeInHierarchy);
    }

    [Fact]
    public void InstantiateUnderAParentKeepsLocalValuesOrPlacesInTheWorld()
    {
        var parent = new SceneObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        var original = new SceneObject("o");
        original.transform.localPosition = new Vector3(1f, 0f, 0f);

        // With only a parent given, the local position is kept: 10 + 1 = 11 in the world.
        SceneObject local = EngineObject.Instantiate(original, parent);
        Approx.Near(new Vector3(11f, 0f, 0f), local.transform.position);
        Assert.Same(parent, local.transform.parent);

        // With a position and rotation given, both are taken as world values, so the parent's
        // offset of 10 does not show.
        SceneObject placed = EngineObject.Instantiate(original, new Vector3(0f, 5f, 0f), Quaternion.Euler(0f, 90f, 0f), parent);
        Approx.Near(new Vector3(0f, 5f, 0f), placed.transform.position);
        Approx.Near(Quaternion.Euler(0f, 90f, 0f), placed.transform.rotation);
    }

    [Fact]
    public void ResourcesLoadSyncAndAsyncAndAMissingAssetIsAnAnswer()
    {
        ResourceRegistry.Register("Config/a", new TextAsset("a", "{\"x\":1}"));
        int made = 0;
        // The factory counts its runs to show that it is called on first load only, and that the
        // result is then reused. The text begins with a UTF-8 byte order mark, which must not
        // appear in the decoded string.
        ResourceRegistry.Register("Config/b", () => { made++; return new TextAsset("b", new byte[] { 0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i' }); });

        // Slashes around the path are ignored. An asset of another type, like an unknown path,
        // gives null instead of throwing.
        Assert.Equal("{\"x\":1}", ResourceRegistry.Load<TextAsset>("/Config/a/")!.text);
        Assert.Null(ResourceRegistry.Load<ObjectTemplate>("Config/a"));
        Assert.Null(ResourceRegistry.Load<TextAsset>("Config/none"));
        Assert.Equal(0, made);

        ResourceRequest found = ResourceRegistry.LoadAsync<TextAsset>("Config/b");
        ResourceRequest missing = ResourceRegistry.LoadAsync<TextAsset>("Config/none");
        // A request is never done on return; the next step completes it, even for a missing asset,
        // whose result is null.
        Assert.False(found.isDone);
        _engine.Step(0.1f);
        Assert.True(found.isDone && missing.isDone);
        Assert.Equal("hi", ((TextAsset)found.asset!).text);
        Assert.Null(missing.asset);
        Assert.Same(found.asset, ResourceRegistry.Load<TextAsset>("Config/b"));
        Assert.Equal(1, made);
        Assert.Equal(new[] { "a", "b" }, ResourceRegistry.LoadAll<TextAsset>("Config").Select(t => t.name));
    }

    [Fact]
    public void SingleLoadsReplaceScenesAdditiveLoadsAddAndKeptObjectsSurvive()
    {
        var loaded = new List<string>();
        SceneManager.sceneLoaded += (s, _) => loaded.Add(s.name);
        SceneManager.RegisterScene("One", _ => new SceneObject("in-one"));
        SceneManager.RegisterScene("Two", _ => new SceneObject("in-two"));
        var kept = new SceneObject("kept");
        // Takes this object out of the reach of single loads, unlike the one created next, which
        // goes with its scene.
        EngineObject.DontDestroyOnLoad(kept);
        var dropped = new SceneObject("dropped");

        SceneManager.LoadScene("One");
        // LoadScene only queues the change: the old scene's objects are still there until the
        // engine steps.
        Assert.NotNull(SceneObject.Find("dropped"));
        _engine.Step(0.1f);
        Assert.False(dropped.IsAlive());
        Assert.Equal("One", SceneManager.GetActiveScene().name);

        AsyncOperation additive = SceneManager.LoadSceneAsync("Two", LoadSceneMode.Additive);
        _engine.Step(0.1f);
        Assert.True(additive.isDone);
        // An additive load does not change the active scene.
        Assert.Equal("One", SceneManager.GetActiveScene().name);
        Assert.NotNull(SceneObject.Find("in-one"));
        Assert.NotNull(SceneObject.Find("in-two"));

        SceneManager.LoadScene("Two");
        _engine.Step(0.1f);
        Assert.Null(SceneObject.Find("in-one"));
        // The single load replaces both open scenes, so this object comes from a fresh run of the
        // builder; that is why "Two" appears twice in the list of loads.
        Assert.NotNull(SceneObject.Find("in-two"));
        Assert.True(kept.IsAlive());
        Assert.Equal(new[] { "One", "Two", "Two" }, loaded);
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndCompletes()
    {
        using var log = CapturingLogSink.Attach();
        AsyncOperation op = SceneManager.LoadSceneAsync("Nowhere");
        // Completes without a step, so code waiting on the operation does not hang on a bad name.
        Assert.True(op.isDone);
        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.Contains("Nowhere"));
    }
}
