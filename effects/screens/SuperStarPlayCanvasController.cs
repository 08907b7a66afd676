/*
 * Plays a skill video once two conditions meet, in either order: the player reports it prepared,
 * and playback is requested. SetData fills the panel, starts the preparation and requests playback
 * 0.3 seconds later; the play button makes the same request. Both only set flags, and Update
 * starts picture and sound together when it finds them set. The end of the video clears the
 * request but keeps the prepared state, so a replay needs only another press.
 */
using Client.Foundation;
using Client.UI;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Effects;

/// <summary>
/// A star player's skill video in a panel with a title, tips, icons, a play button and a close area:
/// black until the video is prepared, then its first frame; playing on request, grey at its end with
/// the play button back. A video that cannot be prepared leaves the panel black.
/// </summary>
public sealed class SuperStarPlayCanvasController : Behaviour
{
    public VideoPlayer? video;
    public AudioSource? audio;
    public RawImage? image;
    public string file = "";
    public Action? finishCb;

    bool _isPlaying;
    /// <summary>
    /// Stays true after the video ends, which lets a replay start without preparing again.
    /// </summary>
    bool _prepared;
    /// <summary>
    /// A pending request to play, used up by Update when playback starts.
    /// </summary>
    bool _show;
    Button? _playBtn;
    SceneObject? _ticObj;

    protected override void Awake()
    {
        _isPlaying = _prepared = _show = false;
        if (video != null)
        {
            video.prepareCompleted += Prepared;
            video.loopPointReached += EndReached;
            video.playOnAwake = false;
            video.source = VideoSource.Url;
        }
        if (image != null) image.color = Color.black;
        _ticObj = transform.Find("Panel/TicNameBg")?.sceneObject;
        _playBtn = transform.Find("PlayBtn")?.GetComponent<Button>();
        _playBtn?.onClick.AddListener(Play);
        transform.Find("bg")?.GetComponent<Button>()?.onClick.AddListener(Close);
    }

    /// <summary>
    /// The lists are read by position: text then tips, icon then background. A missing or shorter
    /// list leaves the remaining elements as they were.
    /// </summary>
    public void SetData(List<string>? strs, List<Sprite>? sps, int skillId, bool ShowTic)
    {
        if (ShowTic) Extend.Show(_ticObj);
        else Extend.Hide(_ticObj);
        if (strs is { Count: > 0 })
        {
            SetText("Panel/Text", strs[0]);
            if (strs.Count > 1) SetText("Panel/Tips", strs[1]);
        }
        if (sps is { Count: > 0 })
        {
            SetSprite("Panel/bg/icon", sps[0]);
            if (sps.Count > 1) SetSprite("Panel/bg", sps[1]);
        }
        // Skill 12 gives "Video/Skill_12.mp4"; this must be set before Prepare, which builds the
        // URL from it.
        file = "Video/Skill_" + skillId + ".mp4";
        Prepare();
        Go.DelayCall(PlayWhenAlive, 0.3f);
    }

    public void Prepare()
    {
        if (video == null) return;
        video.url = Application.streamingAssetsPath + "/" + file;
        video.Prepare();
    }

    /// <summary>
    /// Starts nothing itself: a request made before the video is prepared waits in the flag until
    /// Update can serve it.
    /// </summary>
    public void Play()
    {
        Extend.Hide(_playBtn?.sceneObject);
        if (image != null) EventListener.Get(image.sceneObject).onPointerDown += PointDown;
        _show = true;
    }

    public bool IsPlaying() => _isPlaying;

    public void Prepared(VideoPlayer player)
    {
        audio?.Pause();
        if (image != null)
        {
            image.texture = player.texture as Texture;
            image.color = Color.white;
        }
        _prepared = true;
    }

    public void EndReached(VideoPlayer player)
    {
        Log.Info("EndReached");
        video?.Pause();
        audio?.Pause();
        if (image != null) image.color = Util.HexToColor("646464FF");
        // The callback runs before the flags are cleared, so IsPlaying still returns true inside
        // it.
        finishCb?.Invoke();
        _isPlaying = _show = false;
        Extend.Show(_playBtn?.sceneObject);
    }

    public void PointDown(PointerEventData eventData) => Log.Info("PointDown");

    protected override void Update()
    {
        if (_isPlaying || !_prepared || !_show) return;
        if (image != null)
        {
            Extend.Show(image.sceneObject);
            // On a replay this fades the grey left by the previous end back to white.
            TweenHost.to(image, 0.3f, new TweenConfig().colorProp("color", Util.HexToColor("FFFFFFFF")));
        }
        video?.Play();
        audio?.Play();
        _isPlaying = true;
        _show = false;
    }

    protected override void OnDestroy()
    {
        if (image.IsAlive())
        {
            EventListener listener = EventListener.Get(image!.sceneObject);
            listener.onPointerDown -= PointDown;
        }
        if (video != null)
        {
            video.prepareCompleted -= Prepared;
            video.loopPointReached -= EndReached;
        }
        ResourceRegistry.UnloadUnusedAssets();
    }

    /// <summary>
    /// The delayed call can fire after the panel was closed, hence the check.
    /// </summary>
    void PlayWhenAlive()
    {
        if (this.IsAlive()) Play();
    }

    void Close() => Destroy(sceneObject);

    void SetText(string path, string text)
    {
        Text? label = transform.Find(path)?.GetComponent<Text>();
        if (label != null) label.text = text;
    }

    void SetSprite(string path, Sprite sprite)
    {
        Image? target = transform.Find(path)?.GetComponent<Image>();
        if (target != null) target.sprite = sprite;
    }
}
