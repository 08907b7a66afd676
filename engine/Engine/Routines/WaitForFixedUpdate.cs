namespace Engine;

/// <summary>Resumes right after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}
