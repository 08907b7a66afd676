/*
 * Rebuilds one mesh from the live particles on each draw and submits it as a single draw command.
 * The particle system is looked up on the same object and remembered by FindSystem, which both
 * bounds and Draw use. The lists and the mesh are fields so that their storage is reused between
 * draws.
 */
namespace Engine;

/// <summary>Draws the particles of the object's <see cref="ParticleSystem"/> as camera-facing squares.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    readonly List<Vector3> _vertices = new();
    readonly List<Color> _colors = new();
    readonly List<Vector2> _uvs = new();
    readonly List<int> _indices = new();
    readonly Mesh _mesh = new() { name = "Particles" };
    ParticleSystem? _system;

    public override Bounds bounds
    {
        get
        {
            // Starts as a point at the object, which is the whole result when there is no system
            // or no particle.
            var b = new Bounds(transform.position, Vector3.zero);
            ParticleSystem? s = FindSystem();
            if (s == null) return b;
            // Indexed: a foreach over the read-only list would box its enumerator every frame.
            IReadOnlyList<ParticleSystem.Particle> particles = s.particles;
            for (int i = 0; i < particles.Count; i++) b.Encapsulate(particles[i].position);
            return b;
        }
    }

    protected override void Draw(IRenderBackend backend, Camera camera, Material? overrideMaterial)
    {
        ParticleSystem? s = FindSystem();
        Material? m = overrideMaterial ?? GetSharedMaterialAt(0);
        if (s == null || !m.IsAlive() || s.particleCount == 0) return;
        // Offsetting corners along the camera's own axes keeps the squares parallel to its image
        // plane, so the mesh must be rebuilt for each camera.
        Vector3 right = camera.transform.right, up = camera.transform.up;
        _vertices.Clear(); _colors.Clear(); _uvs.Clear(); _indices.Clear();
        IReadOnlyList<ParticleSystem.Particle> particles = s.particles;
        for (int i = 0; i < particles.Count; i++)
        {
            ParticleSystem.Particle p = particles[i];
            float h = p.size * 0.5f;
            // Index of this particle's first corner. For the third particle it is 8, giving
            // triangles 8, 9, 10 and 8, 10, 11.
            int b = _vertices.Count;
            _vertices.Add(p.position + (-right - up) * h); _vertices.Add(p.position + (-right + up) * h);
            _vertices.Add(p.position + (right + up) * h); _vertices.Add(p.position + (right - up) * h);
            for (int k = 0; k < 4; k++) _colors.Add(p.color);
            _uvs.Add(new Vector2(0f, 0f)); _uvs.Add(new Vector2(0f, 1f)); _uvs.Add(new Vector2(1f, 1f)); _uvs.Add(new Vector2(1f, 0f));
            _indices.Add(b); _indices.Add(b + 1); _indices.Add(b + 2); _indices.Add(b); _indices.Add(b + 2); _indices.Add(b + 3);
        }
        _mesh.Clear();
        _mesh.SetVertices(_vertices);
        _mesh.SetColors(_colors);
        _mesh.SetUVs(0, _uvs);
        _mesh.SetTriangles(_indices, 0);
        // The vertices are already in world space, so the object's matrix must not be applied
        // again.
        backend.DrawMesh(new DrawCommand { mesh = _mesh, material = m!, pass = -1, localToWorld = Matrix4x4.identity, renderer = this });
    }

    ParticleSystem? FindSystem()
    {
        // Looks again whenever the remembered system is missing or destroyed, so one added later
        // is found.
        if (!EngineObjectExtensions.IsAlive(_system)) _system = GetComponent<ParticleSystem>();
        return _system;
    }
}
