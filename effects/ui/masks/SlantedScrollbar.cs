using Client.Foundation;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Effects;

/// <summary>
/// A slanted bar whose child "Handle" stands at the value (0 to 1) times the handle's own width. Setting
/// the value moves the handle at once; <see cref="SetValueWithTween"/> grows it there in 0.3 s.
/// </summary>
public sealed class SlantedScrollbar : Behaviour
{
    [SerializeField] float _value = -1f;
    RectTransform? _handle;

    public RectTransform? handle => _handle.IsAlive() ? _handle : _handle = transform.Find("Handle") as RectTransform;

    /// <summary>The value last set; -1 until one was.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (TryGetNewX(value, out float posX) && handle != null) handle.anchoredPosition = new Vector2(posX, 0f);
        }
    }

    /// <summary>Stores a clamped value that differs from the stored one and tells where the handle goes.</summary>
    public bool TryGetNewX(float value, out float posX)
    {
        posX = 0f;
        value = Mathf.Clamp01(value);
        if (value == _value) return false;
        _value = value;
        posX = handle != null ? _value * handle.rect.width : 0f;
        return true;
    }

    /// <summary>A rising value grows from where the handle is, a falling one again from 0.</summary>
    public void SetValueWithTween(float value)
    {
        if (!TryGetNewX(value, out float posX) || handle == null) return;
        RectTransform h = handle;
        if (h.anchoredPosition.x > posX) h.anchoredPosition = Vector2.zero;
        TweenHost.StopByTarget(h);
        TweenHost.to(h, 0.3f, new TweenConfig().vector2Prop("anchoredPosition", new Vector2(posX, 0f)).SetEaseFunction(Expo.EaseOut));
    }
}
