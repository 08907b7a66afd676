namespace Platform.ArEngine;

/// <summary>A pose the engine keeps fixed in the world until it is detached.</summary>
public sealed class ArAnchor
{
    readonly ArPose _pose;

    internal ArAnchor(ArPose pose) => _pose = pose;

    public bool isDetached { get; private set; }

    /// <summary>The stored pose; a detached anchor still answers the pose it had.</summary>
    public ArPose GetPose()
    {
        ArSession.Record("anchor.GetPose");
        return _pose;
    }

    /// <summary>Stops tracking the anchor; detaching twice is harmless.</summary>
    public void Detach()
    {
        ArSession.Record("anchor.Detach");
        if (isDetached) return;
        isDetached = true;
        ArSession.Forget(this);
    }
}
