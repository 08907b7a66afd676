namespace Platform.ArEngine;

/// <summary>What asking for the AR service answers when it does not fail.</summary>
public enum ArInstallStatus
{
    /// <summary>The service is there; a session can be made.</summary>
    Installed,

    /// <summary>The service is missing and its installation was asked of the user; ask again later.</summary>
    InstallRequested,
}
