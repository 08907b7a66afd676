using Engine;

namespace Vorn.Audience.Runtime;

/// <summary>A stored asset mapping crowd piece names to their baked light data; prepared by a baking tool, read by the crowd.</summary>
public sealed class AudienceRenderSHDataAsset : EngineObject
{
    public List<AudienceRenderItemData>? AudienceRenderDataAsset = new();

    /// <summary>The light data of the first record named exactly <paramref name="Name"/>, or none.</summary>
    public Vector4[]? GetAudienceSHDataByName(string Name)
    {
        if (AudienceRenderDataAsset == null) return null;
        foreach (AudienceRenderItemData item in AudienceRenderDataAsset)
            if (item != null && string.Equals(item.AudienceName, Name, StringComparison.Ordinal)) return item.probeData;
        return null;
    }

    /// <summary>Starts an empty list, for the baking tool.</summary>
    public void Init() => AudienceRenderDataAsset = new List<AudienceRenderItemData>();

    /// <summary>Empties the list and drops it, for the baking tool.</summary>
    public void Clear()
    {
        AudienceRenderDataAsset?.Clear();
        AudienceRenderDataAsset = null;
    }
}
