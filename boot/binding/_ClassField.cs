using Engine;

namespace Quorrin.Core;

/// <summary>One authored field value of a bound class.</summary>
[Serializable]
public class _ClassField
{
    /// <summary>The kinds of value a field can carry.</summary>
    public enum FieldType
    {
        None = 0,
        Number = 1,
        String = 2,
        Bool = 3,
        Object = 4,
        UnityComponent = 5,
        AnimationCurve = 6,
    }

    public FieldType fieldType;
    public string fieldName = "";
    /// <summary>The text of a number, string or bool value.</summary>
    public string value = "";
    public AnimationCurve? curve;
    /// <summary>The value of kind Object; the source object of kind UnityComponent.</summary>
    public EngineObject? gameObject;
}
