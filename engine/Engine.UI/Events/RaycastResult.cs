namespace Engine.UI;

/// <summary>One hit of a UI raycast: the object, the raycaster, and what orders hits (sorting order, draw depth, distance).</summary>
public struct RaycastResult
{
    public SceneObject? gameObject;
    public GraphicRaycaster? module;
    public float distance;
    public int index;
    public int depth;
    public int sortingOrder;
    public Vector3 worldPosition;
    public Vector2 screenPosition;
    public Vector3 worldNormal;
    public int displayIndex;
    public int sortingLayer;
    public int sortingGroupID;
    public int sortingGroupOrder;

    public readonly bool isValid => gameObject != null && module != null;

    public void Clear() => this = default;

    public override readonly string ToString() => gameObject == null ? "none" : $"{gameObject.name} (depth {depth}, order {sortingOrder})";
}
