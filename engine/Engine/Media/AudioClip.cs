namespace Engine;

/// <summary>A sound by name and length; its samples are not kept (this engine plays no sound).</summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(string name, float length)
    {
        base.name = name;
        this.length = length < 0f ? throw new ArgumentOutOfRangeException(nameof(length)) : length;
    }

    public float length { get; }
}
