namespace Engine;

/// <summary>Resumes at the routine stage of the first frame at least that many game (scaled) seconds later.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}
