/*
 * Exercises the panel stack of a module, the creation of views from registered templates, and the
 * factory that opens modules by name. Test panels write their Show and Destroy calls into the
 * static Events list, whose order shows how going back works. Views come from templates placed in
 * the ResourceRegistry, so RegisterTemplate must run before InstantiateView asks for the same
 * path. A panel must be given its module through Init first, since the view's fallback camera and
 * its controllers' container come from there.
 */
using Client.Sdk;
using Engine;
using Engine.UI;

namespace SdkUi.Tests;

[Collection(SdkCollection.Name)]
public sealed class PanelStackTests : IDisposable
{
    readonly HeadlessEngine _engine = new();
    static readonly List<string> Events = new();

    /// <summary>
    /// Events is static and shared by the tests, and xUnit builds a new instance for each case, so
    /// clearing it here keeps one case's entries out of the next.
    /// </summary>
    public PanelStackTests() => Events.Clear();

    public void Dispose() => _engine.Dispose();

    class RecordingPanel : VornSDKPanel
    {
        public string name = "";
        /// <summary>
        /// Records the delay and does not call the base method, unlike Destroy, which must go on to
        /// the base so that the panel's views are really destroyed.
        /// </summary>
        public override void Show(float delay) => Events.Add($"{name}.Show({delay})");
        public override void Destroy()
        {
            Events.Add(name + ".Destroy");
            base.Destroy();
        }
    }

    sealed class DerivedPanel : RecordingPanel { }

    /// <summary>
    /// Opens up the inherited panel list and findPanel, which the tests could not call from outside
    /// the module.
    /// </summary>
    sealed class StackModule : VornSDKModuleBase, VornSDKIPopup
    {
        public void Push(VornSDKPanel panel) => _allPanel.Add(panel);
        public VornSDKPanel? Find(System.Type type) => findPanel(type);
        public void Close() { }
    }

    public sealed class ProbeView : VornSDKView { }

    public sealed class NotAView : Behaviour { }

    /// <summary>
    /// An empty stack answers false. A single panel is destroyed and nothing is shown, yet the
    /// answer is still true. With two, the top one is destroyed before the one below is shown with
    /// a delay of 0.4.
    /// </summary>
    public static TheoryData<int, bool, string[]> GoBackCases => new()
    {
        { 0, false, Array.Empty<string>() },
        { 1, true, new[] { "p0.Destroy" } },
        { 2, true, new[] { "p1.Destroy", "p0.Show(0.4)" } },
    };

    [Theory]
    [MemberData(nameof(GoBackCases))]
    public void GoBackPopsTheTopPanelAndShowsTheOneBelow(int panels, bool popped, string[] expected)
    {
        var module = new StackModule();
        for (int i = 0; i < panels; i++)
        {
            var panel = new RecordingPanel { name = "p" + i };
            panel.Init(module);
            module.Push(panel);
        }
        Assert.Equal(popped, module.goBack());
        Assert.Equal(expected, Events);
    }

    [Fact]
    public void FindPanelMatchesTheExactTypeOnly()
    {
        var module = new StackModule();
        Assert.Null(module.Find(typeof(RecordingPanel)));
        var derived = new DerivedPanel();
        module.Push(derived);
        // A DerivedPanel is also a RecordingPanel, but the search compares exact types, so asking
        // for the base type finds nothing.
        Assert.Null(module.Find(typeof(RecordingPanel)));
        Assert.Same(derived, module.Find(typeof(DerivedPanel)));
    }

    static void RegisterTemplate(string path, bool withCanvas, Camera? own)
    {
        // The callback builds the template's object. A null camera leaves the canvas without one,
        // which is the case where the module's camera should be filled in.
        ResourceRegistry.Register(path, ObjectTemplate.Create("View", root =>
        {
            root.AddComponent<RectTransform>();
            if (withCanvas) root.AddComponent<Canvas>().worldCamera = own;
        }));
    }

