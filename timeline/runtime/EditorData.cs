using Engine;

namespace VornTimelineRuntime;

/// <summary>The authoring tool's view state of a timeline.</summary>
[Serializable]
public struct EditorData
{
    public Vector2 areaShift;

    /// <summary>Each component of <see cref="areaShift"/> truncated toward zero.</summary>
    public (int x, int y) roundedAreaShift
    {
        readonly get => ((int)areaShift.x, (int)areaShift.y);
        set => areaShift = new Vector2(value.x, value.y);
    }
}
