namespace Platform.ArEngine;

/// <summary>Where a session stands: made, configured, running, paused or stopped.</summary>
public enum ArSessionState
{
    None,
    Created,
    Configured,
    Running,
    Paused,
    Stopped,
}
