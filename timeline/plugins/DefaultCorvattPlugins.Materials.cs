using Corvatt;
using Engine;
using Engine.UI;

namespace VornTimeline.Core.Plugins;

// The material property plugins: float, vector and colour properties named by the tween's option text,
// on a material the target gets its own copy of once.
public static partial class DefaultCorvattPlugins
{
    const string CloneMark = "Clone";
    static readonly Action<Tween> NoCreate = static _ => { };

    /// <summary>Registers the float, vector and colour plugins of one material block from <paramref name="first"/> on.</summary>
    static void AddMaterialBlock(int first, Func<ReusableTween, Material?> material, Action<ReusableTween> copy)
    {
        PluginsNeedMaterialOp.Add(first);
        PluginsNeedMaterialOp.Add(first + 1);
        PluginsNeedMaterialOp.Add(first + 2);
        Action<Tween> init = t => copy(t.tween!);
        Add(first + 0, PropertyType.Float, TweenType.MaterialProperty, MaterialFloatSetter(material), MaterialFloatGetter(material), init, NoCreate);
        Add(first + 1, PropertyType.Vector4, TweenType.MaterialPropertyVector4, MaterialVectorSetter(material), MaterialVectorGetter(material), init, NoCreate);
        Add(first + 2, PropertyType.Color, TweenType.MaterialColorProperty, MaterialColorSetter(material), MaterialColorGetter(material), init, NoCreate);
    }

    static Action<ReusableTween> MaterialFloatSetter(Func<ReusableTween, Material?> material) => t =>
    {
        if (!string.IsNullOrEmpty(t.StOp)) material(t)?.SetFloat(t.StOp, t.FloatVal);
    };

    static Func<ReusableTween, ValueContainer> MaterialFloatGetter(Func<ReusableTween, Material?> material) => t =>
        string.IsNullOrEmpty(t.StOp) || material(t) is not { } m ? default : Box(m.GetFloat(t.StOp));

    static Action<ReusableTween> MaterialVectorSetter(Func<ReusableTween, Material?> material) => t =>
    {
        if (!string.IsNullOrEmpty(t.StOp)) material(t)?.SetVector(t.StOp, t.Vector4Val);
    };

    static Func<ReusableTween, ValueContainer> MaterialVectorGetter(Func<ReusableTween, Material?> material) => t =>
        string.IsNullOrEmpty(t.StOp) || material(t) is not { } m ? default : Box(m.GetVector(t.StOp));

    static Action<ReusableTween> MaterialColorSetter(Func<ReusableTween, Material?> material) => t =>
    {
        if (!string.IsNullOrEmpty(t.StOp)) material(t)?.SetColor(t.StOp, t.ColorVal);
    };

    static Func<ReusableTween, ValueContainer> MaterialColorGetter(Func<ReusableTween, Material?> material) => t =>
        string.IsNullOrEmpty(t.StOp) || material(t) is not { } m ? default : Box(m.GetColor(t.StOp));

    static bool NeedsCopy(Material? m) => m.IsAlive() && !m!.name.Contains(CloneMark, StringComparison.Ordinal);

    // Copies are named after their material with "(Clone)", so a later build sees the mark and skips.
    static Material Copy(Material m) => EngineObject.Instantiate(m);

    static void CopySharedMaterial(Renderer renderer)
    {
        if (!renderer.IsAlive() || !NeedsCopy(renderer.sharedMaterial)) return;
        renderer.sharedMaterial = Copy(renderer.sharedMaterial!);
    }

    static void CopyOwnSpriteMaterial(Renderer renderer)
    {
        try
        {
            if (!renderer.IsAlive() || !NeedsCopy(renderer.sharedMaterial)) return;
            Material? own = renderer.material;
            if (own.IsAlive()) renderer.sharedMaterial = Copy(own!);
        }
        catch (Exception)
        {
            // A sprite whose material cannot be copied keeps its own; the build goes on.
        }
    }

    static void CopySpriteSharedMaterial(Renderer renderer)
    {
        try
        {
            CopySharedMaterial(renderer);
        }
        catch (Exception)
        {
            // As above: the sprite keeps its material.
        }
    }

    static void CopyGraphicMaterial(Graphic graphic)
    {
        if (!graphic.IsAlive() || !NeedsCopy(graphic.material)) return;
        graphic.material = Copy(graphic.material);
    }
}
