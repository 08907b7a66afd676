using Client.Foundation;
using Client.Resources;
using Client.Services;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Effects;

/// <summary>
/// The experience animation: a bar that fills in <see cref="TIME"/> seconds while four textured meshes
/// show a downloaded picture per step (or their own when it has not arrived) and the text the step's
/// tip. Hidden from its creation until the animation starts. At most four steps: the meshes and the
/// texture slots number four, so only the first four ids are taken. Main thread only.
/// </summary>
public sealed class ExperienceAnimationController : Behaviour
{
    public const float TIME = 7.0f;
    public const string ANIMATION_PATH = "UI/Experiences/Prefabs/Animations/";
    public const string ClipName = "pm_02";
    public const string TipKey = "Experience/Animation/Tip";
    const int Steps = 4;
    static readonly int PictureId = Shader.PropertyToID("_node_2665");

    RectTransform? _barBg;
    RectTransform? _bar;
    Text? _tx;
    Animation? _animation;
    readonly Material?[] _mats = new Material?[Steps];
    List<int> _ids = new();
    readonly List<int> _defaultIds = new() { 1, 2, 3, 4 };
    readonly Texture2D?[] _textures = new Texture2D?[Steps];
    Action? _finish;

    /// <summary>The picture stored for a step slot, or none.</summary>
    public Texture2D? TextureAt(int slot) => _textures[slot];

    protected override void Awake()
    {
        _barBg = transform.Find("msg/BarBg") as RectTransform;
        _bar = _barBg?.Find("Bar") as RectTransform;
        for (int i = 0; i < Steps; i++) _mats[i] = FindDeep(transform, "mesh_" + (i + 1))?.GetComponent<MeshRenderer>()?.material;
        _animation = GetComponent<Animation>();
        _tx = transform.Find("msg/TextBar/Text")?.GetComponent<Text>();
        Extend.Hide(sceneObject);
        ScreenLock.Instance?.LockUI(8f);
    }

    public void Play(List<int>? animationIds, Action? finishCallback)
    {
        _ids = animationIds == null ? new List<int>() : animationIds.GetRange(0, Math.Min(Steps, animationIds.Count));
        _finish = finishCallback;
        LoadTexture(_ids);
        Invoke(nameof(StartAnimation), 0.3f);
    }

    public void LoadTexture(List<int>? ids)
    {
        if (ids == null) return;
        for (int i = 0; i < ids.Count; i++)
        {
            int id = ids[i];
            Go.DelayCall(() =>
            {
                if (this.IsAlive()) SaveTes(id);
            }, i * 0.3f);
        }
    }

    public void SaveTes(int id)
    {
        int slot = _ids.IndexOf(id);
        if (slot < 0 || slot >= Steps) return;
        GetTexture(id.ToString(System.Globalization.CultureInfo.InvariantCulture), texture =>
        {
            if (!this.IsAlive() || texture == null) return;
            Texture2D? replaced = _textures[slot];
            _textures[slot] = texture;
            // The slot owns its picture: one that arrives again replaces and frees the earlier one.
            if (replaced.IsAlive() && !ReferenceEquals(replaced, texture)) Destroy(replaced!);
        });
    }

    public void GetTexture(string id, Action<Texture2D>? callback)
        => LoadNetworkAssetsManager.Instance.LoadExperienceAnimationTexture(id, callback, true);

    public void StartAnimation()
    {
        Extend.Show(sceneObject);
        _animation?.Play(ClipName);
        if (_bar == null || _barBg == null) return;
        TweenHost.StopByTarget(_bar);
        TweenHost.to(_bar, TIME, new TweenConfig().vector2Prop("sizeDelta", new Vector2(_barBg.rect.width, _bar.sizeDelta.y)));
    }

    public void OnAnimation(int index)
    {
        if (index > _ids.Count)
        {
            EndAnimation();
            return;
        }
        int k = index - 1;
        if (k < 0) return;
        int tip;
        Texture2D? picture = _textures[k];
        if (picture.IsAlive())
        {
            _mats[k]?.SetTexture(PictureId, picture);
            tip = _ids[k];
        }
        else tip = _defaultIds[k];
        if (_tx != null) _tx.text = LanguageService.Instance.GetStringByKey(TipKey + tip.ToString(System.Globalization.CultureInfo.InvariantCulture), "");
    }

    public void EndAnimation()
    {
        _animation?.Stop();
        _finish?.Invoke();
    }

    public void StopAnimation()
    {
        CancelInvoke();
        EndAnimation();
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < Steps; i++)
        {
            if (_textures[i].IsAlive()) Destroy(_textures[i]!);
            _textures[i] = null;
            _mats[i] = null;
        }
        _finish = null;
        _ids = new List<int>();
    }

    static Transform? FindDeep(Transform parent, string name)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (child.name == name) return child;
            Transform? below = FindDeep(child, name);
            if (below != null) return below;
        }
        return null;
    }
}
