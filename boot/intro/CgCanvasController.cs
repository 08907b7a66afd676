using Client.Foundation;
using Client.UI;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Boot;

/// <summary>
/// The packaged intro video, full screen with its sound: a tap skips it, and it removes itself when it
/// ends or is skipped, running <see cref="finishCb"/> once.
/// </summary>
public sealed class CgCanvasController : Behaviour
{
    public const string file = "Video/cg.mp4";

    public Action? finishCb;
    public VideoPlayer? video;
    public AudioSource? audio;
    public RawImage? image;

    bool _isPlaying, _prepared, _show, _finished;

    protected override void Awake()
    {
        _isPlaying = _prepared = _show = false;
        if (video != null)
        {
            video.prepareCompleted += OnPrepared;
            video.loopPointReached += OnEndReached;
            video.playOnAwake = false;
        }
        if (image != null)
        {
            image.color = Color.black;
            image.gameObject.SetActive(false);
        }
    }

    public bool IsPlaying() => _isPlaying;

    public void Prepare()
    {
        if (video == null) return;
        video.url = Application.streamingAssetsPath + "/" + file;
        video.Prepare();
    }

    public void Play()
    {
        if (image != null) EventListener.Get(image.gameObject).onPointerDown = PointDown;
        _show = true;
    }

    void OnPrepared(VideoPlayer player)
    {
        Log.Info("End reached!");
        audio?.Pause();
        if (image != null)
        {
            image.texture = player.targetTexture as Texture;
            image.color = Color.white;
        }
        _prepared = true;
    }

    protected override void Update()
    {
        if (_isPlaying || !_prepared || !_show) return;
        if (image != null)
        {
            image.gameObject.SetActive(true);
            image.color = Util.HexToColor("FFFFFF00");
            TweenHost.to(image, 0.3f, new TweenConfig().colorProp("color", Util.HexToColor("FFFFFFFF")));
        }
        video?.Play();
        audio?.Play();
        _isPlaying = true;
        _show = false;
    }

    void OnEndReached(VideoPlayer player)
    {
        Log.Info("EndReached");
        Finish();
        _isPlaying = _show = false;
    }

    void PointDown(PointerEventData _)
    {
        Log.Info("PointDown");
        if (image == null)
        {
            Finish();
            return;
        }
        TweenHost.to(image, 0.3f, new TweenConfig().colorProp("color", Util.HexToColor("000000FF")).OnComplete(_ => Finish()));
    }

    /// <summary>Stops video and sound and removes the object; the callback runs once, whichever way the video ended.</summary>
    void Finish()
    {
        if (!this.IsAlive() || _finished) return;
        _finished = true;
        video?.Stop();
        audio?.Stop();
        Destroy(sceneObject);
        finishCb?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (image.IsAlive()) EventListener.Get(image!.gameObject).onPointerDown = null;
        if (video != null)
        {
            video.prepareCompleted -= OnPrepared;
            video.loopPointReached -= OnEndReached;
        }
    }
}
