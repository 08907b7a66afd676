/*
 * Registers the plugins that let a timeline animate layout rectangles and plain transforms. Each
 * Add call ties an index, counted from the caller's first, to a value kind, a tween tag, a setter
 * that writes the tween's current value to its target, and a getter that packs the property's
 * present value into a ValueContainer. The lambdas are static and keep no state, so they find the
 * object through the tween on each call, by Rt or Tr. Single-axis rotations of rectangles also
 * pass through SetLocalEuler.
 */
using Corvatt;
using Engine;
using Engine.UI;

namespace VornTimeline.Core.Plugins;

// Rectangle-layout transforms (100-120) and transforms (125-138).
public static partial class DefaultCorvattPlugins
{
    /// <summary>
    /// The offsets fix each plugin's index: with first at 100, pivot is 110 and the z scale 120.
    /// Inserting an entry in the middle would shift the later ones onto other properties.
    /// </summary>
    static void BuildRectTransform(int first)
    {
        // The declared kind and the value read from the tween have to agree, here Vector2 with
        // Vector2Val, because the four floats of a ValueContainer do not record what they hold.
        Add(first + 0, PropertyType.Vector2, TweenType.UIAnchoredPosition, static t => Rt(t).anchoredPosition = t.Vector2Val, static t => Box(Rt(t).anchoredPosition));
        // Reads the whole vector back and replaces one component, so the other axis keeps whatever
        // it has at that moment. With the position at (10, 20) and a tween value of 15 the result
        // is (15, 20), and separate x and y tweens can run on one target.
        Add(first + 1, PropertyType.Float, TweenType.UIAnchoredPositionX, static t => Rt(t).anchoredPosition = Rt(t).anchoredPosition.WithComponent(0, t.FloatVal), static t => Box(Rt(t).anchoredPosition.x));
        Add(first + 2, PropertyType.Float, TweenType.UIAnchoredPositionY, static t => Rt(t).anchoredPosition = Rt(t).anchoredPosition.WithComponent(1, t.FloatVal), static t => Box(Rt(t).anchoredPosition.y));
        // Depth goes through anchoredPosition3D, as the two-component anchoredPosition has no z.
        // The CustomFloat tag is shared by several entries here, so only the index and the
        // delegates tell them apart.
        Add(first + 3, PropertyType.Float, TweenType.CustomFloat, static t => Rt(t).anchoredPosition3D = Rt(t).anchoredPosition3D.WithComponent(2, t.FloatVal), static t => Box(Rt(t).anchoredPosition3D.z));
        Add(first + 4, PropertyType.Vector3, TweenType.UIAnchoredPosition3D, static t => Rt(t).anchoredPosition3D = t.Vector3Val, static t => Box(Rt(t).anchoredPosition3D));
        Add(first + 5, PropertyType.Vector2, TweenType.UISizeDelta, static t => Rt(t).sizeDelta = t.Vector2Val, static t => Box(Rt(t).sizeDelta));
        Add(first + 6, PropertyType.Float, TweenType.CustomFloat, static t => Rt(t).sizeDelta = Rt(t).sizeDelta.WithComponent(0, t.FloatVal), static t => Box(Rt(t).sizeDelta.x));
        Add(first + 7, PropertyType.Float, TweenType.CustomFloat, static t => Rt(t).sizeDelta = Rt(t).sizeDelta.WithComponent(1, t.FloatVal), static t => Box(Rt(t).sizeDelta.y));
        // The maximum comes before the minimum: offset 8 is anchorMax and offset 9 is anchorMin.
        Add(first + 8, PropertyType.Vector2, TweenType.UIAnchorMax, static t => Rt(t).anchorMax = t.Vector2Val, static t => Box(Rt(t).anchorMax));
        Add(first + 9, PropertyType.Vector2, TweenType.UIAnchorMin, static t => Rt(t).anchorMin = t.Vector2Val, static t => Box(Rt(t).anchorMin));
        Add(first + 10, PropertyType.Vector2, TweenType.UIPivot, static t => Rt(t).pivot = t.Vector2Val, static t => Box(Rt(t).pivot));
        Add(first + 11, PropertyType.Float, TweenType.CustomFloat, static t => Rt(t).pivot = Rt(t).pivot.WithComponent(0, t.FloatVal), static t => Box(Rt(t).pivot.x));
        Add(first + 12, PropertyType.Float, TweenType.CustomFloat, static t => Rt(t).pivot = Rt(t).pivot.WithComponent(1, t.FloatVal), static t => Box(Rt(t).pivot.y));
        // The value stays three angles in degrees and becomes a quaternion only on writing. The
        // getter therefore reads Euler angles too, so that start and end values are in the same
        // form.
        Add(first + 13, PropertyType.Vector3, TweenType.CustomVector3, static t => Rt(t).localRotation = Quaternion.Euler(t.Vector3Val), static t => Box(Normalization(Rt(t).localEulerAngles)));
        // Only x is folded before writing: 100 becomes -80 and -100 becomes 80, while 90 and 200
        // pass unchanged. The y and z entries below write their angle as it comes.
        Add(first + 14, PropertyType.Float, TweenType.CustomFloat, static t => SetLocalEuler(Rt(t), 0, FoldEulerX(t.FloatVal)), static t => Box(Normalization(Rt(t).localEulerAngles.x)));
        Add(first + 15, PropertyType.Float, TweenType.CustomFloat, static t => SetLocalEuler(Rt(t), 1, t.FloatVal), static t => Box(Normalization(Rt(t).localEulerAngles.y)));
        Add(first + 16, PropertyType.Float, TweenType.CustomFloat, static t => SetLocalEuler(Rt(t), 2, t.FloatVal), static t => Box(Normalization(Rt(t).localEulerAngles.z)));
        Add(first + 17, PropertyType.Vector3, TweenType.Scale, static t => Rt(t).localScale = t.Vector3Val, static t => Box(Rt(t).localScale));
        Add(first + 18, PropertyType.Float, TweenType.ScaleX, static t => Rt(t).localScale = Rt(t).localScale.WithComponent(0, t.FloatVal), static t => Box(Rt(t).localScale.x));
        Add(first + 19, PropertyType.Float, TweenType.ScaleY, static t => Rt(t).localScale = Rt(t).localScale.WithComponent(1, t.FloatVal), static t => Box(Rt(t).localScale.y));
        Add(first + 20, PropertyType.Float, TweenType.ScaleZ, static t => Rt(t).localScale = Rt(t).localScale.WithComponent(2, t.FloatVal), static t => Box(Rt(t).localScale.z));
    }

