using Client.Foundation;
using Client.Resources;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Effects;

/// <summary>
/// A sweeping glim over one UI image: a copy of the image, drawn with a glim material, lies over it
/// while the band sweeps once, a counted number of times or endlessly. Added by <see cref="Glim"/>, one
/// more per call; gone, with its copy, after <see cref="ImageGlimBase.StopGlim"/>. Main thread only.
/// </summary>
public sealed class UIGlimController : ImageGlimBase
{
    public static int MAX_STYLE_ID = 5;

    int _styleId;
    Color _color;
    Vector2 _offset;
    int _glimCount;
    float _time;
    float _interval;
    float _scale;
    Vector2 _tiling;

    /// <summary>The material address of the style: the path and the number, with nothing between.</summary>
    public static string MaterialPath(int styleId) => UIEffect.GLIM_PATH + styleId;

    public static void Glim(Image target, int styleId, Color color, Vector2 offset, int count, float delay, float time, float interval, float scale)
    {
        UIGlimController controller = target.sceneObject.AddComponent<UIGlimController>();
        controller._styleId = Math.Min(styleId, MAX_STYLE_ID);
        controller._color = color;
        controller._offset = offset;
        controller._glimCount = count;
        controller._time = time;
        controller._interval = interval;
        controller._scale = scale;
        controller.InitGlimImg().Coroutine();
        Go.DelayCall(controller.DoGlim, delay);
    }

    /// <summary>Stops the first glim controller of the image after <paramref name="delay"/> seconds; none there, nothing.</summary>
    public static void RemoveGlim(Image target, float delay)
    {
        UIGlimController? controller = target.sceneObject.GetComponent<UIGlimController>();
        if (controller == null) return;
        Go.DelayCall(controller.StopGlim, delay);
    }

    public async GVoid InitGlimImg()
    {
        Image? target = MakeCopy("glimEffectTemObj");
        if (target == null) return;
        Material? material = (await VornResources.LoadAssetAsync<Material>(MaterialPath(_styleId), sceneObject, ResReleaseType.AutoRelease)).result;
        if (!_glimImg.IsAlive() || material == null) return;
        Image copy = _glimImg!;
        copy.material = material;
        material.SetColor(GlimShaderIds.Color, _color);
        Rect rect = copy.rectTransform.rect;
        _tiling = new Vector2(rect.width / rect.height / (2f * _scale), _styleId == 1 ? 1f : 1f / _scale);
        material.SetTextureScale(GlimShaderIds.MaskTex, _tiling);
        // A band thinner than the mask samples the mask's middle, not its bottom.
        material.SetTextureOffset(GlimShaderIds.MaskTex, _tiling.y >= 1f ? _offset : new Vector2(_offset.x, _offset.y + (1f - _tiling.y) * 0.5f));
        material.SetFloat(GlimShaderIds.Offset, -1f);
        GlimCopy.WriteImageGeometry(copy, material);
        StandIn(target);
    }

    public void DoGlim()
    {
        if (!this.IsAlive() || !_glimImg.IsAlive()) return;
        Material material = _glimImg!.material;
        material.SetFloat(GlimShaderIds.Offset, 1f);
        TweenHost.to(material, _time, new TweenConfig().materialFloat("_Offset", -_tiling.x));
        if (_glimCount == -1)
        {
            Invoke(nameof(DoGlim), _time + _interval);
            return;
        }
        _glimCount--;
        if (_glimCount >= 1) Invoke(nameof(DoGlim), _time + _interval);
    }

    protected override void CancelPending() => CancelInvoke(nameof(DoGlim));
}
