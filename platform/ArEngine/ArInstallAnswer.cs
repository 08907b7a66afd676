namespace Platform.ArEngine;

/// <summary>How the stand-in answers the service check: installed, installation asked for, or declined (thrown).</summary>
public enum ArInstallAnswer
{
    Installed,
    InstallRequested,
    Declined,
}
