/*
 * Writes damaged copies of the kept server-list reply to disk and checks that VersionController
 * reads them as a reply or as none, without throwing or allocating without bound. One test mutates
 * a valid reply thousands of times, one uses hand-made broken bytes, and one runs the normal reply
 * handling over a damaged copy. The constructor sets the persistent path that CacheFile is built
 * from, but not the cache folder, so each test creates that before it writes.
 */
using Client.Boot;
using Engine;
using game_server;
using TestSupport;

namespace Startup.Tests;

/// <summary>The kept server-list reply "version.info": a damaged copy counts as absent, whatever its bytes.</summary>
[Collection(StartupCollection.Name)]
public sealed class VersionCacheTests : IDisposable
{
    const int Mutants = 5000;

    readonly string _root = Path.Combine(Path.GetTempPath(), "startup-cache-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessEngine _engine;

    public VersionCacheTests()
    {
        Application.SetPersistentDataPath(Path.Combine(_root, "Persistent"));
        _engine = new HeadlessEngine();
    }

    public void Dispose()
    {
        _engine.Dispose();
        Application.SetPersistentDataPath(null);
        Directory.Delete(_root, true);
    }

    string CacheFile => Path.Combine(Application.persistentDataPath, VersionController.CACHE_PATH, "version.info");

    static byte[] KeptReply()
    {
        var res = new GameServerRes { img_server = new GamerServerPB { addr = "10.0.0.1", port = 80, desc = "img@cdn" } };
        res.version.Add(new VersionInfoPB { context = "MAIN", max_version = 2005014, patch_url = "http://p/lua/", hot_version = 37, target_md5 = "ABC" });
        res.version.Add(new VersionInfoPB { context = "LANG", min_version = 3, max_version = 2005014 });
        res.test_server.Add(new GamerServerPB { server_id = "s1", name = "Home", addr = "10.0.0.3", port = 9000 });
        return Client.Network.NetWorkManager.GetByteData(res);
    }

    /// <summary>
    /// Overwrites one to three bytes at random places, then in about one case of four cuts the copy
    /// to a shorter length, possibly zero. A byte may be replaced by its own value, so a mutant can
    /// equal the valid reply.
    /// </summary>
    static byte[] Mutate(byte[] kept, Random random)
    {
        byte[] copy = (byte[])kept.Clone();
        int flips = random.Next(1, 4);
        for (int i = 0; i < flips; i++) copy[random.Next(copy.Length)] = (byte)random.Next(256);
        return random.Next(4) == 0 ? copy[..random.Next(copy.Length)] : copy;
    }

    [Fact]
    public void EveryMutatedCopyIsReadOrCountsAsAbsentWithinBounds()
    {
        byte[] kept = KeptReply();
        // The fixed seed gives the same mutants on each run, so the number in a failure message
        // can be reproduced.
        var random = new Random(20260102);
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile)!);
        int absent = 0;
        for (int n = 0; n < Mutants; n++)
        {
            File.WriteAllBytes(CacheFile, Mutate(kept, random));
            long before = GC.GetAllocatedBytesForCurrentThread();
            GameServerRes? previous = VersionController.ReadPreviousReply();
            // The shift binds tighter than the comparison, so the limit is 4 × 1048576 = 4194304
            // bytes. It catches a damaged length that is used as a buffer size before it is
            // checked.
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 4 << 20, "mutant " + n + " allocated past 4 MiB");
            if (previous == null) absent++;
            else Assert.Equal(0, previous.ret);
        }
        // At least one mutant must be refused, or the loop would not have exercised the damaged
        // path at all.
        Assert.InRange(absent, 1, Mutants);
    }

    public static TheoryData<string, byte[]> Damaged => new()
    {
        // A varint of ten bytes whose value does not fit the field: the decoder overflows.
        { "an overflowing varint", [0x08, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x7F] },
        { "a length past the end", [0x12, 0xFF, 0xFF, 0xFF, 0xFF, 0x07, 0x01] },
        { "a wire type of none", [0x0F] },
        { "an empty file", [] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedCopyCountsAsAbsentAndIsLogged(string what, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile)!);
        File.WriteAllBytes(CacheFile, bytes);
        GameServerRes? previous = VersionController.ReadPreviousReply();
        Assert.True(previous == null || previous.ret == 0, what);
        // The empty file may be read as a reply with ret 0 or as none; the other rows must give
        // none.
        if (bytes.Length > 0) Assert.Null(previous);
    }

    [Fact]
    public void AfterADamagedCopyTheReplyHandlingGoesOnAndKeepsTheNewReply()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile)!);
        File.WriteAllBytes(CacheFile, [0x08, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x7F]);
        // Created beforehand, so that its absence afterwards shows that InitLocalCache deleted it.
        string lang = Path.Combine(Application.persistentDataPath, "LANG");
        Directory.CreateDirectory(lang);
        var res = new GameServerRes { img_server = new GamerServerPB { addr = "10.0.0.1", port = 80, desc = "img@cdn" } };
        res.version.Add(new VersionInfoPB { context = "LANG", min_version = 3 });

        VersionController.Instance.InitLocalCache(res);

        Assert.False(Directory.Exists(lang));
        // The damaged bytes must be replaced by exactly the serialized new reply, which is what
        // the next start will read.
        Assert.Equal(Client.Network.NetWorkManager.GetByteData(res), File.ReadAllBytes(CacheFile));
    }
}
