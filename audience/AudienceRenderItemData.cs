using Engine;

namespace Vorn.Audience.Runtime;

/// <summary>The baked light of one crowd piece: its object name and the vectors sent as its "_sHData".</summary>
[Serializable]
public sealed class AudienceRenderItemData
{
    public string AudienceName = "";
    public Vector4[] probeData = [];
}
