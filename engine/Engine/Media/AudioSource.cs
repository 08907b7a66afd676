namespace Engine;

/// <summary>
/// Plays a clip, silently: the machine may have no sound, so playing only keeps time, and a clip that
/// does not loop stops at its end.
/// </summary>
public sealed class AudioSource : Behaviour
{
    float _volume = 1f;
    bool _playing;
    bool _paused;

    public AudioClip? clip;

    public bool loop;

    public bool playOnAwake = true;

    public bool mute;

    public float pitch = 1f;

    /// <summary>From 0 to 1; values outside are clamped.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(value);
    }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }

    public bool isPlaying => _playing && !_paused;

    public void Play()
    {
        if (clip == null) return;
        time = 0f;
        _playing = true;
        _paused = false;
    }

    public void Pause()
    {
        if (_playing) _paused = true;
    }

    public void UnPause() => _paused = false;

    public void Stop()
    {
        _playing = false;
        _paused = false;
        time = 0f;
    }

    /// <summary>Plays a clip over whatever plays; silent, so it leaves no trace.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f) => ArgumentNullException.ThrowIfNull(oneShot);

    protected override void Start()
    {
        if (playOnAwake && clip != null && !_playing) Play();
    }

    protected override void Update()
    {
        if (!isPlaying || clip == null) return;
        time += Time.deltaTime * MathF.Abs(pitch);
        if (time < clip.length) return;
        if (loop && clip.length > 0f) time %= clip.length;
        else Stop();
    }
}
