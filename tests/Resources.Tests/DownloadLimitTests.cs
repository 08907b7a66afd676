/*
 * Downloads a texture, a text and a bundle with the body limit set exactly at the body's size or
 * one byte below it. Each case builds its body, serves it through Source, sets the limit and
 * starts the matching loader, whose callbacks count into finished or errors. The test then pumps
 * until one of them has run.
 */
using Client.Resources;
using Engine;
using Engine.Content;

namespace Resources.Tests;

/// <summary>Every kind of network asset arrives through the engine's bounded body buffer: one byte past the limit is an error.</summary>
[Collection(ResourceEngineCollection.Name)]
public sealed class DownloadLimitTests : NetworkFixture
{
    public enum Kind { Texture, Text, Bundle }

    /// <summary>
    /// The number is added to the body's length to give the limit. For the 3000 byte text, 0 allows
    /// 3000 and the asset arrives; -1 allows 2999 and the load must fail.
    /// </summary>
    public static TheoryData<Kind, int, bool> Cases => new()
    {
        { Kind.Texture, 0, true },
        { Kind.Texture, -1, false },
        { Kind.Text, 0, true },
        { Kind.Text, -1, false },
        { Kind.Bundle, 0, true },
        { Kind.Bundle, -1, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnAssetPastTheBodyLimitEndsInItsErrorCallback(Kind kind, int limitOffset, bool arrives)
    {
        byte[] body = kind switch
        {
            Kind.Texture => Png(32, 32, new Color32(1, 2, 3, 255)),
            Kind.Text => Enumerable.Repeat((byte)'w', 3000).ToArray(),
            _ => new BundleWriter("limit").AddText("texts/a.txt", new string('a', 3000)).ToBytes(),
        };
        string url = Source("asset-" + kind, body);
        WebLimits.MaxBodyBytes = body.Length + limitOffset;
        int finished = 0, errors = 0;
        string folder = Persistent + "/limit";
        switch (kind)
        {
            case Kind.Texture:
                // A finish callback counts only if it brings a usable asset, so a null texture
                // cannot pass for an arrival.
                LoadNetworkAssetMgr.Instance.LoadTextureAsset(url, folder, "t", t => finished += t == null ? 0 : 1, false, () => errors++);
                break;
            case Kind.Text:
                LoadNetworkAssetMgr.Instance.LoadTextAsset(url, folder, "x", t => finished += t.Length == body.Length ? 1 : 0, false, _ => errors++);
                break;
            default:
                LoadNetworkAssetMgr.Instance.LoadBundleAsset(url, folder, "b", b => finished += b == null ? 0 : 1, () => errors++, false);
                break;
        }
        PumpUntil(() => finished + errors > 0);
        Settle();
        // Comparing the pair demands exactly one callback: a load that reports both an asset and
        // an error fails here.
        Assert.Equal(arrives ? (1, 0) : (0, 1), (finished, errors));
        Assert.Empty(LoadNetworkAssetMgr.Instance.LoadsInProgress);
    }
}
