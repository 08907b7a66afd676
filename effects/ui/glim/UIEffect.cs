using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Effects;

/// <summary>
/// The game code's way to put glims on UI images and to fade images and canvas groups. Every tween
/// here is linear, runs on scaled time and targets the object named, so stopping that object's
/// tweens stops it. Main thread only.
/// </summary>
public static class UIEffect
{
    public const string GLIM_PATH = "Effects/UIEffect/GlimEffect/UIGlimMat";
    public const string ROTATE_GLIM_PATH = "Effects/UIEffect/RotateEffect/UIRotateGlimMat";

    static readonly Color Clear = new(1f, 1f, 1f, 0f);

    public static void AddGlim(Image target, int styleId, Color color, Vector2 offset, int count, float delay, float time, float interval, float scale)
        => UIGlimController.Glim(target, styleId, color, offset, count, delay, time, interval, scale);

    /// <summary>An endless white sweep of 0.6 s every 0.9 s.</summary>
    public static void AddGlimSimple(Image target, int styleId)
        => UIGlimController.Glim(target, styleId, Color.white, Vector2.zero, -1, 0f, 0.6f, 0.3f, 1f);

    /// <summary>One white sweep of 0.6 s.</summary>
    public static void AddGlimOnce(Image target, int styleId)
        => UIGlimController.Glim(target, styleId, Color.white, Vector2.zero, 1, 0f, 0.6f, 0.3f, 1f);

    public static void RemoveGlim(Image target, float delay) => UIGlimController.RemoveGlim(target, delay);

    public static void AddRotateGlim(Image target, int styleId, Color color, float delay, float speed, int dir)
        => UIRotateGlimController.RotateGlim(target, styleId, color, delay, speed, dir);

    public static void AddRotateGlimSimple(Image target, int styleId)
        => UIRotateGlimController.RotateGlim(target, styleId, Color.white, 0f, 1f, RotateDir.CW);

    public static void RemoveRotateGlim(Image target, float delay) => UIRotateGlimController.RemoveRotateGlim(target, delay);

    /// <summary>From clear white back to the image's colour of now.</summary>
    public static void FadeIn(Image target, float delay, float time)
    {
        Color shown = target.color;
        target.color = Clear;
        TweenHost.to(target, time, new TweenConfig().colorProp("color", shown).SetDelay(delay));
    }

    public static void FadeOut(Image target, float delay, float time)
        => TweenHost.to(target, time, new TweenConfig().colorProp("color", Clear).SetDelay(delay));

    /// <summary>From 0 back to the group's alpha of now.</summary>
    public static void FadeIn(CanvasGroup target, float delay, float time)
    {
        float shown = target.alpha;
        target.alpha = 0f;
        TweenHost.to(target, time, new TweenConfig().floatProp("alpha", shown).SetDelay(delay));
    }

    public static void FadeOut(CanvasGroup target, float delay, float time)
        => TweenHost.to(target, time, new TweenConfig().floatProp("alpha", 0f).SetDelay(delay));
}
