namespace Engine;

/// <summary>
/// Plays a video from a URL or file path into <see cref="targetTexture"/>, which the rendering layer
/// fills. There is no decoder here: a source is "prepared" at the next update once a URL is set, its
/// length comes from <see cref="LengthProbe"/> (0 when unknown), and playing advances the time so the
/// end-of-video notice comes when the length is reached.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    bool _preparing;
    bool _playing;
    bool _endReached;

    /// <summary>Tells the length in seconds of a source, or 0 when unknown; set by whoever can read videos.</summary>
    public static Func<string, double>? LengthProbe { get; set; }

    public string url = "";

    public bool playOnAwake = true;

    public bool isLooping;

    /// <summary>Where the frames go: a texture of the rendering layer, or none.</summary>
    public EngineObject? targetTexture;

    public double time { get; set; }

    public double length { get; private set; }

    public bool isPrepared { get; private set; }

    public bool isPlaying => _playing;

    public bool isPaused => isPrepared && !_playing;

    /// <summary>Raised on the main thread once the source is ready to play.</summary>
    public event Action<VideoPlayer>? prepareCompleted;

    /// <summary>Raised when playback reaches the end (every time round when looping).</summary>
    public event Action<VideoPlayer>? loopPointReached;

    /// <summary>Raised when a source cannot be prepared (no URL).</summary>
    public event Action<VideoPlayer, string>? errorReceived;

    /// <summary>Gets the source ready; <see cref="prepareCompleted"/> follows at an update.</summary>
    public void Prepare()
    {
        if (isPrepared) return;
        _preparing = true;
    }

    /// <summary>Plays from the current time, preparing first when needed.</summary>
    public void Play()
    {
        _playing = true;
        _endReached = false;
        if (!isPrepared) Prepare();
    }

    public void Pause() => _playing = false;

    public void Stop()
    {
        _playing = false;
        _preparing = false;
        isPrepared = false;
        time = 0;
    }

    protected override void Start()
    {
        if (playOnAwake && !string.IsNullOrEmpty(url) && !_playing) Play();
    }

    protected override void Update()
    {
        if (_preparing) FinishPrepare();
        if (!_playing || !isPrepared) return;
        time += Time.deltaTime;
        if (time < length || _endReached) return;
        if (isLooping) time = length > 0 ? time % length : 0;
        else
        {
            time = length;
            _playing = false;
            _endReached = true;
        }
        Raise(loopPointReached);
    }

    void FinishPrepare()
    {
        _preparing = false;
        if (string.IsNullOrEmpty(url))
        {
            _playing = false;
            Action<VideoPlayer, string>? error = errorReceived;
            Log.Warning($"VideoPlayer on {name} cannot prepare: no source URL");
            if (error == null) return;
            try
            {
                error(this, "No source URL");
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            return;
        }
        double probed = 0;
        try
        {
            probed = LengthProbe?.Invoke(url) ?? 0;
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        length = probed > 0 && double.IsFinite(probed) ? probed : 0;
        isPrepared = true;
        Raise(prepareCompleted);
    }

    void Raise(Action<VideoPlayer>? handlers)
    {
        if (handlers == null) return;
        try
        {
            handlers(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal static void ResetProbe() => LengthProbe = null;
}
