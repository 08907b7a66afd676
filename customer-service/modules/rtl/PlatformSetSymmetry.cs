using Engine;
using Engine.UI;

namespace Client.CustomerService;

/// <summary>
/// Mirrors one page object for Arabic by negating its horizontal scale, once, when it first runs;
/// optionally turns the texts below it back so that they read normally, and shifts the object by
/// <see cref="PosX"/>. In every other language it leaves the layout alone. Flips are relative, so
/// the component must start only once per object.
/// </summary>
public class PlatformSetSymmetry : Behaviour
{
    [SerializeField] bool _isSetSymmetry = true;
    [SerializeField] bool _isNeedForChildMyText;
    [SerializeField] bool _isNeedForChildMyImage;
    [SerializeField] float _posX;
    [NonSerialized] bool _started;
    [NonSerialized] readonly List<PlatformText> _texts = new();

    /// <summary>
    /// Mirror this object. Changed while running in Arabic, the object ends mirrored (x scale −|x|)
    /// when on and plain (|x|) when off, whatever it was before.
    /// </summary>
    public bool IsSetSymmetry
    {
        get => _isSetSymmetry;
        set
        {
            _isSetSymmetry = value;
            if (!_started || !CscLanguage.IsArabic) return;
            float size = Mathf.Abs(transform.localScale.x);
            if (size != 0f) Symmetry(transform, value, size);
        }
    }

    public bool IsNeedForChildMyText
    {
        get => _isNeedForChildMyText;
        set
        {
            bool changed = _isNeedForChildMyText != value;
            _isNeedForChildMyText = value;
            if (changed && _started) SetChildMyTextSymmetry();
        }
    }

    public bool IsNeedForChildMyImage
    {
        get => _isNeedForChildMyImage;
        set => _isNeedForChildMyImage = value;
    }

    /// <summary>An extra horizontal shift in Arabic; changed while running there, the object moves by the difference.</summary>
    public float PosX
    {
        get => _posX;
        set
        {
            if (_started && CscLanguage.IsArabic) MoveX(value - _posX);
            _posX = value;
        }
    }

    protected override void Start()
    {
        _started = true;
        if (!CscLanguage.IsArabic) return;
        Symmetry(transform, _isSetSymmetry, 0f);
        if (_posX != 0f) MoveX(_posX);
        if (_isNeedForChildMyText) SetChildMyTextSymmetry();
    }

    /// <summary>
    /// Sets the mirror state of one transform: with <paramref name="value"/> 0 the current x scale is
    /// negated when <paramref name="symmetry"/> is on (kept when off); otherwise the x scale becomes
    /// −value when on, value when off. A real change also mirrors the text's alignment and corrects
    /// the position of a rectangle whose pivot is off centre.
    /// </summary>
    public static void Symmetry(Transform trans, bool symmetry, float value)
    {
        Vector3 scale = trans.localScale;
        float target = Mathf.Approximately(value, 0f) ? (symmetry ? -scale.x : scale.x) : (symmetry ? -value : value);
        if (target == scale.x) return;
        trans.localScale = new Vector3(target, scale.y, scale.z);
        SetTxtAlignment(trans, null);
        SetLocalPosition(trans, symmetry);
    }

    /// <summary>Mirrors the alignment of <paramref name="text"/>, or of the centre's text on the transform; nothing without one.</summary>
    public static void SetTxtAlignment(Transform trans, Text? text)
    {
        text ??= trans.sceneObject.GetComponent<PlatformText>();
        if (text == null) return;
        text.alignment = TextAnchorMirror.Mirror(text.alignment);
    }

    /// <summary>Keeps a rectangle with an off-centre pivot in its place after its x scale flipped.</summary>
    public static void SetLocalPosition(Transform trans, bool symmetry)
    {
        if (trans is not RectTransform rect || rect.pivot.x == 0.5f) return;
        float width = GetRectTransWidth(trans, rect.rect.width);
        if (width == 0f) return;
        float offCentre = rect.pivot.x - 0.5f;
        Vector2 position = rect.anchoredPosition;
        position.x -= symmetry ? 2f * width * offCentre : -2f * width * offCentre;
        rect.anchoredPosition = position;
    }

    /// <summary>
    /// The width of the nearest rectangle from <paramref name="trans"/> up (its own taken as
    /// <paramref name="width"/>) that is not 0, times that transform's absolute x scale; 0 when none.
    /// </summary>
    public static float GetRectTransWidth(Transform trans, float width)
    {
        for (Transform? t = trans; t != null; t = t.parent)
        {
            float w = t == trans ? width : (t as RectTransform)?.rect.width ?? 0f;
            if (w != 0f) return w * Mathf.Abs(t.localScale.x);
        }
        return 0f;
    }

    /// <summary>Turns every active centre text below this object back (not one on the object itself).</summary>
    public void SetChildMyTextSymmetry()
    {
        sceneObject.GetComponentsInChildren(false, _texts);
        foreach (PlatformText text in _texts)
            if (text.sceneObject != sceneObject) Symmetry(text.transform, _isNeedForChildMyText, 0f);
        _texts.Clear();
    }

    /// <summary>Images are not turned back; kept for the page resources that set it.</summary>
    public void SetChildMyImageSymmetry()
    {
    }

    void MoveX(float dx)
    {
        Vector3 position = transform.localPosition;
        position.x += dx;
        transform.localPosition = position;
    }
}
