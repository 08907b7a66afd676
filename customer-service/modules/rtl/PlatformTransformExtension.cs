using Client.Sdk;
using Engine;
using Platform.Tweening;

namespace Client.CustomerService;

/// <summary>Scales that keep a page's mirror sign, and the page-opening animation.</summary>
public static class PlatformTransformExtension
{
    public const float PageAnimationSeconds = 0.3f;
    public const float PageAnimationStartScale = 1.2f;

    /// <summary>Sets the local scale; on a mirrored Arabic page object the x component is negated first.</summary>
    public static void SetLocalScale(Transform transform, Vector3 scale)
    {
        if (IsMirrored(transform)) scale.x = -scale.x;
        transform.localScale = scale;
    }

    /// <summary>The page grows in from 1.2 times its size over 0.3 s, easing out, its mirror sign kept.</summary>
    public static void MyPageAnimation(Transform transform)
    {
        float sign = IsMirrored(transform) ? -1f : 1f;
        transform.localScale = new Vector3(sign * PageAnimationStartScale, PageAnimationStartScale, PageAnimationStartScale);
        VornSDKGo.to(transform, PageAnimationSeconds,
            new TweenConfig().vector3Prop(nameof(Transform.localScale), new Vector3(sign, 1f, 1f)).SetEaseType(EaseType.ExpoOut));
    }

    static bool IsMirrored(Transform transform) =>
        CscLanguage.IsArabic && transform.sceneObject.GetComponent<PlatformSetSymmetry>() is { IsSetSymmetry: true };
}
