using Engine;

namespace Vorn.Audience.Runtime;

/// <summary>One global set of crowd light vectors from the baked probe that a light probe group marks; driven by <see cref="AudienceGroupController"/>.</summary>
public sealed class AudienceGroupLightProbeController : Behaviour
{
    /// <summary>The probes whose squared distance to the marked position is below this are at it.</summary>
    public const float SamePosition = 1e-10f;
    public const int PackedVectors = 7;

    public int shaderNameID;

    /// <summary>Its first probe position, as stored in the group, marks the baked probe to use.</summary>
    public LightProbeGroup? LightProbeGroup;

    /// <summary>The chosen baked probe's 27 coefficients.</summary>
    public SphericalHarmonicsL2 SHData;

    /// <summary>Chooses the last baked probe at the group's first position, probe 0 when none is.</summary>
    public void Init()
    {
        shaderNameID = Shader.PropertyToID("_sHData");
        LightProbes? probes = LightmapSettings.lightProbes;
        if (probes == null || probes.count == 0) return;
        Vector3[] positions = probes.positions;
        int chosen = 0;
        Vector3[] marks = LightProbeGroup.IsAlive() ? LightProbeGroup!.probePositions : [];
        if (marks.Length > 0)
            for (int i = 0; i < positions.Length; i++)
                if ((positions[i] - marks[0]).sqrMagnitude < SamePosition) chosen = i;
        SHData = probes.bakedProbes[chosen];
    }

    /// <summary>Sets the global "_sHData" to the packing of <see cref="SHData"/>.</summary>
    public void SetLightProbeData() => Shader.SetGlobalVectorArray("_sHData", SphericalHarmonicsL2ToUnitySH(SHData));

    /// <summary>
    /// The seven vectors the crowd shaders read: for channel c, vector c = (sh[c,3], sh[c,1], sh[c,2],
    /// sh[c,0] − sh[c,6]) and vector 3 + c = (sh[c,4], sh[c,6], 3 sh[c,5], sh[c,7]); vector 6 holds
    /// coefficient 8 of red, blue, green in that order, and 1.
    /// </summary>
    public static Vector4[] SphericalHarmonicsL2ToUnitySH(SphericalHarmonicsL2 sh)
    {
        var vectors = new Vector4[PackedVectors];
        for (int c = 0; c < 3; c++)
        {
            vectors[c] = new Vector4(sh[c, 3], sh[c, 1], sh[c, 2], sh[c, 0] - sh[c, 6]);
            vectors[3 + c] = new Vector4(sh[c, 4], sh[c, 6], 3f * sh[c, 5], sh[c, 7]);
        }
        vectors[6] = new Vector4(sh[0, 8], sh[2, 8], sh[1, 8], 1f);
        return vectors;
    }
}
