namespace Engine;

/// <summary>
/// Runs the frame loop. One frame: native messages and dispatcher callbacks → resource loads →
/// start calls → fixed steps (0 to n from the accumulated scaled time) → start calls of behaviours
/// enabled since → pointer picking → updates → delayed calls →
/// routines → late updates → the after-late-update hook → cameras (<see cref="RenderHook"/>) → GUI pass → end-of-frame waits →
/// deferred destroys → scene loads. A window host calls <see cref="Step"/> once per drawn frame;
/// tests call it with exact time steps.
/// </summary>
public sealed class EngineHost
{
    readonly IClock _clock;
    readonly ManualClock? _manualClock;
    double _fixedAccumulator;
    bool _quitting;

    EngineHost(IClock clock)
    {
        _clock = clock;
        _manualClock = clock as ManualClock;
    }

    /// <summary>The host of the running loop, or none before one is created.</summary>
    public static EngineHost? Current { get; private set; }

    /// <summary>Draws the cameras in depth order with their post-render hooks; set by the rendering layer.</summary>
    public Action? RenderHook { get; set; }

    /// <summary>The GUI pass after components' OnGUI; set by the drawing backend.</summary>
    public Action? GuiHook { get; set; }

    /// <summary>Raised after every frame, once the frame's work is all done.</summary>
    public event Action? FrameEnded;

    /// <summary>Raised once when the application quits, after the behaviours were told.</summary>
    public event Action? Quitting;

    public bool IsQuitRequested { get; private set; }

    /// <summary>
    /// A new host with a manual clock and all process-wide engine state reset: scenes, objects,
    /// routines, time, input, resources, queues.
    /// </summary>
    public static EngineHost CreateHeadless() => Create(new ManualClock());

    /// <summary>A new host on the given clock, with all process-wide engine state reset.</summary>
    public static EngineHost Create(IClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ResetProcessState(clock);
        var host = new EngineHost(clock);
        Current = host;
        return host;
    }

    /// <summary>
    /// Every registry and queue of the engine back to empty. The objects of the old run are destroyed at
    /// once (their disable and destroy calls run); stored settings are written first.
    /// </summary>
    public static void ResetProcessState(IClock? clock = null)
    {
        PlayerPrefs.Reset();
        SceneManager.Reset();
        Lifecycle.Reset();
        RoutineScheduler.Reset();
        InvokeScheduler.Reset();
        DestroyQueue.Clear();
        MainThreadDispatcher.Reset();
        NativeMessages.Reset();
        ResourceRegistry.Reset();
        Input.State = new InputState();
        Screen.Reset();
        Time.Reset(clock ?? new SystemClock());
        Application.Reset();
        NativeClasses.Reset();
        Physics.Reset();
        PointerPicking.Reset();
        LayerMask.ResetNames();
        GUI.Reset();
        FrameHooks.Reset();
        ProcessReset?.Invoke();
        Current = null;
    }

    /// <summary>Raised by <see cref="ResetProcessState"/>, so layers above can clear their own process-wide state.</summary>
    public static event Action? ProcessReset;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="deltaTime"/> seconds each.</summary>
    public void StepFrames(int frames, float deltaTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(deltaTime);
    }

