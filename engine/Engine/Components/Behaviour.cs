using System.Collections;

namespace Engine;

/// <summary>
/// A component the frame loop calls: Awake once when its object is first active, OnEnable, Start
/// before its first update, Update, LateUpdate, FixedUpdate, OnDisable, and OnDestroy (only after
/// Awake ran). Exceptions thrown from any of them are logged and the loop goes on. Only the per-frame
/// methods a type overrides are ever called.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledInHierarchy;
    internal StageSlots slots;
    /// <summary>Waiting in the start list, so enabling it again before its start adds no second entry.</summary>
    internal bool startPending;
    internal List<Routine>? routines;
    /// <summary>Delayed calls of this behaviour still held by the scheduler.</summary>
    internal int pendingInvokes;
    internal BehaviourTypeInfo? typeInfo;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnGUI() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }

    // The frame loop's way in; the lifecycle methods themselves stay protected.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnGUI() => OnGUI();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnLowMemory() => OnLowMemory();
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnLowMemory() { }

    /// <summary>
    /// Starts a routine hosted by this component: its first step runs now, inside this call. It stops
    /// when stopped by handle, by <see cref="StopAllRoutines"/>, or when the object is deactivated or
    /// destroyed. On an object that is not active, nothing runs: the error is logged and the handle is done.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        // Deactivation is what stops routines, so one started on an inactive or destroyed host would
        // never be stopped by it: refuse, as the caller most likely has a bug.
        if (destroyed || !sceneObject.activeInHierarchy)
        {
            Log.Error($"Routine couldn't be started because the object '{name}' is inactive or destroyed");
            return RoutineScheduler.Refused(this);
        }
        return RoutineScheduler.Start(this, routine);
    }

    /// <summary>The same as <see cref="StartRoutine"/>, under the name client code is used to.</summary>
    public Routine StartCoroutine(IEnumerator routine) => StartRoutine(routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    public void StopCoroutine(Routine? routine) => StopRoutine(routine);

    public void StopAllRoutines()
    {
        if (routines == null) return;
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
    }

    public void StopAllCoroutines() => StopAllRoutines();

    /// <summary>Calls the method of that name on this component after <paramref name="delay"/> game seconds, even while inactive.</summary>
    public void Invoke(string methodName, float delay) => InvokeScheduler.Add(this, methodName, delay, -1f);

    /// <summary>As <see cref="Invoke"/>, then again every <paramref name="repeatRate"/> game seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => InvokeScheduler.Add(this, methodName, delay, repeatRate);

    /// <summary>Cancels the pending calls of that name, or all of this component's when no name is given.</summary>
    public void CancelInvoke(string? methodName = null) => InvokeScheduler.Cancel(this, methodName);

    public bool IsInvoking(string? methodName = null) => InvokeScheduler.IsPending(this, methodName);
}
