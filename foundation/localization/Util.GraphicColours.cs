using Engine;
using Engine.UI;

namespace Client.Foundation;

/// <summary>Colouring UI graphics and whole UI subtrees.</summary>
public sealed partial class Util
{
    // Main thread only, so one scratch list serves every subtree walk.
    private static readonly List<Graphic> GraphicScratch = new();

    /// <summary>Replaces the alpha of the image's colour, keeping red, green and blue.</summary>
    public static void SetAlpha(Image? image, float alpha)
    {
        if (!image.IsAlive()) return;
        Color color = image!.color;
        color.a = alpha;
        image.color = color;
    }

    /// <summary>Gives every graphic on <paramref name="obj"/> and its active descendants <paramref name="color"/>.</summary>
    public static void SetColors(SceneObject? obj, Color color)
    {
        List<Graphic> graphics = ActiveGraphics(obj);
        foreach (Graphic graphic in graphics) graphic.color = color;
        graphics.Clear();
    }

    /// <summary>
    /// Multiplies all four channels of every graphic on <paramref name="obj"/> and its active descendants by
    /// <paramref name="instenstiy"/>. Answers their colours from before, the object's first and then its
    /// children's depth first, for <see cref="SetColors(SceneObject?, List{Color}?)"/>; none when there are no graphics.
    /// </summary>
    public static List<Color>? SetColorsInstensity(SceneObject? obj, float instenstiy)
    {
        List<Graphic> graphics = ActiveGraphics(obj);
        if (graphics.Count == 0) return null;
        var before = new List<Color>(graphics.Count);
        foreach (Graphic graphic in graphics)
        {
            Color color = graphic.color;
            before.Add(color);
            graphic.color = new Color(color.r * instenstiy, color.g * instenstiy, color.b * instenstiy, color.a * instenstiy);
        }
        graphics.Clear();
        return before;
    }

    /// <summary>Gives the i-th graphic of the subtree, in the same order, the i-th colour, as far as both lists reach.</summary>
    public static void SetColors(SceneObject? obj, List<Color>? colors)
    {
        if (colors == null) return;
        List<Graphic> graphics = ActiveGraphics(obj);
        int count = Math.Min(graphics.Count, colors.Count);
        for (int i = 0; i < count; i++) graphics[i].color = colors[i];
        graphics.Clear();
    }

    private static List<Graphic> ActiveGraphics(SceneObject? obj)
    {
        GraphicScratch.Clear();
        if (obj.IsAlive()) obj!.GetComponentsInChildren(false, GraphicScratch);
        return GraphicScratch;
    }
}
