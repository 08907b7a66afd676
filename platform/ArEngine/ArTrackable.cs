namespace Platform.ArEngine;

/// <summary>Something the engine tracks in the world: a plane, or a loose feature point.</summary>
public abstract class ArTrackable
{
    /// <summary>The trackable's own pose: a plane's centre, a point's place.</summary>
    public ArPose pose { get; internal init; }
}