    /// <summary>
    /// Offsets 0 to 13 cover world position, local position, rotation and scale in that order.
    /// Targets are resolved by Tr, so a scene object or any component will do here, unlike in the
    /// rectangle entries.
    /// </summary>
    static void BuildTransform(int first)
    {
        Add(first + 0, PropertyType.Vector3, TweenType.Position, static t => Tr(t).position = t.Vector3Val, static t => Box(Tr(t).position));
        // The local variable lets one Tr lookup serve both the read and the write. The other two
        // axes are read in world space, so they keep their world values.
        Add(first + 1, PropertyType.Float, TweenType.PositionX, static t => { Transform tr = Tr(t); tr.position = tr.position.WithComponent(0, t.FloatVal); }, static t => Box(Tr(t).position.x));
        Add(first + 2, PropertyType.Float, TweenType.PositionY, static t => { Transform tr = Tr(t); tr.position = tr.position.WithComponent(1, t.FloatVal); }, static t => Box(Tr(t).position.y));
        Add(first + 3, PropertyType.Float, TweenType.PositionZ, static t => { Transform tr = Tr(t); tr.position = tr.position.WithComponent(2, t.FloatVal); }, static t => Box(Tr(t).position.z));
        // From here to offset 7 the values are relative to the parent, where the four entries
        // above use world space.
        Add(first + 4, PropertyType.Vector3, TweenType.LocalPosition, static t => Tr(t).localPosition = t.Vector3Val, static t => Box(Tr(t).localPosition));
        Add(first + 5, PropertyType.Float, TweenType.LocalPositionX, static t => { Transform tr = Tr(t); tr.localPosition = tr.localPosition.WithComponent(0, t.FloatVal); }, static t => Box(Tr(t).localPosition.x));
        Add(first + 6, PropertyType.Float, TweenType.LocalPositionY, static t => { Transform tr = Tr(t); tr.localPosition = tr.localPosition.WithComponent(1, t.FloatVal); }, static t => Box(Tr(t).localPosition.y));
        Add(first + 7, PropertyType.Float, TweenType.LocalPositionZ, static t => { Transform tr = Tr(t); tr.localPosition = tr.localPosition.WithComponent(2, t.FloatVal); }, static t => Box(Tr(t).localPosition.z));
        // Sets the world rotation, and the next entry the local one. Both carry the CustomVector3
        // tag, so the tag does not show which of them a tween drives.
        Add(first + 8, PropertyType.Vector3, TweenType.CustomVector3, static t => Tr(t).rotation = Quaternion.Euler(t.Vector3Val), static t => Box(Normalization(Tr(t).eulerAngles)));
        Add(first + 9, PropertyType.Vector3, TweenType.CustomVector3, static t => Tr(t).localRotation = Quaternion.Euler(t.Vector3Val), static t => Box(Normalization(Tr(t).localEulerAngles)));
        Add(first + 10, PropertyType.Vector3, TweenType.Scale, static t => Tr(t).localScale = t.Vector3Val, static t => Box(Tr(t).localScale));
        Add(first + 11, PropertyType.Float, TweenType.ScaleX, static t => { Transform tr = Tr(t); tr.localScale = tr.localScale.WithComponent(0, t.FloatVal); }, static t => Box(Tr(t).localScale.x));
        Add(first + 12, PropertyType.Float, TweenType.ScaleY, static t => { Transform tr = Tr(t); tr.localScale = tr.localScale.WithComponent(1, t.FloatVal); }, static t => Box(Tr(t).localScale.y));
        Add(first + 13, PropertyType.Float, TweenType.ScaleZ, static t => { Transform tr = Tr(t); tr.localScale = tr.localScale.WithComponent(2, t.FloatVal); }, static t => Box(Tr(t).localScale.z));
    }

