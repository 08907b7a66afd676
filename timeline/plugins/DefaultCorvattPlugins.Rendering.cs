/*
 * Registers plugins that write a tween's interpolated value to a component and read the present
 * value back through a matching getter. CreateTweenNew and PrimeVisualOwner.Build look a plugin up
 * by id and hand both delegates to the tween, so the two must agree on units and component order.
 * An id is the block's first id plus a fixed offset, and timeline items refer to plugins by that
 * number. Moving an offset therefore changes what existing items drive, and a repeated one
 * silently replaces the earlier entry in Add.
 */
using Corvatt;
using Engine;

namespace VornTimeline.Core.Plugins;

// Audio sources (140), cameras (160), lights (170), mesh renderers (180), rigid bodies (200) and sprite renderers (210).
public static partial class DefaultCorvattPlugins
{
    static void BuildAudioSource(int first)
    {
        Add(first + 0, PropertyType.Float, TweenType.AudioVolume, static t => ((AudioSource)t.target!).volume = t.FloatVal, static t => Box(((AudioSource)t.target!).volume));
        Add(first + 1, PropertyType.Float, TweenType.AudioPitch, static t => ((AudioSource)t.target!).pitch = t.FloatVal, static t => Box(((AudioSource)t.target!).pitch));
        // A tween type does not identify a plugin: the playback position shares AudioVolume with
        // the volume above, and only the id and the delegates tell them apart.
        Add(first + 2, PropertyType.Float, TweenType.AudioVolume, static t => ((AudioSource)t.target!).time = t.FloatVal, static t => Box(((AudioSource)t.target!).time));
    }

    static void BuildCamera(int first)
    {
        Add(first + 0, PropertyType.Color, TweenType.CameraBackgroundColor, static t => Cam(t).backgroundColor = t.ColorVal, static t => Box(Cam(t).backgroundColor));
        Add(first + 1, PropertyType.Float, TweenType.CameraFieldOfView, static t => Cam(t).fieldOfView = t.FloatVal, static t => Box(Cam(t).fieldOfView));
        // Rectangles travel as x, y, width and height, so the size is interpolated and not the far
        // corner.
        Add(first + 2, PropertyType.Rect, TweenType.CameraRect, static t => Cam(t).rect = t.RectVal, static t => Box(Cam(t).rect));
        Add(first + 3, PropertyType.Rect, TweenType.CameraPixelRect, static t => Cam(t).pixelRect = t.RectVal, static t => Box(Cam(t).pixelRect));
        Add(first + 4, PropertyType.Float, TweenType.CameraFarClipPlane, static t => Cam(t).farClipPlane = t.FloatVal, static t => Box(Cam(t).farClipPlane));
        Add(first + 5, PropertyType.Float, TweenType.CameraNearClipPlane, static t => Cam(t).nearClipPlane = t.FloatVal, static t => Box(Cam(t).nearClipPlane));
        Add(first + 6, PropertyType.Float, TweenType.CameraOrthographicSize, static t => Cam(t).orthographicSize = t.FloatVal, static t => Box(Cam(t).orthographicSize));
        Add(first + 7, PropertyType.Float, TweenType.CameraOrthographicSize, static t => Cam(t).focalLength = t.FloatVal, static t => Box(Cam(t).focalLength));
        Add(first + 8, PropertyType.Vector2, TweenType.UIAnchoredPosition, static t => Cam(t).lensShift = t.Vector2Val, static t => Box(Cam(t).lensShift));
    }

    static void BuildLight(int first)
    {
        Add(first + 0, PropertyType.Color, TweenType.LightColor, static t => ((Light)t.target!).color = t.ColorVal, static t => Box(((Light)t.target!).color));
        // CreateTweenNew ends floats at 0 and colours at opaque white, so a new tween on a light
        // of intensity 1.5 fades it out until another end value is set.
        Add(first + 1, PropertyType.Float, TweenType.LightIntensity, static t => ((Light)t.target!).intensity = t.FloatVal, static t => Box(((Light)t.target!).intensity));
        Add(first + 2, PropertyType.Float, TweenType.LightRange, static t => ((Light)t.target!).range = t.FloatVal, static t => Box(((Light)t.target!).range));
        Add(first + 3, PropertyType.Float, TweenType.LightShadowStrength, static t => ((Light)t.target!).shadowStrength = t.FloatVal, static t => Box(((Light)t.target!).shadowStrength));
    }

    static void BuildMeshRenderer(int first)
    {
        // The first delegate asks the renderer for its material each time it is called, so it
        // follows a material swapped in later.
        AddMaterialBlock(first, static t => ((Renderer)t.target!).sharedMaterial, static t => CopySharedMaterial((Renderer)t.unityTarget!));
    }

    static void BuildRigidbody(int first)
    {
        Add(first + 0, PropertyType.Vector3, TweenType.RigidbodyMovePosition, static t => ((Rigidbody)t.target!).MovePosition(t.Vector3Val), static t => Box(((Rigidbody)t.target!).position));
        // The rotation is animated as three separate angles in degrees and becomes a quaternion
        // only here. A y angle going from 350 to 10 therefore turns back through 180; an end of
        // 370 takes the short way.
        Add(first + 1, PropertyType.Vector3, TweenType.CustomVector3, static t => ((Rigidbody)t.target!).MoveRotation(Quaternion.Euler(t.Vector3Val)), static t => Box(((Rigidbody)t.target!).rotation.eulerAngles));
    }

    static void BuildSpriteRenderer(int first)
    {
        Add(first + 0, PropertyType.Color, TweenType.Color, static t => ((SpriteRenderer)t.target!).color = t.ColorVal, static t => Box(((SpriteRenderer)t.target!).color));
        Add(first + 1, PropertyType.Vector2, TweenType.ScaleY, static t => ((SpriteRenderer)t.target!).size = t.Vector2Val, static t => Box(((SpriteRenderer)t.target!).size));
        // These three ids make NeedMaterialOp answer true; the colour and size plugins above stay
        // out of the list.
        PluginsNeedMaterialOp.Add(first + 2);
        PluginsNeedMaterialOp.Add(first + 3);
        PluginsNeedMaterialOp.Add(first + 4);
        Func<ReusableTween, Material?> material = static t => ((Renderer)t.target!).sharedMaterial;
        // The copy is made in the Init hook, which PrimeVisualOwner.Build runs after setup and
        // before inserting the tween; CreateTweenNew does not call it. If the cast or the copy
        // throws, Build logs the error and leaves that item out.
        Add(first + 2, PropertyType.Float, TweenType.MaterialProperty, MaterialFloatSetter(material), MaterialFloatGetter(material), static t => CopyOwnSpriteMaterial((Renderer)t.tween!.unityTarget!), NoCreate);
        Add(first + 3, PropertyType.Vector4, TweenType.MaterialPropertyVector4, MaterialVectorSetter(material), MaterialVectorGetter(material), static t => CopyOwnSpriteMaterial((Renderer)t.tween!.unityTarget!), NoCreate);
        Add(first + 4, PropertyType.Color, TweenType.MaterialColorProperty, MaterialColorSetter(material), MaterialColorGetter(material), static t => CopySpriteSharedMaterial((Renderer)t.tween!.unityTarget!), NoCreate);
    }

    /// <summary>
    /// A target of another type fails in this cast, and a null one passes it and fails at the
    /// property access; during setup, TrySetup catches either and drops the item.
    /// </summary>
    static Camera Cam(ReusableTween t) => (Camera)t.target!;
}
