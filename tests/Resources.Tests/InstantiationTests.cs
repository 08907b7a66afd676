/*
 * Tests copies made from loaded templates and the screen lock that blocks input meanwhile.
 * Mgr.Instantiate and its variants load a template by url, copy it and tie the copy to the entry's
 * reference count, so destroying copies lets the template be unloaded. Tests complete the load by
 * hand and step Host frames of 0.1 s, which also run destruction and the lock's timers. The
 * awaited forms can take a ScreenLock for the length of the load. The facade's copy overloads and
 * ScreenLock itself are tested at the end.
 */
using Client.Boot;
using Client.Foundation;
using Client.Resources;
using Client.Services;
using Engine;
using Engine.UI;

namespace Resources.Tests;

[Collection(ResourceEngineCollection.Name)]
public sealed class InstantiationTests : ResourceFixture
{
    static ObjectTemplate Template(string name, bool active = true)
        => ObjectTemplate.Create(name, root =>
        {
            root.AddComponent<Marker>();
            root.SetActive(active);
        });

    /// <summary>Counts its creation calls, to see the activation round of an inactive copy.</summary>
    sealed class Marker : Behaviour
    {
        public int awakes;
        protected override void Awake() => awakes++;
    }

    /// <summary>
    /// No lock exists unless a test makes one. The raycaster comes along because the lock enables
    /// it while it blocks input and disables it when free.
    /// </summary>
    ScreenLock MakeLock()
    {
        var overlay = new SceneObject("ScreenLock");
        overlay.AddComponent<GraphicRaycaster>();
        return overlay.AddComponent<ScreenLock>();
    }

    [Fact]
    public void TwoCopiesShareOneEntryAndDestroyingBothUnloadsTheTemplateAtTheNextCheck()
    {
        var copies = new List<SceneObject?>();
        Mgr.Instantiate("ui/panel", copies.Add);
        Mgr.Instantiate("ui/panel", copies.Add);
        Content.Complete("ui/panel", Template("panel"));
        Assert.Equal(2, copies.Count);
        Assert.Equal(2, Entry("ui/panel")!.RefCount);

        foreach (SceneObject? copy in copies) EngineObject.Destroy(copy);
        // Destroy acts with the frame, and only then do the copies return their references. At 0
        // the entry still exists until the unload check passes.
        Host.StepFrames(1, 0.1f);
        Assert.Equal(0, Entry("ui/panel")!.RefCount);
        PassUnloadCheck();
        Assert.Null(Entry("ui/panel"));
    }

    [Fact]
    public void ACopyOfAnInactiveTemplateIsReturnedInactiveAfterOneActivation()
    {
        Content.SyncResults["ui/hidden"] = Template("hidden", active: false);
        SceneObject copy = Mgr.InstantiateSync("ui/hidden");
        Assert.False(copy.activeSelf);
        // The copy comes back inactive, yet Awake has run once: it was active for a moment, so its
        // components are set up before the caller gets it.
        Assert.Equal(1, copy.GetComponent<Marker>()!.awakes);
    }

    [Fact]
    public void AParentDestroyedWhileLoadingGetsNoCopyAndTheKeyIsReleasedAtOnce()
    {
        var parent = new SceneObject("parent");
        // This load holds a reference of its own, yet the count ends at 0: a parent that died
        // gives up the whole key, not just one share.
        Mgr.LoadAsset<ObjectTemplate>("ui/panel");
        var answers = new List<SceneObject?>();
        Mgr.Instantiate("ui/panel", answers.Add, parent.transform);
        EngineObject.Destroy(parent);
        Host.StepFrames(1, 0.1f);

        Content.Complete("ui/panel", Template("panel"));

        Assert.Equal(new SceneObject?[] { null }, answers);
        Assert.Equal(0, Entry("ui/panel")!.RefCount);
        // The entry is still there, but already waits in the delete list for the next sweep.
        Assert.Contains(Entry("ui/panel")!, Mgr.WaittingDeleteList);
    }

