/*
 * Checks the components that pass engine callbacks and animation events on to game code by method
 * name. Small recording and refusing subclasses show what is forwarded and how the returned bool
 * steers the caller. Other tests let the engine itself drive the adaptors through a camera render
 * or stepped frames, then look for logged errors. The last two cover components that look up a
 * type by name, add it and remove themselves. Each test gets its own HeadlessEngine, disposed
 * afterwards.
 */
using Client.Boot;
using Engine;
using Platform;
using TestSupport;

namespace Hotfix.Tests;

[Collection(EngineCollection.Name)]
public sealed class AdaptorTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private sealed class RecordingCameraAdaptor : AfterCamCallbackAdaptor
    {
        /// <summary>
        /// Holds lookups and messages in one list, so a test can check their order as well as their
        /// content. A lookup reads "get Name", and a message reads "Name/argument count".
        /// </summary>
        public readonly List<string> Messages = new();

        public override void GetMethod(string methodName) => Messages.Add("get " + methodName);

        public override bool SendHotfixMessage(string methodName, object?[] args)
        {
            Messages.Add(methodName + "/" + args.Length);
            // Returning true reports the message as handled.
            return true;
        }
    }

    private sealed class RefusingEffectAdaptor : AfterCamEffectAdaptor
    {
        public override bool SendHotfixMessage(string methodName, object?[] args) => false;
    }

    [Fact]
    public void CameraCallbacksForwardTheirMessagesByName()
    {
        var adaptor = new SceneObject("Camera").AddComponent<RecordingCameraAdaptor>();
        adaptor.OnPostRender();
        adaptor.OnPreCull();
        adaptor.OnPreRender();
        // GetMethods calls the GetMethod override once for each of the three callbacks, which
        // gives the "get" entries at the end of the expected list.
        adaptor.GetMethods();

        Assert.Equal(["OnPostRenderHotfix/0", "OnPreCullHotfix/0", "OnPreRenderHotfix/0",
            "get OnPostRenderHotfix", "get OnPreCullHotfix", "get OnPreRenderHotfix"], adaptor.Messages);
        // The base class answers true even for a name that nothing handles, so an adaptor without
        // an override counts as having accepted the message.
        Assert.True(new SceneObject("Plain").AddComponent<CustomAdaptorBase>().SendHotfixMessage("any", []));
    }

    [Fact]
    public void TheEngineDrivesTheCameraAndIKAdaptors()
    {
        var cameraObject = new SceneObject("Camera");
        Camera camera = cameraObject.AddComponent<Camera>();
        var cameraAdaptor = cameraObject.AddComponent<RecordingCameraAdaptor>();
        RenderPipeline.RenderCamera(camera);
        // A render goes cull, pre-render, post-render, unlike the direct calls in the test above.
        // No "get" entry appears, so rendering does not trigger a lookup on this adaptor.
        Assert.Equal(["OnPreCullHotfix/0", "OnPreRenderHotfix/0", "OnPostRenderHotfix/0"], cameraAdaptor.Messages);

        // Its forwarding has no receiver in the client; what matters is that the animator's pass reaches it.
        var referee = new SceneObject("Referee");
        // Checked through the interface, since that is how the animator's pass finds its handlers.
        Assert.IsAssignableFrom<IAnimatorIKHandler>(referee.AddComponent<StadiumReferee_AnimationIKAdaptor>());
        var controller = new AnimatorController("referee");
        controller.AddState("Idle", new AnimationClip("idle"));
        referee.AddComponent<Animator>().runtimeAnimatorController = controller;
        // The controller and its state must be in place before the frames are stepped, or the
        // animator has nothing to play.
        _engine.StepFrames(2);
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void TheImageIsCopiedOnlyWhenTheHandlerRefusesIt()
    {
        var backend = new NullRenderBackend();
        // The backend is static and shared with other tests, so the previous one is put back in
        // the finally block even when an assertion fails.
        IRenderBackend previous = RenderPipeline.backend;
        RenderPipeline.backend = backend;
        try
        {
            var source = new RenderTexture(4, 4, 0);
            var destination = new RenderTexture(4, 4, 0);
            new SceneObject("Base").AddComponent<AfterCamEffectAdaptor>().OnRenderImage(source, destination);
            // The unmodified adaptor accepts the image, so it makes no copy. The refusing one
            // below returns false and raises the count to 1.
            Assert.Equal(0, backend.blits);
            new SceneObject("Refusing").AddComponent<RefusingEffectAdaptor>().OnRenderImage(source, destination);
            Assert.Equal(1, backend.blits);
        }
        finally
        {
            RenderPipeline.backend = previous;
        }
    }

    /// <summary>
    /// Each row holds an adaptor type, a method name and the exact arguments. The runtime types of
    /// the arguments choose the overload, so 0.5f needs a method taking a float and 0 one taking an
    /// int.
    /// </summary>
    public static TheoryData<Type, string, object?[]> AnimationEvents()
    {
        var rows = new TheoryData<Type, string, object?[]>();
        foreach (string n in new[] { "MoveObj01", "MoveObj02", "MoveObj03", "MoveObj04", "MoveObj05", "MoveObj06" })
            rows.Add(typeof(BuyResource_AnimationAdaptor), n, [0.5f]);
        rows.Add(typeof(ElitesLevelAnimation_AnimationAdaptor), "SetCurLevelOnEnd", []);
        foreach (string n in new[] { "QTEGuideShowShootAnim", "QTEGuideShowProbabilityEffect", "QTEGuidePauseGame", "StopCameraAnim", "EnableCheerLeaders",
                     "ResetCheersAnimator", "OnExitView", "OnEnterGameAnimationEnd", "ShowBuildingTagAnim", "ShowHomeuiPanel", "ChangeCameraStatus" })
            rows.Add(typeof(MainCamera_AnimationAdaptor), n, []);
        rows.Add(typeof(MonoPolyDiceAnimAdaptor), "OnDiceShowNum", []);
        rows.Add(typeof(StadiumReferee_AnimationIKAdaptor), "OnAnimatorIK", [0]);
        return rows;
    }

    [Theory]
    [MemberData(nameof(AnimationEvents))]
    public void AnimationEventsArriveByNameWithoutEffect(Type adaptor, string method, object?[] args)
    {
        var obj = new SceneObject("Animated");
        Component component = obj.AddComponent(adaptor);
        // Counted after the adaptor is added, so the later comparison shows only what the event
        // itself added or removed.
        int componentsBefore = obj.GetComponents<Component>().Length;
        // Clips call these public methods by name with their one argument, if any.
        adaptor.GetMethod(method, args.Select(a => a!.GetType()).ToArray())!.Invoke(component, args);
        _engine.StepFrames(1);

        Assert.Equal(componentsBefore, obj.GetComponents<Component>().Length);
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void PerFrameAdaptorsRunWithoutErrors()
    {
        var follow = new SceneObject("Follow").AddComponent<CameraFollowAction_AnimationAdaptor>();
        Assert.NotNull(follow);
        var effect = new SceneObject("Effect").AddComponent<CommonEffectAdaptor>();
        effect.methodName3 = "Fade";
        effect.floatArg.Add(0.5f);
        // The first frame runs with LookOffset untouched, and the next two run with it changed, so
        // both states pass through the per-frame code.
        _engine.StepFrames(1);
        follow.LookOffset = new Vector3(0, 1, 0);
        _engine.StepFrames(2);

        // Single also fails if the list holds a second adaptor, so this checks the count and the
        // identity together.
        Assert.Same(effect, effect.AllAdaptors.Single());
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void AHotfixBehaviourReplacesItselfOnceTheGameCodeIsThere()
    {
        var empty = new SceneObject("Empty");
        var stays = empty.AddComponent<HotfixBehaviour>();
        // With no HotfixType set the component has nothing to replace itself with, so it stays.
        Assert.True(stays.IsAlive());

        var early = new SceneObject("Early");
        // The object is inactive while the component is added, because binding starts on
        // activation and HotfixType must be set by then. The same order is used for the two
        // objects below.
        early.SetActive(false);
        early.AddComponent<HotfixBehaviour>().HotfixType = typeof(Marker).FullName!;
        early.SetActive(true);
        Assert.Contains("HotfixBehaviour Bind Error : " + typeof(Marker).FullName, _engine.Log.MessagesAt(LogLevel.Error));

        // Registers the types that names are resolved against. Before this call the same type name
        // only produced the bind error checked above.
        ILBridge.Init(null, [typeof(Marker), typeof(NotAComponent)]);
        var late = new SceneObject("Late");
        late.SetActive(false);
        late.AddComponent<HotfixBehaviour>().HotfixType = typeof(Marker).FullName!;
        var notComponent = new SceneObject("NotComponent");
        notComponent.SetActive(false);
        notComponent.AddComponent<HotfixBehaviour>().HotfixType = typeof(NotAComponent).FullName!;
        late.SetActive(true);
        notComponent.SetActive(true);
        // A frame is stepped before the removal is checked, so that a deferred destroy has taken
        // effect.
        _engine.StepFrames(1);

        Assert.NotNull(late.GetComponent<Marker>());
        Assert.Null(late.GetComponent<HotfixBehaviour>());
        // The type is registered but is no component, so nothing can be added and the
        // HotfixBehaviour remains.
        Assert.NotNull(notComponent.GetComponent<HotfixBehaviour>());
    }

    [Fact]
    public void AnAnimationReloadAddsItsComponentOnceAndRemovesItself()
    {
        var obj = new SceneObject("Reload");
        var reload = obj.AddComponent<AnimationTempReload>();
        // The short class name is enough here, while HotfixBehaviour above is given full names.
        reload.TypeName = nameof(IMControllerBase);
        reload.Check();
        Assert.Single(obj.GetComponents<IMControllerBase>());
        // The component is gone as soon as Check returns, with no frame stepped in between.
        Assert.False(reload.IsAlive());

        var bad = obj.AddComponent<AnimationTempReload>();
        bad.TypeName = "NoSuchClass";
        Assert.ThrowsAny<ArgumentException>(() => bad.Check());
        // An unknown name throws before the component removes itself, so it is still there after
        // the failure.
        Assert.True(bad.IsAlive());
    }
}
