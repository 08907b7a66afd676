using Engine;
using Engine.UI;

namespace Client.Effects;

/// <summary>Measures a text with rich-text markup as laid out, from the glyph quads the layout yields.</summary>
public static class UIAndTextHelpTools
{
    /// <summary>
    /// The bounds of every glyph quad but the last, scaled by 1 / <paramref name="pixelsPerUnit"/>:
    /// (x, y, width, height); (0, 0, 0, 0) when the layout yields four vertices or fewer.
    /// </summary>
    public static Rect GetRichTextRect(TextGenerator textGenerator, TextGenerationSettings textGenSettings, string text, float pixelsPerUnit)
    {
        textGenerator.Populate(text, textGenSettings);
        IList<UIVertex> verts = textGenerator.verts;
        int n = verts.Count - 4;
        if (n < 1) return new Rect(0f, 0f, 0f, 0f);
        float unit = 1f / pixelsPerUnit;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            Vector3 p = verts[i].position;
            xMin = MathF.Min(xMin, p.x * unit);
            yMin = MathF.Min(yMin, p.y * unit);
            xMax = MathF.Max(xMax, p.x * unit);
            yMax = MathF.Max(yMax, p.y * unit);
        }
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    public static Vector2 GetRichTextSize(TextGenerator textGenerator, TextGenerationSettings textGenSettings, string text, float pixelsPerUnit)
    {
        Rect rect = GetRichTextRect(textGenerator, textGenSettings, text, pixelsPerUnit);
        return new Vector2(rect.width, rect.height);
    }

    /// <summary>Measured with the template's own generator, its settings for its rect's size and its pixels per unit.</summary>
    public static Vector2 GetRichTextSize(Text template, string text)
        => GetRichTextSize(template.cachedTextGenerator, template.GetGenerationSettings(template.rectTransform.sizeDelta), text, template.pixelsPerUnit);
}
