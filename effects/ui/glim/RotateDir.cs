namespace Client.Effects;

/// <summary>Which way the rotating glim's band turns; the material reads the number as a float.</summary>
public static class RotateDir
{
    public const int CCW = 0;
    public const int CW = 2;
}
