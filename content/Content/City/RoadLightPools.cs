using Client.City;
using Engine;

namespace Client.Content.City;

/// <summary>
/// The pools of light the street lights throw, as the road-light camera sees them: a soft disc on the
/// ground under each lamp, remade whenever the roads merge their lamps anew. Only the road-light
/// camera draws its layer.
/// </summary>
public sealed class RoadLightPools : Behaviour
{
    public const string ShaderName = "City/RoadLightPool";
    public const float Radius = 0.22f;

    public RoadController? road;
    Mesh? _mergedLamps;
    Mesh? _pools;

    protected override void LateUpdate()
    {
        if (!road.IsAlive() || road!.combinedStreetLightMesh == _mergedLamps) return;
        _mergedLamps = road.combinedStreetLightMesh;
        List<CombineInstance> lamps = road.streetLightInsList ?? new List<CombineInstance>();
        var vertices = new Vector3[lamps.Count * 4];
        var uvs = new Vector2[vertices.Length];
        var triangles = new int[lamps.Count * 6];
        for (int k = 0; k < lamps.Count; k++)
        {
            Vector3 at = lamps[k].transform.GetPosition();
            int v = 4 * k, t = 6 * k;
            vertices[v] = new Vector3(at.x - Radius, 0.002f, at.z - Radius);
            vertices[v + 1] = new Vector3(at.x + Radius, 0.002f, at.z - Radius);
            vertices[v + 2] = new Vector3(at.x + Radius, 0.002f, at.z + Radius);
            vertices[v + 3] = new Vector3(at.x - Radius, 0.002f, at.z + Radius);
            uvs[v] = new Vector2(0f, 0f); uvs[v + 1] = new Vector2(1f, 0f); uvs[v + 2] = new Vector2(1f, 1f); uvs[v + 3] = new Vector2(0f, 1f);
            triangles[t] = v; triangles[t + 1] = v + 1; triangles[t + 2] = v + 2;
            triangles[t + 3] = v; triangles[t + 4] = v + 2; triangles[t + 5] = v + 3;
        }
        if (_pools.IsAlive()) Destroy(_pools);
        _pools = new Mesh { name = "RoadLightPools", vertices = vertices, uv = uvs, triangles = triangles };
        _pools.RecalculateBounds();
        GetComponent<MeshFilter>()!.sharedMesh = _pools;
    }

    protected override void OnDestroy()
    {
        if (_pools.IsAlive()) Destroy(_pools);
    }
}
