namespace Engine;

/// <summary>Resumes at the end of the current frame, after drawing and the GUI pass.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
