namespace Platform.ArEngine;

/// <summary>The world-tracking configuration a session is configured with: what it looks for.</summary>
[Serializable]
public sealed class ArWorldTrackingConfig
{
    /// <summary>Whether horizontal planes are looked for.</summary>
    public bool horizontalPlanes = true;

    /// <summary>Whether the camera picture is focused automatically.</summary>
    public bool autoFocus = true;
}
