namespace Client.Effects;

/// <summary>Writes the shared shine material itself; a changed size follows from the first frame.</summary>
public sealed class GlimMat2Controller : ScaledShineSweepBase
{
    protected override bool UsesPrivateCopy => false;
}
