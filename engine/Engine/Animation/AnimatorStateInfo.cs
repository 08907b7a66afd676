namespace Engine;

/// <summary>What an animator plays now.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string? name, float normalizedTime, float length, bool loop)
    {
        this.name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>The state's name; none when nothing plays.</summary>
    public string? name { get; }

    /// <summary>Passes through the clip so far: 0.5 halfway through the first, 2 after two loops.</summary>
    public float normalizedTime { get; }

    public float length { get; }

    public bool loop { get; }

    public bool IsName(string stateName) => name != null && name == stateName;
}
