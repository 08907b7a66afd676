namespace Client.Effects;

/// <summary>The AR engines a session template exists for.</summary>
public enum ARSessionType
{
    IOS = 0,
    HUAWEI = 1,
}
