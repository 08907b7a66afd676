namespace Client.Effects;

/// <summary>Writes position and angle into the shared shine material itself; it carries no size.</summary>
public sealed class GlimMat1Controller : ShineSweepBase
{
    protected override bool UsesPrivateCopy => false;
}