    [Fact]
    public void ACopyGoesUnderItsParentKeepingItsLocalPlacement()
    {
        var parent = new SceneObject("parent");
        // The parent is moved away from the origin, so a copy that kept its world position would
        // show a local x of -5 and not 0.
        parent.transform.localPosition = new Vector3(5, 0, 0);
        Content.SyncResults["ui/panel"] = Template("panel");
        SceneObject copy = Mgr.InstantiateSync("ui/panel", parent.transform);
        Assert.Same(parent.transform, copy.transform.parent);
        Assert.Equal(Vector3.zero, copy.transform.localPosition);
    }

    [Fact]
    public void AnAwaitedCopyWithTheLockBlocksInputUntilItArrivesAndTheTimerGivesBackOnceMore()
    {
        ScreenLock screenLock = MakeLock();
        GTask<SceneObject?> task = Mgr.InstantiateAsync("ui/panel", null, false, true);
        Assert.True(screenLock.IsLocked);
        Assert.True(screenLock.GetComponent<GraphicRaycaster>()!.enabled);
        // One second passes with the load still pending, so the lock is seen to last until the
        // copy arrives.
        Host.StepFrames(10, 0.1f);

        Content.Complete("ui/panel", Template("panel"));

        Assert.NotNull(task.Result.result);
        Assert.False(screenLock.IsLocked);
        Assert.False(screenLock.GetComponent<GraphicRaycaster>()!.enabled);
        // In all 3.5 s have passed, beyond the lock's own timer. It gives back a lock already
        // returned, and the count must stay at 0 rather than go negative.
        Host.StepFrames(25, 0.1f);
        Assert.Equal(0, screenLock.LockCount);
    }

    [Fact]
    public void AnAwaitedCopyWhoseLoadFailsAnswersNoneAndFreesTheInput()
    {
        ScreenLock screenLock = MakeLock();
        GTask<SceneObject?> task = VornResources.InstantiateAsync("ui/missing", null, false, true);
        Content.Fail("ui/missing");
        Assert.Equal(TaskState.Succeed, task.Status);
        Assert.Null(task.Result.result);
        // No frame has been stepped, so the failure itself frees the input and not the timer.
        Assert.False(screenLock.IsLocked);
    }

    [Fact]
    public void AnAwaitedCopyWithAnEmptyUrlCarriesTheErrorAndItsLockEndsByTheTimer()
    {
        ScreenLock screenLock = MakeLock();
        GTask<SceneObject?> task = VornResources.InstantiateAsync("", null, false, true);
        Assert.Equal(TaskState.Faulted, task.Status);
        Assert.True(screenLock.IsLocked);
        // The error comes before any load that could return the lock, so only the timer ends it,
        // within these 3.1 s.
        Host.StepFrames(31, 0.1f);
        Assert.False(screenLock.IsLocked);
    }

    [Fact]
    public void AnAwaitedCopyWhoseParentDiesIsCancelledWithoutResuming()
    {
        var parent = new SceneObject("parent");
        GTask<SceneObject?> task = Mgr.InstantiateAsync("ui/panel", parent.transform);
        bool resumed = false;
        task.GetAwaiter().OnCompleted(() => resumed = true);
        EngineObject.Destroy(parent);
        // The frame lets the parent's destruction take effect before the load completes; the task
        // then ends as cancelled and its continuation must not run.
        Host.StepFrames(1, 0.1f);
        Content.Complete("ui/panel", Template("panel"));
        Assert.Equal(TaskState.Canceled, task.Status);
        Assert.False(resumed);
    }

    [Fact]
    public void TheFacadeCopiesAComponentWithItsObject()
    {
        var source = new SceneObject("source");
        Marker marker = source.AddComponent<Marker>();
        Marker copy = VornResources.Instantiate(marker);
        Assert.NotSame(marker, copy);
        // Copying a component copies the object it sits on, so the result belongs to a new object.
        Assert.NotSame(source, copy.sceneObject);
    }

    /// <summary>
    /// Each row is one exact parameter list, used both to find the overload and to build its
    /// arguments.
    /// </summary>
    public static TheoryData<Type[]> UntypedForms => new()
    {
        new[] { typeof(EngineObject) },
        new[] { typeof(EngineObject), typeof(Transform) },
        new[] { typeof(EngineObject), typeof(Transform), typeof(bool) },
        new[] { typeof(EngineObject), typeof(Vector3), typeof(Quaternion) },
        new[] { typeof(EngineObject), typeof(Vector3), typeof(Quaternion), typeof(Transform) },
    };

