namespace Engine;

/// <summary>Scene objects of a ready-made shape: a mesh, a renderer with a lit material and a collider that fits it.</summary>
public static class Primitives
{
    /// <summary>A new active root object named after the shape (a unit cube centred on its origin for <see cref="PrimitiveType.Cube"/>).</summary>
    public static SceneObject CreatePrimitive(PrimitiveType type)
    {
        if (type != PrimitiveType.Cube) throw new ArgumentOutOfRangeException(nameof(type));
        var obj = new SceneObject(type.ToString());
        obj.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
        obj.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.LitName));
        obj.AddComponent<BoxCollider>().size = Vector3.one;
        return obj;
    }
}
