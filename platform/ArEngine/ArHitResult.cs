namespace Platform.ArEngine;

/// <summary>Where a screen ray met a trackable.</summary>
public sealed class ArHitResult
{
    internal ArHitResult(ArTrackable? trackable, ArPose hitPose)
    {
        this.trackable = trackable;
        this.hitPose = hitPose;
    }

    /// <summary>What was hit; none once the engine has dropped it.</summary>
    public ArTrackable? trackable { get; }

    public ArPose hitPose { get; }

    /// <summary>An anchor at the hit pose, kept by the session until detached.</summary>
    public ArAnchor CreateAnchor()
    {
        ArSession.Record("hit.CreateAnchor");
        return ArSession.Keep(new ArAnchor(hitPose));
    }
}