    /// <summary>
    /// A plain cast, so the target has to be the RectTransform itself: a scene object or another
    /// component raises InvalidCastException, and a null target passes the cast and fails at the
    /// first property access.
    /// </summary>
    static RectTransform Rt(ReusableTween t) => (RectTransform)t.target!;

    // A timeline may name a scene object or any of its components as a transform's target.
    static Transform Tr(ReusableTween t) => t.target switch
    {
        Transform tr => tr,
        Component c => c.transform,
        SceneObject o => o.transform,
        _ => throw new InvalidCastException("The target is not a transform."),
    };

    /// <summary>Folds an Euler x beyond ±90 (up to 180) back into range, the way the authoring tool writes it.</summary>
    static float FoldEulerX(float v) => v > 90f && v <= 180f ? v - 180f : v < -90f ? v + 180f : v;

    /// <summary>
    /// Replaces one angle and rebuilds the whole rotation from all three. With angles reading (10,
    /// 20, 30), axis 1 and value 90 it writes Euler (10, 90, 30). The other two angles are read
    /// back from the transform on each call, not remembered from the start of the tween.
    /// </summary>
    static void SetLocalEuler(Transform transform, int axis, float value) =>
        transform.localRotation = Quaternion.Euler(transform.localEulerAngles.WithComponent(axis, value));
}
