namespace Platform.ArEngine;

/// <summary>
/// What the stand-in answers, set by tests and development views before or during a session. The
/// defaults are those of a phone with the service installed, the camera allowed and a floor ahead.
/// </summary>
public sealed class ArScript
{
    /// <summary>The answer to the service check.</summary>
    public ArInstallAnswer install { get; set; } = ArInstallAnswer.Installed;

    /// <summary>Whether the camera permission is already granted.</summary>
    public bool cameraPermissionGranted { get; set; } = true;

    /// <summary>Whether a permission request, once asked, is granted.</summary>
    public bool grantPermissionRequests { get; set; } = true;

    /// <summary>Whether the floor ahead is found; without it frames hold no plane and hits find none.</summary>
    public bool planeFound { get; set; } = true;

    /// <summary>Whether a screen ray that misses every plane still reports the feature point it met.</summary>
    public bool featurePointHits { get; set; }
}
