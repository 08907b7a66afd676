/*
 * Builds the text mesh itself so that each line can be shifted and turned. OnPopulateMesh guards
 * the work and Fill takes the generated vertices four at a time, one quad per character, finds the
 * line breaks from their x positions, then shifts and rotates each quad before adding it.
 */
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A text whose lines are pushed right by <see cref="HeadOffset"/> per line index and turned by <see cref="RotateAng"/> degrees about their own first corner.</summary>
public class CustomText : Text
{
    /// <summary>
    /// Assigning this field directly does not mark the vertices dirty; the property does.
    /// </summary>
    public float headOffset;
    public float rotateAng;
    readonly UIVertex[] m_TempVerts = new UIVertex[4];

    public float HeadOffset
    {
        get => headOffset;
        set
        {
            headOffset = value;
            SetVerticesDirty();
        }
    }

    public float RotateAng
    {
        get => rotateAng;
        set
        {
            rotateAng = value;
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        if (font == null) return;
        disableFontTextureRebuiltCallback = true;
        try
        {
            Fill(vh);
        }
        finally
        {
            // In a finally block because an exception in Fill would otherwise leave the callback
            // disabled.
            disableFontTextureRebuiltCallback = false;
        }
    }

    void Fill(VertexHelper vh)
    {
        TextGenerator generator = cachedTextGenerator;
        generator.Populate(text, GetGenerationSettings(rectTransform.rect.size));
        IList<UIVertex> verts = generator.verts;
        // The generator already divides by the canvas's pixels per unit, so its positions are local units.
        vh.Clear();
        int count = verts.Count;
        if (count == 0) return;
        var first = new Vector2(verts[0].position.x, verts[0].position.y);
        Vector2 snap = PixelAdjustPoint(first) - first;
        Vector3 pivot = verts[0].position;
        int line = 0;
        float previousX = 0f;
        float rad = rotateAng * Mathf.Deg2Rad;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        for (int q = 0; q + 3 < count; q += 4)
        {
            for (int k = 0; k < 4; k++)
            {
                m_TempVerts[k] = verts[q + k];
            }
            float x = m_TempVerts[0].position.x;
            // A quad starting left of the one before it opens a new line. The comparison uses x
            // before the shift, so headOffset cannot disturb it.
            bool newLine = q > 0 && previousX > x;
            if (newLine) line++;
            previousX = x;
            for (int k = 0; k < 4; k++)
            {
                // With headOffset 20 the third line, index 2, moves 40 to the right.
                m_TempVerts[k].position.x += headOffset * line + snap.x;
                m_TempVerts[k].position.y += snap.y;
            }
            // Taken after the shift, so the line turns about the corner where it is drawn.
            if (newLine) pivot = m_TempVerts[0].position;
            for (int k = 0; k < 4; k++)
            {
                Vector3 p = m_TempVerts[k].position;
                float dx = p.x - pivot.x, dy = p.y - pivot.y;
                // Positive angles turn counterclockwise: at 90 degrees a point 10 right of the
                // pivot lands 10 above it.
                m_TempVerts[k].position = new Vector3(pivot.x + cos * dx - sin * dy, pivot.y + sin * dx + cos * dy, pivot.z);
            }
            vh.AddUIVertexQuad(m_TempVerts);
        }
    }
}
