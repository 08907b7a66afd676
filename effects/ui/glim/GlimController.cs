using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Effects;

/// <summary>
/// The glim a screen carries from the editor: sweeps the band of a private copy of
/// <see cref="glimMat"/> across the child graphic named "Glim", by itself or when told. Without such a
/// child it does nothing. Only one chain of sweeps runs at a time. Main thread only.
/// </summary>
public sealed class GlimController : Behaviour
{
    public Material? glimMat;
    public float startOffset;
    public float endOffset = -0.8f;
    public Vector2 tiling = new(0.3f, 0.3f);
    public Vector2 offset = new(0.6f, 0f);
    public bool isAutoPlay;
    public bool isAutoPlayOnEnable;
    public int GlimCount = -1;
    public float Interval = 0.3f;
    public float Speed = 0.6f;

    Graphic? _glimImg;
    // Sweeps left in the running chain; the configured count stays as set, so enabling again starts a full chain.
    int _sweepsLeft = -1;

    /// <summary>The child graphic the band sweeps over, once found.</summary>
    public Graphic? glimImage => _glimImg;

    protected override void Start()
    {
        if (!FindGlim()) return;
        if (isAutoPlay) StartGlim(GlimCount, 0f, Speed, Interval);
    }

    protected override void OnEnable()
    {
        if (isAutoPlayOnEnable) StartGlim(GlimCount, 0f, Speed, Interval);
    }

    public void StartGlim(int count, float delay, float speed, float interval)
    {
        GlimCount = count;
        _sweepsLeft = count;
        Interval = interval;
        Speed = speed;
        CancelInvoke(nameof(DoGlim));
        Invoke(nameof(DoGlim), delay);
    }

    public void DoGlim()
    {
        if (!FindGlim()) return;
        Material material = _glimImg!.material;
        material.SetFloat(GlimShaderIds.Offset, startOffset);
        TweenHost.to(material, Speed, new TweenConfig().materialFloat("_Offset", endOffset));
        if (_sweepsLeft != -1)
        {
            _sweepsLeft--;
            if (_sweepsLeft <= 0) return;
        }
        Invoke(nameof(DoGlim), Interval + Speed);
    }

    /// <summary>Cancels the pending sweeps; the running one finishes.</summary>
    public void StopGlim() => CancelInvoke(nameof(DoGlim));

    protected override void OnDestroy() => CancelInvoke(nameof(DoGlim));

    bool FindGlim()
    {
        Graphic? graphic = transform.Find("Glim")?.GetComponent<Graphic>();
        if (graphic == null) return false;
        if (_glimImg == null && glimMat != null)
        {
            _glimImg = graphic;
            var copy = new Material(glimMat);
            graphic.material = copy;
            copy.SetFloat(GlimShaderIds.Offset, startOffset);
            copy.SetTextureScale(GlimShaderIds.MaskTex, tiling);
            copy.SetTextureOffset(GlimShaderIds.MaskTex, offset);
        }
        return _glimImg != null;
    }
}
