using System.Text.Json;

namespace Engine.Content;

/// <summary>A checked tree of scene objects (a template or a scene), kept as data until it is built.</summary>
internal sealed class TreeData
{
    public required string SceneName { get; init; }
    public required ObjectData[] Objects { get; init; }
}

internal sealed class ObjectData
{
    public required string Name { get; init; }
    public bool Active { get; init; } = true;
    public int Layer { get; init; }
    public string Tag { get; init; } = "Untagged";
    public int Parent { get; init; } = -1;
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.identity;
    public Vector3 Scale { get; init; } = Vector3.one;
    public RectData? Rect { get; init; }
    public required ComponentData[] Components { get; init; }
}

/// <summary>The layout of an object whose transform is a UI rectangle.</summary>
internal sealed record RectData(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 AnchoredPosition);

internal sealed class ComponentData
{
    public required Type Type { get; init; }
    public bool? Enabled { get; init; }

    /// <summary>The "fields" object, detached from its document; none when the component lists no fields.</summary>
    public JsonElement? Fields { get; init; }
}
