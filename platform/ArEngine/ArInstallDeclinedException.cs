namespace Platform.ArEngine;

/// <summary>The user refused to install the AR service when asked.</summary>
public sealed class ArInstallDeclinedException : Exception
{
    public const string DefaultMessage = "The user declined the installation of the AR service.";

    public ArInstallDeclinedException() : base(DefaultMessage) { }

    public ArInstallDeclinedException(string message) : base(message) { }

    public ArInstallDeclinedException(string message, Exception inner) : base(message, inner) { }
}
