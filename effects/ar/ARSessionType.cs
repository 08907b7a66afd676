namespace Client.Effects;

/// <summary>The AR engines a session template exists for; none before a session is chosen.</summary>
public enum ARSessionType
{
    NONE = 0,
    IOS = 1,
    HUAWEI = 2,
}
