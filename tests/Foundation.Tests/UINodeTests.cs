/*
 * Exercises UIUtil, which finds a node from a root and a slash-separated path and then acts on it,
 * and TransformUtil, which reorders and walks children. Each test grows a small tree under _root
 * with Child, calls a helper by path and reads the nodes directly to see the effect. Several tests
 * also pass absent nodes, which the helpers must ignore or answer with null, an empty string or
 * false. Engine state is process-wide, so Dispose resets it after each test.
 */
using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;
using Engine.UI;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class UINodeTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly SceneObject _root = new("Root");

    public void Dispose() => EngineHost.ResetProcessState();

    /// <summary>
    /// Children are appended in call order, which the sibling-order tests rely on.
    /// </summary>
    private SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    [Fact]
    public void PathsResolveThroughDirectChildrenInactiveOnesIncluded()
    {
        SceneObject panel = Child(_root, "Panel");
        SceneObject icon = Child(panel, "Icon");
        // An inactive parent must not hide its descendants from the path lookup below.
        panel.SetActive(false);

        // An empty or null path means the starting node itself.
        Assert.Same(_root.transform, UIUtil.GetTransform(_root.transform, ""));
        Assert.Same(_root.transform, UIUtil.GetTransform(_root.transform, null));
        Assert.Same(icon.transform, UIUtil.GetTransform(_root, "Panel/Icon"));
        Assert.Same(icon, UIUtil.GetGameObject(_root.transform, "Panel/Icon"));
        Assert.Null(UIUtil.GetTransform((Transform?)null, "A"));
        // Icon exists only under Panel, so a bare name must not be searched for deeper down.
        Assert.Null(UIUtil.GetTransform(_root, "Icon"));
        Assert.Null(UIUtil.GetTransform(_root, "Panel/Missing"));
        // From here the root is a non-null reference to a destroyed object, and even the empty
        // path must not resolve to it.
        EngineObject.DestroyImmediate(_root);
        Assert.Null(UIUtil.GetTransform(_root, ""));
        Assert.Equal("", UIUtil.GetLayer(_root, ""));
        Assert.False(UIUtil.IsActive(_root, ""));
    }

    [Fact]
    public void SetActiveWithTheHierarchyReachesTheLeavesAndAllChildLeavesTheNode()
    {
        SceneObject panel = Child(_root, "Panel");
        SceneObject a = Child(panel, "A");
        SceneObject leaf = Child(a, "Leaf");

        // The last argument extends the change to the descendants, so each node's own flag is
        // cleared and not just Panel's.
        UIUtil.SetActive(_root, "Panel", false, true);
        Assert.False(panel.activeSelf || a.activeSelf || leaf.activeSelf);

        // Reaches direct children only: A turns on, while Panel above it and Leaf below it stay
        // off.
        UIUtil.SetAllChildActive(_root, "Panel", true);
        Assert.False(panel.activeSelf);
        Assert.True(a.activeSelf);
        Assert.False(leaf.activeSelf);
        // A counts as active although its parent is off, so IsActive reports the node's own flag
        // and not its visibility in the hierarchy.
        Assert.True(UIUtil.IsActive(_root, "Panel/A"));
        Assert.False(UIUtil.IsActive(_root, "Panel"));
    }

    [Fact]
    public void SetTextUsesTheLocalisedKeyWhenTheNodeHasOne()
    {
        // The key lookup needs both resources and the language choice in place before SetText
        // runs: the configuration, then the English table that holds "Greeting/Hello".
        ResourceRegistry.Register("Language/LocalizationConfig", new TextAsset("LocalizationConfig", """{"Default":"EN"}"""));
        ResourceRegistry.Register("Language/Localization/EN/Main", new TextAsset("Main", """{"Greeting/Hello":"Hello {0}"}"""));
        AppConfig.Instance.language = (int)LanguageType.EN;
        SceneObject keyed = Child(_root, "Keyed");
        Text keyedText = keyed.AddComponent<Text>();
        keyed.AddComponent<LanguageKey>().key = "Greeting/Hello";
        Text plain = Child(_root, "Plain").AddComponent<Text>();
        plain.text = "before";

        // The node has a LanguageKey, so the argument fills the {0} of the localised format.
        UIUtil.SetText(_root, "Keyed", "Ann");
        // Without a LanguageKey the first argument becomes the text and later ones are dropped.
        UIUtil.SetText(_root.transform, "Plain", 42, "ignored");
        Assert.Equal("Hello Ann", keyedText.text);
        Assert.Equal("42", plain.text);

        // No arguments, or a single null, must leave the text as it was rather than blank it.
        UIUtil.SetText(_root, "Plain");
        UIUtil.SetText(_root, "Plain", (object?)null);
        Assert.Equal("42", plain.text);
    }

    [Fact]
    public void SetTextWritesANumberWithAPointWhateverTheDeviceCulture()
    {
        Text plain = Child(_root, "Plain").AddComponent<Text>();
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German formatting would write 1.5 as "1,5", so a culture-dependent conversion fails
            // here.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            UIUtil.SetText(_root, "Plain", 1.5);
        }
        finally
        {
            // Restored even when SetText throws, so that later code on this thread does not
            // inherit the German culture.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
        Assert.Equal("1.5", plain.text);
    }

    [Fact]
    public void GraphicsChangeTheirColourAlphaFontAndImage()
    {
        SceneObject icon = Child(_root, "Icon");
        Image image = icon.AddComponent<Image>();
        image.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        Text label = Child(_root, "Label").AddComponent<Text>();

        // Only alpha may change; red, green and blue keep the values set above.
        UIUtil.SetAlpha(_root, "Icon", 0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.color);
        UIUtil.SetColor(_root, "Label", Color.red);
        Assert.Equal(Color.red, label.color);
        UIUtil.SetFontSize(_root, "Label", 33);
        Assert.Equal(33, label.fontSize);

        var texture = new Texture2D(30, 20);
        Sprite sprite = Sprite.Create(texture, new Rect(0, 0, 30, 20), new Vector2(0.5f, 0.5f));
        UIUtil.SetImage(_root, "Icon", sprite);
        Assert.Same(sprite, image.sprite);
        // Native size comes from the sprite's 30 x 20 rectangle and replaces the node's former
        // size.
        UIUtil.ImageSetNativeSize(_root, "Icon");
        Assert.Equal(new Vector2(30, 20), ((RectTransform)icon.transform).sizeDelta);

        // Paths that lead nowhere must be ignored without an exception.
        UIUtil.SetAlpha(_root, "Missing", 0.1f);
        UIUtil.SetColor(_root, "Icon/None", Color.red);
    }

    [Fact]
    public void ClickListenersAddedInCodeComeAndGoWhileSceneListenersStay()
    {
        var button = Child(_root, "Ok").AddComponent<Button>();
        var calls = new List<string>();
        var receiver = Child(_root, "Receiver").AddComponent<UINodeReceiver>();
        receiver.Calls = calls;
        // A persistent listener stands for one stored in the scene data, as opposed to the
        // listeners added in code below.
        button.onClick.AddPersistentListener(receiver, nameof(UINodeReceiver.OnOk));
        Action first = () => calls.Add("first");
        Action second = () => calls.Add("second");

        UIUtil.AddClickListener(_root, "Ok", first);
        UIUtil.AddClickListener(_root.transform, "Ok", second);
        // Removal works by the same delegate instance that was added, so first is kept in a
        // variable.
        UIUtil.RemoveClickListener(_root, "Ok", first);
        button.onClick.Invoke();
        // Sorted before comparing, so the test does not depend on the order in which listeners
        // run.
        Assert.Equal(new[] { "scene", "second" }, calls.OrderBy(c => c).ToArray());

        calls.Clear();
        // Clears what was added in code; the persistent listener must still answer the next click.
        UIUtil.RemoveAllClickListener(_root, "Ok");
        button.onClick.Invoke();
        Assert.Equal(new[] { "scene" }, calls);

        UIUtil.SetInteractable(_root, "Ok", false);
        Assert.False(button.interactable);
    }

    [Fact]
    public void ToggleListenersHearTheNewValue()
    {
        var toggle = Child(_root, "Sound").AddComponent<Toggle>();
        var heard = new List<bool>();

        UIUtil.AddValueChangedListener(_root, "Sound", heard.Add);
        // Flipping the value, whatever its default, guarantees a change. One entry in heard also
        // shows that adding the listener does not itself call it.
        toggle.isOn = !toggle.isOn;

        Assert.Equal(new[] { toggle.isOn }, heard);
    }

    [Fact]
    public void NodesMoveScaleRelayerAndDie()
    {
        SceneObject list = Child(_root, "List");
        SceneObject a = Child(list, "A");
        SceneObject b = Child(list, "B");
        SceneObject other = Child(_root, "Other");
        LayerMask.SetLayerName(9, "Popup");

        UIUtil.SetScale(_root, "List/A", new Vector3(2, 2, 2));
        UIUtil.SetLocalPosition(_root, "List/B", new Vector3(1, 2, 3));
        UIUtil.SetLayer(_root, "List", "Popup");
        // An unknown layer name leaves the node on layer 0, its starting layer.
        UIUtil.SetLayer(_root, "Other", "No such layer");
        Assert.Equal(new Vector3(2, 2, 2), a.transform.localScale);
        Assert.Equal(new Vector3(1, 2, 3), b.transform.localPosition);
        // Setting the layer on List also reaches its children A and B.
        Assert.Equal((9, 9, 9, 0), (list.layer, a.layer, b.layer, other.layer));
        Assert.Equal("Popup", UIUtil.GetLayer(_root, "List/B"));

        other.transform.position = new Vector3(5, 0, 0);
        list.transform.position = new Vector3(1, 0, 0);
        // The first root and path name the new parent, the second pair the node to move.
        UIUtil.SetParent(_root, "List", _root, "Other");
        Assert.Same(list.transform, other.transform.parent);
        // The world position survives the move, although the new parent stands at (1, 0, 0).
        Assert.Equal(new Vector3(5, 0, 0), other.transform.position);

        var visited = new List<string>();
        UIUtil.HandleAllChildTransform(list.transform, t => visited.Add(t.name));
        Assert.Equal(new[] { "A", "B", "Other" }, visited);

        UIUtil.DestroyAllChild(_root, "List");
        // The nodes are checked only after a frame has run, so destruction may be deferred until
        // then.
        _host.Step(0.02f);
        Assert.False(a.IsAlive() || b.IsAlive() || other.IsAlive());
        UIUtil.DestroySelf(_root, "List");
        _host.Step(0.02f);
        Assert.False(list.IsAlive());
    }

    [Fact]
    public void ComponentsAreEnabledAndDisabledByPath()
    {
        var receiver = Child(_root, "R").AddComponent<UINodeReceiver>();
        UIUtil.SetComponentEnable<UINodeReceiver>(_root, "R", false);
        Assert.False(receiver.enabled);
    }

    [Fact]
    public void ExchangeSiblingIndexSwapsTheEndsAndKeepsTheMiddle()
    {
        SceneObject[] items = { Child(_root, "0"), Child(_root, "1"), Child(_root, "2"), Child(_root, "3") };

        // Swapping first and last is the telling case: moving one node shifts the indexes between
        // them, yet 1 and 2 must stay in place.
        TransformUtil.ExchangeSiblingIndex(items[0].transform, items[3].transform);
        Assert.Equal(new[] { "3", "1", "2", "0" }, _root.transform.children.Select(c => c.name));

        TransformUtil.ExchangeSiblingIndex(items[1].transform, items[2].transform);
        Assert.Equal(new[] { "3", "2", "1", "0" }, _root.transform.children.Select(c => c.name));
    }

    /// <summary>
    /// The deep row shows each node reported before its own children, and a whole branch finished
    /// before the next sibling: A, A1 and A2 come before B.
    /// </summary>
    [Theory]
    [InlineData(false, "Root>A,Root>B")]
    [InlineData(true, "Root>A,A>A1,A1>A2,Root>B")]
    public void EachChildrenVisitsDepthFirstWhenDeep(bool deep, string expected)
    {
        SceneObject a = Child(_root, "A");
        Child(Child(a, "A1"), "A2");
        Child(_root, "B");
        var visits = new List<string>();

        // The callback receives the immediate parent of each visited node, not the root of the
        // walk.
        TransformUtil.EachChildren(_root.transform, (parent, child) => visits.Add(parent.name + ">" + child.name), deep);

        Assert.Equal(expected, string.Join(",", visits));
    }

    [Fact]
    public void SiblingSwapsAndChildVisitsIgnoreAbsentNodesOrHandlers()
    {
        SceneObject a = Child(_root, "A");
        SceneObject b = Child(_root, "B");
        SceneObject gone = Child(_root, "Gone");
        EngineObject.DestroyImmediate(gone);

        TransformUtil.ExchangeSiblingIndex(a.transform, null);
        TransformUtil.ExchangeSiblingIndex(null, b.transform);
        // A destroyed node counts as absent, just like null, and the order must not change.
        TransformUtil.ExchangeSiblingIndex(a.transform, gone.transform);
        // The handlers throw, so a single visit would fail the test.
        TransformUtil.EachChildren(null, (_, _) => throw new InvalidOperationException(), true);
        TransformUtil.EachChildren(gone.transform, (_, _) => throw new InvalidOperationException(), true);
        TransformUtil.EachChildren(_root.transform, null, true);

        Assert.Equal(new[] { "A", "B" }, _root.transform.children.Select(c => c.name));
    }

    [Fact]
    public void HandleAllChildTransformIgnoresAnAbsentParentOrHandler()
    {
        UIUtil.HandleAllChildTransform(null, _ => throw new InvalidOperationException());
        UIUtil.HandleAllChildTransform(_root.transform, null);
    }
}
