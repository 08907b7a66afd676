namespace Engine;

/// <summary>A method called by name, with <see cref="intParameter"/>, when playback passes <see cref="time"/>.</summary>
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";
    public int intParameter;

    public AnimationEvent() { }

    public AnimationEvent(float time, string functionName, int intParameter = 0)
    {
        this.time = time;
        this.functionName = functionName ?? throw new ArgumentNullException(nameof(functionName));
        this.intParameter = intParameter;
    }
}
