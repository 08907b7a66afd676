using Engine;

namespace Vorn.Audience.Runtime;

/// <summary>A crowd piece of a <see cref="FloorTransfer"/>, and whether it takes per-name light data.</summary>
[Serializable]
public struct AudienceMeshRenderProperty
{
    public bool UseSHLight;
    public MeshRenderer? Audience;
}
