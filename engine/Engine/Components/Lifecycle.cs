using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Calls the lifecycle methods of behaviours as objects and components come, go, activate and
/// deactivate, and keeps the per-stage lists the frame loop walks.
/// </summary>
internal static class Lifecycle
{
    public const int UpdateSlot = 0, LateUpdateSlot = 1, FixedUpdateSlot = 2, GuiSlot = 3, EnabledSlot = 4, StageCount = 5;

    public static readonly BehaviourList Updates = new(UpdateSlot);
    public static readonly BehaviourList LateUpdates = new(LateUpdateSlot);
    public static readonly BehaviourList FixedUpdates = new(FixedUpdateSlot);
    public static readonly BehaviourList Guis = new(GuiSlot);
    public static readonly List<Behaviour> PendingStarts = new();
    static readonly List<Behaviour> StartBatch = new();
    /// <summary>Every behaviour that is enabled in an active hierarchy, for application notices.</summary>
    public static readonly BehaviourList AllEnabled = new(EnabledSlot);

    public static void ComponentAdded(Component component)
    {
        if (component is not Behaviour b) return;
        b.typeInfo = BehaviourTypeInfo.For(b.GetType());
        if (!b.sceneObject.activeInHierarchy) return;
        Awake(b);
        if (b.enabled && b.IsAlive() && b.sceneObject.activeInHierarchy) Enable(b);
    }

    public static void EnabledChanged(Behaviour b)
    {
        if (!b.awoken || b.destroyed || !b.sceneObject.activeInHierarchy) return;
        if (b.enabled) Enable(b);
        else Disable(b);
    }

    /// <summary>An object's active state in the hierarchy flipped; walks the subtree that follows it.</summary>
    public static void HierarchyActivationChanged(SceneObject root, bool nowActive)
    {
        if (nowActive) Activate(root);
        else Deactivate(root);
    }

    // Callbacks may add or remove components and children, so each walk goes over a copy: on the stack
    // for the usual object of a few components, else a rented list.
    static void Activate(SceneObject obj)
    {
        FewComponents few = default;
        List<Component>? rented = obj.Components.Count > FewComponents.Length ? CopyComponents(obj) : null;
        Span<Component> components = rented != null ? CollectionsMarshal.AsSpan(rented) : FewComponents.Copy(obj.Components, few);
        try
        {
            foreach (Component c in components)
            {
                if (c is not Behaviour b || b.destroyed) continue;
                if (!obj.activeInHierarchy) return;
                if (!b.awoken) Awake(b);
                if (b.enabled && !b.enabledInHierarchy && b.IsAlive() && obj.activeInHierarchy) Enable(b);
            }
        }
        finally
        {
            if (rented != null) SnapshotPool<Component>.Return(rented);
        }
        if (obj.transform.childCount == 0) return;
        List<Transform> children = CopyChildren(obj.transform);
        try
        {
            foreach (Transform child in children)
                if (child.sceneObject.activeSelf) Activate(child.sceneObject);
        }
        finally
        {
            SnapshotPool<Transform>.Return(children);
        }
    }

    static void Deactivate(SceneObject obj)
    {
        FewComponents few = default;
        List<Component>? rented = obj.Components.Count > FewComponents.Length ? CopyComponents(obj) : null;
        Span<Component> components = rented != null ? CollectionsMarshal.AsSpan(rented) : FewComponents.Copy(obj.Components, few);
        try
        {
            foreach (Component c in components)
            {
                if (c is not Behaviour b) continue;
                b.StopAllRoutines();
                if (b.enabledInHierarchy) Disable(b);
            }
        }
        finally
        {
            if (rented != null) SnapshotPool<Component>.Return(rented);
        }
        if (obj.transform.childCount == 0) return;
        List<Transform> children = CopyChildren(obj.transform);
        try
        {
            foreach (Transform child in children)
                if (child.sceneObject.activeSelf) Deactivate(child.sceneObject);
        }
        finally
        {
            SnapshotPool<Transform>.Return(children);
        }
    }