    /// <summary>Runs one frame that lasted <paramref name="deltaTime"/> unscaled seconds.</summary>
    public void Step(float deltaTime)
    {
        if (deltaTime < 0f) throw new ArgumentOutOfRangeException(nameof(deltaTime));
        _manualClock?.Advance(deltaTime);

        Log.BeginFrame();
        Time.frameCount++;
        Time.unscaledDeltaTime = deltaTime;
        Time.deltaTime = deltaTime * Time.timeScale;
        Time.unscaledTimeAsDouble += deltaTime;
        // Everything in the frame but the fixed steps sees this frame's game time.
        double frameTime = Time.timeAsDouble + Time.deltaTime;
        Time.timeAsDouble = frameTime;

        NativeMessages.Deliver();
        MainThreadDispatcher.Drain();
        ResourceRegistry.RunPendingLoads();

        // Behaviours enabled before this frame start before their first fixed step, not only before their first update.
        Lifecycle.RunStarts();
        RunFixedSteps();
        Time.timeAsDouble = frameTime;

        Lifecycle.RunStarts();
        PointerPicking.RunFrame();
        RunStage(Lifecycle.Updates, Lifecycle.UpdateSlot);
        InvokeScheduler.RunDue();
        RoutineScheduler.RunRoutineStage();
        RunStage(Lifecycle.LateUpdates, Lifecycle.LateUpdateSlot);
        FrameHooks.RunAfterLateUpdates();

        RunHook(RenderHook);
        GUI.BeginFrame();
        RunStage(Lifecycle.Guis, Lifecycle.GuiSlot);
        RunHook(GuiHook);
        GUI.EndFrame();

        RoutineScheduler.RunEndOfFrameStage();
        DestroyQueue.Flush();
        SceneManager.RunPendingLoads();
        Input.State.EndFrame();
        RunHook(FrameEnded);
        Log.EndFrame();
    }

    void RunFixedSteps()
    {
        _fixedAccumulator += MathF.Min(Time.deltaTime, Time.maximumDeltaTime);
        float step = Time.fixedDeltaTime;
        float frameDelta = Time.deltaTime;
        while (_fixedAccumulator >= step)
        {
            _fixedAccumulator -= step;
            Time.inFixedTimeStep = true;
            Time.deltaTime = step;
            Time.fixedTimeAsDouble += step;
            Time.timeAsDouble = Time.fixedTimeAsDouble;
            Time.fixedUnscaledTimeAsDouble += Time.timeScale > 0f ? (double)step / Time.timeScale : 0d;
            RunStage(Lifecycle.FixedUpdates, Lifecycle.FixedUpdateSlot);
            RoutineScheduler.RunFixedStage();
            Time.inFixedTimeStep = false;
        }
        Time.deltaTime = frameDelta;
    }

    static void RunStage(BehaviourList list, int slot)
    {
        list.BeginPass();
        for (int i = 0; i < list.Count; i++)
        {
            Behaviour? b = list[i];
            if (b == null || !b.started || !b.enabledInHierarchy) continue;
            try
            {
                switch (slot)
                {
                    case Lifecycle.UpdateSlot: b.CallUpdate(); break;
                    case Lifecycle.LateUpdateSlot: b.CallLateUpdate(); break;
                    case Lifecycle.FixedUpdateSlot: b.CallFixedUpdate(); break;
                    default: b.CallOnGUI(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        list.EndPass();
    }

    static void RunHook(Action? hook)
    {
        if (hook == null) return;
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Tells every enabled behaviour that the application was paused or resumed.</summary>
    public void NotifyPause(bool paused) => Notify(b => b.CallOnApplicationPause(paused));

    public void NotifyFocus(bool focused) => Notify(b => b.CallOnApplicationFocus(focused));

    /// <summary>Raises <see cref="Application.lowMemory"/>, then tells every enabled behaviour that memory runs low.</summary>
    public void NotifyLowMemory()
    {
        Application.RaiseLowMemory();
        Notify(static b => b.CallOnLowMemory());
    }

    /// <summary>Asks the window host to close after this frame.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Tells the behaviours the application quits, once; the window host calls it as it closes.</summary>
    public void Quit()
    {
        if (_quitting) return;
        _quitting = true;
        Notify(static b => b.CallOnApplicationQuit());
        Application.RaiseQuitting();
        RunHook(Quitting);
        try
        {
            PlayerPrefs.Save();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    static void Notify(Action<Behaviour> call)
    {
        BehaviourList list = Lifecycle.AllEnabled;
        list.BeginPass();
        for (int i = 0; i < list.Count; i++)
        {
            Behaviour? b = list[i];
            if (b != null) Lifecycle.Call(b, call);
        }
        list.EndPass();
    }

    public IClock Clock => _clock;
}
