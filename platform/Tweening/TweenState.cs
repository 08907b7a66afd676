namespace Platform.Tweening;

public enum TweenState
{
    /// <summary>Waiting for its delay or stepping.</summary>
    Running,
    Paused,
    /// <summary>Reached its end; its completion callback has run.</summary>
    Complete,
    /// <summary>Stopped before its end, or its target was destroyed; no completion callback.</summary>
    Killed,
}
