using Engine;
using Vorn.Audience.Runtime;

namespace Client.Content.Stadium;

/// <summary>
/// The crowd's baked light, made in code: one lightmap and one shadow mask holding the six crowd floors
/// in a 3 × 2 atlas (both bright, fading at the ends of each floor), a baked probe over each floor,
/// and the stored light vectors of every crowd piece from the probe of its floor.
/// </summary>
public static class CrowdLighting
{
    public const int AtlasColumns = 3, AtlasRows = 2, Cell = 32;

    /// <summary>Where floor <paramref name="floor"/> lies in the atlas: scale in xy, offset in zw.</summary>
    public static Vector4 Placement(int floor) =>
        new(1f / AtlasColumns, 1f / AtlasRows, (float)(floor % AtlasColumns) / AtlasColumns, (float)(floor / AtlasColumns) / AtlasRows);

    public static Texture2D Lightmap() => Atlas("CrowdLightmap", f => new Color32((byte)(235 + 20 * f), (byte)(225 + 25 * f), (byte)(205 + 35 * f), 255));

    public static Texture2D ShadowMask() => Atlas("CrowdShadowMask", f => new Color32((byte)(128 + 127 * f), 0, 0, 255));

    // Each floor's cell is lit fully over most of its length and fades toward both ends: f from 1 to 0.
    static Texture2D Atlas(string name, Func<float, Color32> shade)
    {
        int w = AtlasColumns * Cell, h = AtlasRows * Cell;
        var pixels = new Color32[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float u = (x % Cell + 0.5f) / Cell, v = (y % Cell + 0.5f) / Cell;
                float edge = MathF.Max(MathF.Abs(2f * u - 1f), MathF.Abs(2f * v - 1f));
                pixels[y * w + x] = shade(1f - Mathf.Clamp01((edge - 0.8f) / 0.2f));
            }
        var tex = new Texture2D(w, h) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        tex.SetPixels32(pixels);
        tex.Apply();
        return tex;
    }

    /// <summary>A soft sky light from above, a little warmer from the court side: coefficient k of each channel.</summary>
    public static SphericalHarmonicsL2 Probe(int floor)
    {
        var sh = new SphericalHarmonicsL2();
        float[] ambient = [0.42f, 0.4f, 0.38f];
        for (int c = 0; c < 3; c++)
        {
            sh[c, 0] = ambient[c] + 0.01f * floor;
            sh[c, 1] = 0.12f;
            sh[c, 3] = -0.05f * (c == 0 ? 1.2f : 1f);
            sh[c, 6] = 0.02f;
        }
        return sh;
    }

    /// <summary>A record for each piece, named as the piece, holding the packed probe of its floor.</summary>
    public static AudienceRenderSHDataAsset Asset(IEnumerable<(string piece, int floor)> pieces)
    {
        var asset = new AudienceRenderSHDataAsset { name = "AudienceRenderSHData" };
        foreach ((string piece, int floor) in pieces)
            asset.AudienceRenderDataAsset!.Add(new AudienceRenderItemData { AudienceName = piece, probeData = AudienceGroupLightProbeController.SphericalHarmonicsL2ToUnitySH(Probe(floor)) });
        return asset;
    }
}
