/*
 * Tells how a submesh's indices are grouped; Triangles is the zero value.
 */
namespace Engine;

public enum MeshTopology
{
    Triangles,
    Lines,
    LineStrip,
    Points,
}
