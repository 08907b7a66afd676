using Client.Effects.Stadium;
using Engine;

namespace Stadium.Tests.Lights;

/// <summary>Reads back which digit a board quad's material shows, from its atlas offset; -1 for none.</summary>
internal static class BoardDigits
{
    public static int Digit(Material m)
    {
        Vector2 o = m.GetTextureOffset("_MainTex");
        for (int d = 0; d < 10; d++)
            if (Vector2.Distance(StadiumStandNumCountroller.CellOffset(d), o) < 1e-4f) return d;
        return -1;
    }
}
