using System.Collections;
using Client.Foundation;
using Client.Resources;
using Client.Services;
using Engine;
using Platform.Tweening;

namespace Client.Effects;

/// <summary>
/// A cross-fade for one camera switch, added to the new camera's object: its image reaches the screen
/// through the fade material, which blends the captured picture of the previous camera, a colour and
/// the live image while "_Alpha1" falls and then "_Alpha2" rises; after the transition time the
/// material goes back to the resource layer and the component removes itself. The transition runs on
/// the persistent app object; the component also watches the clock itself, so it leaves on time even
/// when that routine is stopped.
/// </summary>
public sealed class ARScreenBlit : Behaviour, IRenderImageHandler
{
    public const string MaterialPath = "AR/Materials/ScreenFade";
    public const string Alpha1 = "_Alpha1";
    public const string Alpha2 = "_Alpha2";
    public const string ColorProperty = "_Color";
    public const string BackgroundProperty = "_BackgroundTex";

    Material? _transitionMat;
    float _transitionTime;
    Texture? _background;
    Color _transitionColor;
    EaseType _inType;
    EaseType _outType;
    float _endTime = float.PositiveInfinity;
    bool _finished;
    readonly List<Tween> _fades = new(2);

    /// <summary>The fade material once loaded; none before and after the fade.</summary>
    public Material? TransitionMaterial => _finished ? null : _transitionMat;

    /// <summary>The ease types handed over; the fade always falls circular-out and rises circular-in.</summary>
    public (EaseType inType, EaseType outType) StoredEases => (_inType, _outType);

    /// <summary>Starts the fade and returns at once: the material loads, then the transition runs for <paramref name="transitionTime"/> seconds.</summary>
    public void Init(float transitionTime, Texture? background, Color transitionColor, EaseType inType, EaseType outType)
        => Begin(transitionTime, background, transitionColor, inType, outType).Coroutine();

    /// <summary>The camera's image through the fade material; unchanged until the material is there.</summary>
    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (_transitionMat.IsAlive() && !_finished) Graphics.Blit(source, destination, _transitionMat!);
        else Graphics.Blit(source, destination);
    }

    protected override void Update()
    {
        if (Time.time >= _endTime) Finish();
    }

    protected override void OnDestroy() => GiveBackMaterial();

    async GVoid Begin(float transitionTime, Texture? background, Color transitionColor, EaseType inType, EaseType outType)
    {
        Material? material = (await VornResources.LoadAssetAsync<Material>(MaterialPath, sceneObject, ResReleaseType.AutoRelease)).result;
        if (!this.IsAlive() || _finished)
        {
            if (material != null) VornResources.Release(material);
            return;
        }
        if (material == null)
        {
            Log.Error("Screen fade material missing: " + MaterialPath);
            Finish();
            return;
        }
        _transitionMat = material;
        _transitionTime = transitionTime;
        _background = background;
        _transitionColor = transitionColor;
        _inType = inType;
        _outType = outType;
        _endTime = Time.time + transitionTime;
        MonoObject? host = MonoObject.Instance;
        if (host != null) host.Coroutine(Transition());
        else StartFade();
    }

    IEnumerator Transition()
    {
        StartFade();
        yield return new WaitForSeconds(_transitionTime);
        Finish();
    }

    void StartFade()
    {
        Material material = _transitionMat!;
        material.SetFloat(Alpha1, 1f);
        material.SetFloat(Alpha2, 0f);
        material.SetColor(ColorProperty, _transitionColor);
        material.SetTexture(BackgroundProperty, _background);
        float half = _transitionTime * 0.5f;
        TweenHost.to(material, half, new TweenConfig().materialFloat(Alpha1, 0f).SetEaseType(EaseType.CircOut));
        TweenHost.to(material, half, new TweenConfig().materialFloat(Alpha2, 1f).SetDelay(half).SetEaseType(EaseType.CircIn));
    }

    void Finish()
    {
        if (_finished) return;
        _finished = true;
        _endTime = float.PositiveInfinity;
        GiveBackMaterial();
        if (this.IsAlive()) Destroy(this);
    }

    void GiveBackMaterial()
    {
        if (_transitionMat == null) return;
        Material material = _transitionMat;
        _transitionMat = null;
        // The ramps end where they were going even when the clock ran a frame ahead of them.
        _fades.Clear();
        TweenHost.FindByTarget(material, _fades);
        foreach (Tween fade in _fades) fade.Complete();
        _fades.Clear();
        VornResources.Release(material);
    }
}
