/*
 * Drives a shader float without reflection: validateTarget stores the material and the numeric id
 * of the name, prepareForUse reads the current value through them, and tick writes the eased
 * result back. Validation has to run first, because the later steps rely on what it stored.
 */
using Engine;

namespace Platform.Tweening;

/// <summary>Animates a float shader property of a material target, found by the property's name.</summary>
public sealed class MaterialFloatTweenProperty : TweenProperty
{
    readonly string _propertyName;
    readonly float _originalEndValue;
    Material? _material;
    int _propertyId;
    float _startValue;
    float _diffValue;

    public MaterialFloatTweenProperty(string propertyName, float endValue, bool isRelative = false) : base(isRelative)
    {
        _propertyName = propertyName ?? throw new ArgumentNullException(nameof(propertyName));
        _originalEndValue = endValue;
    }

    public string propertyName => _propertyName;

    public override bool validateTarget(object target)
    {
        // A target of another type becomes null here, and the false returned below makes the tween
        // leave this property out.
        _material = target as Material;
        _propertyId = Shader.PropertyToID(_propertyName);
        return _material != null;
    }

    public override void prepareForUse()
    {
        if (ownerTween == null || _material == null) return;
        float current = _material.GetFloat(_propertyId);
        float end = _originalEndValue;
        if (ownerTween.isFrom)
        {
            _startValue = _originalEndValue;
            end = current;
        }
        else
        {
            _startValue = current;
        }
        // With a current value of 2 and an end value of 5, the change is 5 if relative (ending at
        // 7) and 3 if not; a from tween starts at 5 with -3 and ignores isRelative.
        _diffValue = isRelative && !ownerTween.isFrom ? end : end - _startValue;
    }

    public override void tick(float totalElapsedTime)
    {
        // A material destroyed while its tween runs is left alone.
        if (ownerTween == null || !_material.IsAlive()) return;
        _material!.SetFloat(_propertyId, easeFunction(totalElapsedTime, _startValue, _diffValue, ownerTween.duration));
    }
}
