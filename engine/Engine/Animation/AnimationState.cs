namespace Engine;

/// <summary>The playback of one clip: where it is, how fast it goes and how it ends.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public string name { get; }
    public AnimationClip clip { get; }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }

    public float speed { get; set; } = 1f;

    /// <summary>The clip's own wrap mode unless set.</summary>
    public WrapMode wrapMode { get; set; }

    public float length => clip.length;

    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    /// <summary>True while the state plays.</summary>
    public bool enabled { get; internal set; }

    internal bool StartPending;

    internal WrapMode EffectiveWrap => wrapMode != WrapMode.Default ? wrapMode : clip.wrapMode == WrapMode.Default ? WrapMode.Once : clip.wrapMode;
}
