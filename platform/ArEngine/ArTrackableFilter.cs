namespace Platform.ArEngine;

/// <summary>Which trackables a query returns.</summary>
public enum ArTrackableFilter
{
    /// <summary>Every trackable the engine knows, tracked now or not.</summary>
    All,

    /// <summary>Only those tracked in the current frame.</summary>
    Tracking,
}
