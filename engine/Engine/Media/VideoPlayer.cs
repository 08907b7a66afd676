namespace Engine;

/// <summary>
/// Plays a video from a URL or file path. There is no decoder here: a local movie is "prepared" at the
/// next update when its file holds a movie header, whose length it takes (a missing or damaged file is
/// reported through <see cref="errorReceived"/>); a remote one is taken on trust, of unknown length.
/// Prepared, it shows one still frame in <see cref="texture"/>, and playing advances the time so the
/// end-of-video notice comes when the length is reached.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    bool _preparing;
    bool _playing;
    bool _endReached;

    /// <summary>Makes the still frame of a prepared movie of the given picture size; set by the rendering layer.</summary>
    public static Func<int, int, EngineObject?>? StillFrameMaker { get; set; }

    public VideoSource source = VideoSource.VideoClip;

    public string url = "";

    public bool playOnAwake = true;

    public bool isLooping;

    /// <summary>Where the frames go: a texture of the rendering layer, or none.</summary>
    public EngineObject? targetTexture;

    /// <summary>The picture shown while prepared: a still frame of the movie's size; none before.</summary>
    public EngineObject? texture { get; private set; }

    public double time { get; set; }

    public double length { get; private set; }

    public bool isPrepared { get; private set; }

    public bool isPlaying => _playing;

    public bool isPaused => isPrepared && !_playing;

    /// <summary>Raised on the main thread once the source is ready to play.</summary>
    public event Action<VideoPlayer>? prepareCompleted;

    /// <summary>Raised when playback reaches the end (every time round when looping).</summary>
    public event Action<VideoPlayer>? loopPointReached;

    /// <summary>Raised when a source cannot be prepared: no URL, or a local file that is missing or no movie.</summary>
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
        texture = null;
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
            Fail("No source URL");
            return;
        }
        MovieHeader header = default;
        string? path = LocalPath(url);
        if (path != null && !MovieHeader.TryRead(path, out header, out string error))
        {
            Fail(error);
            return;
        }
        length = header.length > 0 && double.IsFinite(header.length) ? header.length : 0;
        texture = MakeStillFrame(header);
        isPrepared = true;
        Raise(prepareCompleted);
    }

    void Fail(string message)
    {
        _playing = false;
        Log.Warning($"VideoPlayer on {name} cannot prepare {url}: {message}");
        Action<VideoPlayer, string>? error = errorReceived;
        if (error == null) return;
        try
        {
            error(this, message);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    static EngineObject? MakeStillFrame(MovieHeader header)
    {
        try
        {
            return StillFrameMaker?.Invoke(header.width, header.height);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return null;
        }
    }

    // A file path or file URL can be checked here; any other address is streamed by the real player.
    static string? LocalPath(string source)
    {
        if (source.StartsWith("file://", StringComparison.OrdinalIgnoreCase))
            return Uri.TryCreate(source, UriKind.Absolute, out Uri? uri) ? uri.LocalPath : source["file://".Length..];
        return source.Contains("://", StringComparison.Ordinal) ? null : source;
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
}