    /// <summary>A rented copy of the object's components; give it back to <see cref="SnapshotPool{T}"/>.</summary>
    public static List<Component> CopyComponents(SceneObject obj)
    {
        List<Component> copy = SnapshotPool<Component>.Rent();
        copy.AddRange(obj.Components);
        return copy;
    }

    /// <summary>A rented copy of the transform's children; give it back to <see cref="SnapshotPool{T}"/>.</summary>
    public static List<Transform> CopyChildren(Transform transform)
    {
        List<Transform> copy = SnapshotPool<Transform>.Rent();
        foreach (Transform child in transform.Children) copy.Add(child);
        return copy;
    }

    static void Awake(Behaviour b)
    {
        b.awoken = true;
        Call(b, static x => x.CallAwake());
    }

    static void Enable(Behaviour b)
    {
        if (b.enabledInHierarchy) return;
        b.enabledInHierarchy = true;
        AllEnabled.Add(b);
        BehaviourTypeInfo info = b.typeInfo!;
        if (info.HasUpdate) Updates.Add(b);
        if (info.HasLateUpdate) LateUpdates.Add(b);
        if (info.HasFixedUpdate) FixedUpdates.Add(b);
        if (info.HasGui) Guis.Add(b);
        if (!b.started && !b.startPending)
        {
            b.startPending = true;
            PendingStarts.Add(b);
        }
        Call(b, static x => x.CallOnEnable());
    }

    static void Disable(Behaviour b)
    {
        if (!b.enabledInHierarchy) return;
        b.enabledInHierarchy = false;
        AllEnabled.Remove(b);
        Updates.Remove(b);
        LateUpdates.Remove(b);
        FixedUpdates.Remove(b);
        Guis.Remove(b);
        Call(b, static x => x.CallOnDisable());
    }

    /// <summary>Start for every behaviour enabled since the last start stage; Start may enable more, which wait for the next one.</summary>
    public static void RunStarts()
    {
        if (PendingStarts.Count == 0) return;
        StartBatch.Clear();
        StartBatch.AddRange(PendingStarts);
        ClearPendingStarts();
        foreach (Behaviour b in StartBatch)
        {
            if (b.started || !b.enabledInHierarchy || b.destroyed) continue;
            b.started = true;
            Call(b, static x => x.CallStart());
        }
        StartBatch.Clear();
    }

    // A behaviour enabled again while its batch runs joins the next batch, as it did before it was flagged.
    static void ClearPendingStarts()
    {
        foreach (Behaviour b in PendingStarts) b.startPending = false;
        PendingStarts.Clear();
    }

    public static void DestroyComponent(Component component)
    {
        SceneObject owner = component.sceneObject;
        if (component is Behaviour b)
        {
            b.StopAllRoutines();
            InvokeScheduler.Cancel(b, null);
            if (b.enabledInHierarchy) Disable(b);
            if (b.awoken) Call(b, static x => x.CallOnDestroy());
        }
        owner.Components.Remove(component);
    }

    public static void DestroySceneObject(SceneObject obj)
    {
        Transform transform = obj.transform;
        for (int i = transform.Children.Count - 1; i >= 0; i--) transform.Children[i].sceneObject.PerformDestroy();
        for (int i = obj.Components.Count - 1; i >= 1; i--) obj.Components[i].PerformDestroy();
        if (transform.parent != null) transform.parent.Children.Remove(transform);
        else obj.scene?.Roots.Remove(obj);
        transform.MarkDestroyedQuietly();
    }

    /// <summary>Runs a lifecycle call, logging what it throws so the frame goes on.</summary>
    public static void Call(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public static void Reset()
    {
        Updates.Clear();
        LateUpdates.Clear();
        FixedUpdates.Clear();
        Guis.Clear();
        ClearPendingStarts();
        AllEnabled.Clear();
    }
}
