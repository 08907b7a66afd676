namespace Platform.ArEngine;

/// <summary>The AR engines a session can run on.</summary>
public enum ArEngineType
{
    None = 0,

    /// <summary>The phone maker's own engine.</summary>
    Maker = 1,
}
