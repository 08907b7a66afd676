/*
 * Feeds VornImageControl.LoadImage a location as the native picker would give it, then checks that
 * the whole file reached the store or that the right toast text came back. The Locations table
 * supplies functions, not paths, because the package folder and the server exist only once a test
 * instance does.
 */
using Client.CustomerService;
using Engine;
using Tools.LocalServers.Customer;
using static Client.CustomerService.VornImageControl;

namespace CustomerService.Tests.Form;

/// <summary>How the picker reads the file it uploads, by the form of its location, against the loopback store.</summary>
[Collection(FormCollection.Name)]
public sealed class PickedFileTests : IDisposable
{
    const string ObjectName = "picked.mp4";
    /// <summary>
    /// A pattern that changes from byte to byte and wraps at 256, so a lost or shifted piece shows
    /// in the comparison.
    /// </summary>
    static readonly byte[] Clip = Enumerable.Range(0, 300_000).Select(i => (byte)(i * 31)).ToArray();

    /// <summary>
    /// Initializers run in the order written, so the fixture has set up the screen before the
    /// picker is created.
    /// </summary>
    readonly FormFixture _rig = new();
    readonly VornImageControl _picker = new SceneObject("problemImage").AddComponent<VornImageControl>();

    public PickedFileTests() => PlayerPrefs.DeleteKey(UploadSizeLimit.Key);

    public void Dispose()
    {
        // Stored preferences outlive the fixture, so the limit is cleared after the test as well
        // as before it.
        PlayerPrefs.DeleteKey(UploadSizeLimit.Key);
        _rig.Dispose();
    }

    string InPackage(string name, byte[] bytes)
    {
        string path = Path.Combine(_rig.PackageFolder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    // Past the limit and past what the engine keeps of one body, yet taking no room on disk.
    string Sparse(long length)
    {
        string path = Path.Combine(_rig.PackageFolder, "huge.mp4");
        using (var file = new FileStream(path, FileMode.Create)) file.SetLength(length);
        return path;
    }

    /// <summary>
    /// An empty last column means that the upload must succeed. In the last row 3L &lt;&lt; 30 is
    /// 3,221,225,472 bytes; the L matters, as the same shift on an int would turn negative.
    /// </summary>
    public static TheoryData<string, Func<PickedFileTests, string>, string> Locations => new()
    {
        { "a path", t => t.InPackage("clip.mp4", Clip), "" },
        { "a file address", t => new Uri(t.InPackage("clip.mp4", Clip)).AbsoluteUri, "" },
        { "a server address", t => t.Stored(), "" },
        { "a missing file", t => Path.Combine(t._rig.PackageFolder, "gone.mp4"), "The file could not be read" },
        { "a folder", t => t._rig.PackageFolder, "The file could not be read" },
        { "an empty file", t => t.InPackage("empty.mp4", []), "The file could not be read" },
        { "a file past every limit", t => t.Sparse(3L << 30), "At most 20MB" },
    };

    string Stored()
    {
        string name = "elsewhere.mp4";
        using var http = new HttpClient();
        http.PutAsync(_rig.Server.Storage.SignPut(name), new ByteArrayContent(Clip)).GetAwaiter().GetResult().EnsureSuccessStatusCode();
        return _rig.Server.Storage.AddressOf(name);
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void TheFileIsReadWholeFromItsLocationOrRefusedWithItsToast(string what, Func<PickedFileTests, string> location, string toast)
    {
        string picked = location(this);
        string? failure = null;
        bool uploaded = false;
        _picker.nowSelectType = KindVideo;
        // The signed address is the upload's target, while the picked location is only its source.
        _picker.url = _rig.Server.Storage.SignPut(ObjectName);
        _picker.LoadImage(picked, (_, _, _) => uploaded = true, text => failure = text);
        _rig.Until(() => uploaded || failure != null, what);

        Assert.Equal(toast, failure ?? "");
        // The object must exist exactly when no toast is expected, so a refused file may leave
        // nothing in the store.
        Assert.Equal(toast.Length == 0, _rig.Server.Storage.TryGet(ObjectName, out ObjectStore.StoredObject? stored));
        if (toast.Length == 0) Assert.Equal(Clip, stored!.Bytes);
    }
}