    [Theory]
    [MemberData(nameof(UntypedForms))]
    public void TheFacadeHasUntypedCopiesOfAnyEngineObjectWithTheirPlacement(Type[] parameters)
    {
        // Looked up by reflection because a direct call could bind to a generic overload and hide
        // that the untyped one is gone.
        var form = typeof(VornResources).GetMethod(nameof(VornResources.Instantiate), parameters);
        Assert.NotNull(form);
        Assert.False(form!.IsGenericMethodDefinition);
        Assert.Equal(typeof(EngineObject), form.ReturnType);

        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var source = new SceneObject("source");
        source.AddComponent<Marker>();
        // Builds each argument from its parameter type alone, so a form with two parameters of one
        // type would get the same value twice.
        object?[] args = parameters.Select<Type, object?>(t =>
            t == typeof(EngineObject) ? source
            : t == typeof(Transform) ? parent.transform
            : t == typeof(Vector3) ? new Vector3(1, 2, 3)
            : t == typeof(Quaternion) ? Quaternion.identity
            : false).ToArray();

        var copy = Assert.IsType<SceneObject>(form.Invoke(null, args));
        Assert.NotSame(source, copy);
        Assert.NotNull(copy.GetComponent<Marker>());
        Assert.Equal(parameters.Contains(typeof(Transform)) ? parent.transform : null, copy.transform.parent);
        // The position is in world space: with the parent at x = 10, reading it as local would put
        // the copy at x = 11.
        if (parameters.Contains(typeof(Vector3))) Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
    }

    [Fact]
    public void TheScreenLockIsMadeOnceFromItsTemplateAndSurvivesSceneLoads()
    {
        Assert.Null(ScreenLock.Instance);
        // No template is registered yet, so this call only logs the path. It must leave nothing
        // behind that stops the later call from succeeding.
        ScreenLock.Initialize();
        Assert.Contains(LogSink.MessagesAt(LogLevel.Error), m => m.Contains(ScreenLock.PATH));
        ResourceRegistry.Register(ScreenLock.PATH, ObjectTemplate.Create("ScreenLock", root =>
        {
            root.AddComponent<GraphicRaycaster>();
            root.AddComponent<ScreenLock>();
        }));
        ScreenLock.Initialize();
        ScreenLock first = ScreenLock.Instance!;
        Assert.False(first.GetComponent<GraphicRaycaster>()!.enabled);
        // Another call with a lock already present must not make a second one.
        ScreenLock.Initialize();
        Assert.Single(EngineObject.FindObjectsOfType<ScreenLock>());

        SceneManager.RegisterScene("Other", _ => new SceneObject("other root"));
        SceneManager.LoadScene("Other");
        // The scene switch happens as frames run; an object without protection would be destroyed
        // with the old scene.
        Host.StepFrames(2, 0.1f);
        Assert.Same(first, ScreenLock.Instance);
    }

    /// <summary>
    /// In the second row two locks less one unlock leave 1, and the 0.5 s timer brings it to 0. In
    /// the third the 2 s timer has not yet fired.
    /// </summary>
    public static TheoryData<float[], int> LockSequences => new()
    {
        // lock times (0 = untimed), then the count after 1 s with one explicit unlock
        { new[] { 0f, 0f }, 1 },
        { new[] { 0.5f, 0f }, 0 },
        { new[] { 0.5f, 2f }, 0 },
        { new[] { 0f, 0f, 0f }, 2 },
    };

    [Theory]
    [MemberData(nameof(LockSequences))]
    public void TheScreenLockCountsLocksAndTimedOnesReleaseThemselves(float[] times, int expected)
    {
        ScreenLock screenLock = MakeLock();
        foreach (float time in times) screenLock.LockUI(time);
        screenLock.UnlockUI();
        // 1.1 s is past the 0.5 s timer and short of the 2 s one.
        Host.StepFrames(11, 0.1f);
        Assert.Equal(expected, screenLock.LockCount);
        screenLock.UnlockAll();
        // Three more seconds let the 2 s timer fire after UnlockAll; the count must hold at 0.
        Host.StepFrames(30, 0.1f);
        Assert.Equal(0, screenLock.LockCount);
    }
}