    [Fact]
    public void AViewIsPlacedUnderItsParentRegisteredAndItsCanvasTakesTheModesCameraOnlyWhenItHasNone()
    {
        var own = new SceneObject("Own").AddComponent<Camera>();
        var moduleCamera = new SceneObject("ModuleCam").AddComponent<Camera>();
        RegisterTemplate("Views/WithCamera", true, own);
        RegisterTemplate("Views/NoCamera", true, null);
        var module = new StackModule { ViewCamera = moduleCamera };
        var parent = new SceneObject("Parent");
        // A scale other than one makes the later check meaningful: the view must keep a local
        // scale of one and a local position of zero under a scaled parent.
        parent.transform.localScale = new Vector3(2f, 2f, 2f);
        var panel = new RecordingPanel();
        panel.Init(module);

        var kept = (ProbeView)panel.InstantiateView<ProbeView>("Views/WithCamera", parent.transform, RenderMode.ScreenSpaceCamera);
        var given = (ProbeView)panel.InstantiateView<ProbeView>("Views/NoCamera", parent.transform, RenderMode.ScreenSpaceCamera);

        Canvas keptCanvas = kept.sceneObject.GetComponent<Canvas>()!;
        Assert.Same(own, keptCanvas.worldCamera);
        Assert.Same(moduleCamera, given.sceneObject.GetComponent<Canvas>()!.worldCamera);
        Assert.Equal(RenderMode.ScreenSpaceCamera, keptCanvas.renderMode);
        Assert.Same(parent.transform, kept.transform.parent);
        Assert.Equal((Vector3.one, Vector3.zero), (kept.transform.localScale, kept.transform.localPosition));

        var message = new VornSDKMessage("FROM_VIEW");
        var heard = new List<string>();
        var listener = new ForwardingController(heard);
        panel.RegisterController(listener);
        // A message sent by the view reaches a controller registered on the view's panel.
        kept.SendMessage(message);
        Assert.Equal(new[] { "FROM_VIEW" }, heard);
        Assert.Same(panel, listener.Panel);

        // Fetched before the panel is destroyed, so the test still holds the object whose end it
        // checks after one engine step.
        SceneObject keptObject = kept.sceneObject;
        panel.Destroy();
        _engine.Step(0.01f);
        Assert.False(keptObject.IsAlive());
        // The controller's container is the module, not the panel, and it remains set after the
        // panel is destroyed.
        Assert.Same(module, listener.Container);
    }

    [Fact]
    public void AViewTypeThatIsNoViewFailsWithATypeError()
    {
        RegisterTemplate("Views/Plain", false, null);
        var panel = new RecordingPanel();
        panel.Init(new StackModule());
        // NotAView satisfies the compiler's constraint on the type argument, so the mismatch
        // surfaces at run time as a failed cast.
        Assert.Throws<InvalidCastException>(() => panel.InstantiateView<NotAView>("Views/Plain", null, RenderMode.ScreenSpaceOverlay));
    }

    sealed class ForwardingController : VornSDKController
    {
        readonly List<string> _heard;
        public ForwardingController(List<string> heard) => _heard = heard;
        public override void OnMessage(VornSDKMessage message) => _heard.Add(message.Name);
    }

    sealed class SampleModule : VornSDKModuleBase, VornSDKIPopup
    {
        public int inits;
        /// <summary>
        /// Counts its calls so the test can tell that opening runs Init exactly once.
        /// </summary>
        public override void Init() => inits++;
        public void Close() { }
    }

    [Fact]
    public void AModuleOpensByItsNameFromTheFactoryTable()
    {
        VornSDKModuleFactory.Register<SampleModule>();
        var parent = new SceneObject("Container");
        try
        {
            // SampleModule answers to "Sample", without the Module ending. Opening also sets its
            // name and parent, while an unregistered name gives null.
            var opened = (SampleModule)VornSDKModuleFactory.Open("Sample", parent)!;
            Assert.Equal(("Sample", parent, 1), (opened.ModuleName, opened.Parent, opened.inits));
            Assert.Null(VornSDKModuleFactory.Open("Missing", parent));
        }
        finally
        {
            // The factory table is static and outlives the test, so the entry is removed even when
            // an assertion above fails.
            VornSDKModuleFactory.Unregister<SampleModule>();
        }
        Assert.Null(VornSDKModuleFactory.Open("Sample", parent));
    }
}
