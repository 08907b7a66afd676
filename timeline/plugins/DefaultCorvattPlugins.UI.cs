/*
 * Registers plugins for canvas and text components, converting wherever the component's own form
 * differs from the animated value: counters become text, mask sides are reordered and sorting
 * orders lose their fraction. Each getter supplies the starting value, so where a setter converts
 * a value, its getter has to undo that conversion or the tween would jump on its first step. The
 * typewriter plugins differ, as their setters take the eased progress and ignore the value.
 */
using System.Globalization;
using Corvatt;
using Engine;
using Engine.UI;
using VornTimelineRuntime;

namespace VornTimeline.Core.Plugins;

// Canvas groups (220), UI images (225), sliders (245), UI texts (255), text-mesh texts (270),
// rectangle masks (510), raw images (520) and canvases (530).
public static partial class DefaultCorvattPlugins
{
    static void BuildCanvasGroup(int first)
    {
        Add(first, PropertyType.Float, TweenType.UIAlphaCanvasGroup, static t => ((CanvasGroup)t.target!).alpha = t.FloatVal, static t => Box(((CanvasGroup)t.target!).alpha));
    }

    static void BuildImage(int first)
    {
        Add(first + 0, PropertyType.Color, TweenType.UIColorGraphic, static t => Gr(t).color = t.ColorVal, static t => Box(Gr(t).color));
        // Only the alpha is replaced, in a colour read afresh on each call, so a colour tween on
        // the same graphic keeps its red, green and blue. The colour plugin does write alpha, so
        // the later of the two calls decides it.
        Add(first + 1, PropertyType.Float, TweenType.UIAlphaGraphic, static t => { Graphic g = Gr(t); g.color = g.color.WithAlpha(t.FloatVal); }, static t => Box(Gr(t).color.a));
        Add(first + 2, PropertyType.Float, TweenType.UIFillAmount, static t => ((Image)t.target!).fillAmount = t.FloatVal, static t => Box(((Image)t.target!).fillAmount));
        AddMaterialBlock(first + 3, static t => Gr(t).material, static t => CopyGraphicMaterial((Graphic)t.unityTarget!));
    }

    static void BuildSlider(int first)
    {
        Add(first, PropertyType.Float, TweenType.UISliderValue, static t => ((Slider)t.target!).value = t.FloatVal, static t => Box(((Slider)t.target!).value));
    }

    static void BuildText(int first)
    {
        Add(first + 0, PropertyType.Color, TweenType.UIColorGraphic, static t => Gr(t).color = t.ColorVal, static t => Box(Gr(t).color));
        // The text itself holds the counter's state: 2.5 is shown as 2 and 3.5 as 4, and a tween
        // starting from the present value begins at the rounded number.
        Add(first + 1, PropertyType.Float, TweenType.CustomFloat, static t => ((Text)t.target!).text = NumberText(t.FloatVal), static t => Box(ParseNumber(((Text)t.target!).text)));
        Add(first + 2, PropertyType.Float, TweenType.CustomFloat, static t => ((VertexTypewriter)t.target!).Progress = t.easedInterpolationFactor, static t => Box(((VertexTypewriter)t.target!).Progress));
    }

    static void BuildTextMesh(int first)
    {
        Add(first + 0, PropertyType.Color, TweenType.UIColorGraphic, static t => Gr(t).color = t.ColorVal, static t => Box(Gr(t).color));
        Add(first + 1, PropertyType.Float, TweenType.CustomFloat, static t => ((TextMeshText)t.target!).text = NumberText(t.FloatVal), static t => Box(ParseNumber(((TextMeshText)t.target!).text)));
        Add(first + 2, PropertyType.Float, TweenType.CustomFloat, static t =>
        {
            var text = (TextMeshText)t.target!;
            // The length is read on each call, so text changed midway is still revealed in
            // proportion. At progress 0.5, 5 characters give 2.5 and show 2, while 7 give 3.5 and
            // show 4.
            text.maxVisibleCharacters = (int)MathF.Round(t.easedInterpolationFactor * text.text.Length, MidpointRounding.ToEven);
        }, static t => Box(((TextMeshText)t.target!).maxVisibleCharacters));
    }

    static void BuildRectMask(int first)
    {
        // The value reads (left, right, top, bottom); the mask keeps (left, bottom, right, top).
        Add(first, PropertyType.Vector4, TweenType.CustomVector4, static t =>
        {
            // A value of (1, 2, 3, 4) is stored as padding (1, 4, 2, 3), and the getter below
            // turns that back into (1, 2, 3, 4).
            Vector4 v = t.Vector4Val;
            ((RectMask2D)t.target!).padding = new Vector4(v.x, v.w, v.y, v.z);
        }, static t =>
        {
            Vector4 p = ((RectMask2D)t.target!).padding;
            return new ValueContainer(p.x, p.z, p.w, p.y);
        });
    }

    static void BuildRawImage(int first)
    {
        Add(first + 0, PropertyType.Rect, TweenType.CustomRect, static t => ((RawImage)t.target!).uvRect = t.RectVal, static t => Box(((RawImage)t.target!).uvRect));
        Add(first + 1, PropertyType.Color, TweenType.UIColorGraphic, static t => Gr(t).color = t.ColorVal, static t => Box(Gr(t).color));
        Add(first + 2, PropertyType.Float, TweenType.UIAlphaGraphic, static t => { Graphic g = Gr(t); g.color = g.color.WithAlpha(t.FloatVal); }, static t => Box(Gr(t).color.a));
        // The material block has ids 523 to 529 to itself; BuildCanvas runs later and would
        // overwrite an entry at 530.
        AddMaterialBlock(first + 3, static t => Gr(t).material, static t => CopyGraphicMaterial((Graphic)t.unityTarget!));
    }

    static void BuildCanvas(int first)
    {
        // The cast drops the fraction toward zero, so a tween from 0 to 3 shows order 2 until the
        // value reaches 3.
        Add(first, PropertyType.Float, TweenType.UIAlphaCanvasGroup, static t => ((Canvas)t.target!).sortingOrder = (int)t.FloatVal, static t => Box(((Canvas)t.target!).sortingOrder));
    }

    static Graphic Gr(ReusableTween t) => (Graphic)t.target!;

    /// <summary>The nearest integer's decimal text, halves to even.</summary>
    internal static string NumberText(float value) => ((int)Math.Round((double)value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Only digits with an optional leading sign are read: "-12" gives -12, while null, "3.5",
    /// "1,000" or a number too large for an int gives 0, and the counter starts there.
    /// </summary>
    static int ParseNumber(string? text) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : 0;
}
