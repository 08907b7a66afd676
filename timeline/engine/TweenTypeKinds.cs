namespace Corvatt;

/// <summary>The value kind that a tween's tag implies, by tag number.</summary>
public static class TweenTypeKinds
{
    static readonly PropType[] Kinds = Build();

    /// <summary>The kind of <paramref name="tweenType"/>; <see cref="TweenType.TweenComponent"/> and the tags above 110 have none and raise.</summary>
    public static PropType Of(TweenType tweenType)
    {
        int tag = (int)tweenType;
        if (tag < 0 || tag > 110 || tweenType == TweenType.TweenComponent)
            throw new ArgumentOutOfRangeException(nameof(tweenType), tweenType, "This tween type has no value kind.");
        return Kinds[tag];
    }

    static PropType[] Build()
    {
        var kinds = new PropType[111];
        Array.Fill(kinds, PropType.Float);
        kinds[0] = PropType.None;
        Set(kinds, PropType.Color, 12, 19, 31, 33, 57, 76, 86, 104);
        Set(kinds, PropType.Vector2, 13, 22, 23, 62, 67, 68, 69, 74, 77, 80, 83, 87, 90, 94, 97, 102, 106, 107);
        Set(kinds, PropType.Vector3, 6, 8, 9, 14, 25, 26, 40, 42, 43, 47, 53, 70, 100);
        Set(kinds, PropType.Vector4, 15, 24);
        Set(kinds, PropType.Rect, 17, 38, 39);
        Set(kinds, PropType.Quaternion, 7, 16, 51, 52, 101);
        Set(kinds, PropType.Double, 18);
        return kinds;
    }

    static void Set(PropType[] kinds, PropType kind, params int[] tags)
    {
        foreach (int t in tags) kinds[t] = kind;
    }
}
