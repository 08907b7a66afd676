namespace Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by stretching its fill
/// rectangle's maximum anchor; every change made through <see cref="value"/> is clamped (and rounded
/// with <see cref="wholeNumbers"/>) and reported by <see cref="onValueChanged"/>.
/// </summary>
public sealed class Slider : Selectable
{
    [SerializeField] float _minValue;
    [SerializeField] float _maxValue = 1f;
    [SerializeField] bool _wholeNumbers;
    [SerializeField] float _value;
    [SerializeField] RectTransform? _fillRect;
    [SerializeField] List<EngineObject?> _changedTargets = new();
    [SerializeField] List<string> _changedMethods = new();
    [NonSerialized] UIEvent<float>? _onValueChanged;

    public UIEvent<float> onValueChanged => _onValueChanged ??= new UIEvent<float>(() => _changedTargets, () => _changedMethods);

    public float minValue { get => _minValue; set { _minValue = value; Set(_value, false); } }
    public float maxValue { get => _maxValue; set { _maxValue = value; Set(_value, false); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, false); } }

    /// <summary>The fill whose maximum anchor follows the normalised value.</summary>
    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }

    public float value { get => _value; set => Set(value, true); }

    public float normalizedValue
    {
        get => Mathf.Approximately(_minValue, _maxValue) ? 0f : Mathf.InverseLerp(_minValue, _maxValue, _value);
        set => this.value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    /// <summary>Sets the value without reporting it.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    void Set(float input, bool notify)
    {
        float v = Mathf.Clamp(input, Mathf.Min(_minValue, _maxValue), Mathf.Max(_minValue, _maxValue));
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        if (!_fillRect.IsAlive()) return;
        _fillRect!.anchorMin = new Vector2(0f, _fillRect.anchorMin.y);
        _fillRect.anchorMax = new Vector2(normalizedValue, _fillRect.anchorMax.y);
    }
}
