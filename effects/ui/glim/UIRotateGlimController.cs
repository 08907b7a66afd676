using Client.Foundation;
using Client.Resources;
using Engine;
using Engine.UI;

namespace Client.Effects;

/// <summary>
/// A rotating glim over one UI image: like <see cref="UIGlimController"/>, a copy of the image drawn
/// with a glim material, but the material turns the band by itself, so nothing sweeps here. Main thread only.
/// </summary>
public sealed class UIRotateGlimController : ImageGlimBase
{
    public static int MAX_STYLE_ID = 4;

    int _styleId;
    Color _color;
    float _speed;
    int _dir;

    public static string MaterialPath(int styleId) => UIEffect.ROTATE_GLIM_PATH + styleId;

    public static void RotateGlim(Image target, int styleId, Color color, float delay, float speed, int dir)
    {
        UIRotateGlimController controller = target.sceneObject.AddComponent<UIRotateGlimController>();
        controller._styleId = Math.Min(styleId, MAX_STYLE_ID);
        controller._color = color;
        controller._speed = speed;
        controller._dir = dir;
        Go.DelayCall(controller.InitWhenAlive, delay);
    }

    /// <summary>Stops the first rotating glim of the image after <paramref name="delay"/> seconds, if it still stands then.</summary>
    public static void RemoveRotateGlim(Image target, float delay)
    {
        UIRotateGlimController? controller = target.sceneObject.GetComponent<UIRotateGlimController>();
        if (controller == null) return;
        Go.DelayCall(() =>
        {
            if (controller.IsAlive()) controller.StopGlim();
        }, delay);
    }

    void InitWhenAlive()
    {
        if (this.IsAlive()) InitGlimImg().Coroutine();
    }

    public async GVoid InitGlimImg()
    {
        Image? target = MakeCopy("RotateGlimEffectTemObj");
        if (target == null) return;
        Material? material = (await VornResources.LoadAssetAsync<Material>(MaterialPath(_styleId), sceneObject, ResReleaseType.AutoRelease)).result;
        if (!_glimImg.IsAlive() || material == null) return;
        Image copy = _glimImg!;
        copy.material = material;
        material.SetColor(GlimShaderIds.Color, _color);
        material.SetFloat(GlimShaderIds.Speed, _speed);
        material.SetFloat(GlimShaderIds.Direction, _dir);
        GlimCopy.WriteImageGeometry(copy, material);
        StandIn(target);
    }
}
