using Engine;

namespace Vorn.Audience.Runtime;

/// <summary>One floor surface and the crowd pieces standing on it, whose light placement it gives.</summary>
[Serializable]
public struct FloorTransfer
{
    public MeshRenderer? Floor;
    public AudienceMeshRenderProperty[]? Audiences;
}
