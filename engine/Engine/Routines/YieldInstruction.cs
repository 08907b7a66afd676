namespace Engine;

/// <summary>Base of the waits a routine can yield that the frame loop resumes at a particular stage.</summary>
public abstract class YieldInstruction
{
}
