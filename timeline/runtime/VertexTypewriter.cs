using Engine;
using Engine.UI;

namespace VornTimelineRuntime;

/// <summary>
/// Reveals the UI text on its object character by character: whenever the text's mesh is rebuilt the
/// characters beyond <see cref="MaxVisibleCharacters"/> are hidden, the first of them at half its alpha.
/// It has no timer; a timeline item drives <see cref="Progress"/>.
/// </summary>
[RequireComponent(typeof(Text))]
public class VertexTypewriter : BaseMeshEffect
{
    const string NotRead = "--";
    const int VerticesPerCharacter = 6;

    /// <summary>Authoring value; nothing reads it.</summary>
    public float typeSpeed = 0.05f;
    public int maxVisibleCharacters = 9999;
    [NonSerialized] public Text? textComponent;
    [NonSerialized] public string fullText = NotRead;
    [NonSerialized] readonly List<UIVertex> _stream = new();

    /// <summary>The factor applied to the alpha of the first hidden character.</summary>
    public float GetFadeAlpha() => 0.5f;

    /// <summary>The shown share of the text: 0 for an empty text.</summary>
    public float Progress
    {
        get => fullText.Length == 0 ? 0f : (float)maxVisibleCharacters / fullText.Length;
        set
        {
            if (fullText == NotRead) ReadText();
            // A progress that is not a number counts as 0; infinities as the nearer end.
            float p = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 2f);
            float n = MathF.Round(fullText.Length * p, MidpointRounding.ToEven);
            MaxVisibleCharacters = n <= 0f ? 0 : n >= fullText.Length ? fullText.Length : (int)n;
        }
    }

    public int MaxVisibleCharacters
    {
        get => maxVisibleCharacters;
        set
        {
            maxVisibleCharacters = Math.Clamp(value, 0, fullText.Length);
            graphic?.SetVerticesDirty();
        }
    }

    protected override void Start()
    {
        base.Start();
        ReadText();
    }

    public override void ModifyMesh(VertexHelper vh)
    {
        if (!isActiveAndEnabled || vh.currentVertCount == 0) return;
        vh.GetUIVertexStream(_stream);
        Hide(_stream);
        vh.Clear();
        vh.AddUIVertexTriangleStream(_stream);
    }

    void Hide(List<UIVertex> vertices)
    {
        int visible = Math.Clamp(maxVisibleCharacters, 0, fullText.Length);
        int firstHidden = visible * VerticesPerCharacter;
        int clearFrom = firstHidden;
        if (firstHidden < vertices.Count && visible < fullText.Length)
        {
            int end = Math.Min(firstHidden + VerticesPerCharacter, vertices.Count);
            for (int i = firstHidden; i < end; i++)
            {
                UIVertex v = vertices[i];
                v.color = Fade(v.color, GetFadeAlpha());
                vertices[i] = v;
            }
            clearFrom = firstHidden + VerticesPerCharacter;
        }
        for (int i = clearFrom; i < vertices.Count; i++)
        {
            UIVertex v = vertices[i];
            v.color = new Color32(0, 0, 0, 0);
            vertices[i] = v;
        }
    }

    static Color32 Fade(Color32 c, float factor) =>
        new(Channel(c.r / 255f), Channel(c.g / 255f), Channel(c.b / 255f), Channel(c.a / 255f * factor));

    static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.ToEven);

    void ReadText()
    {
        textComponent = GetComponent<Text>();
        fullText = textComponent?.text ?? "";
    }
}
