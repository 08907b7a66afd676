/*
 * Checks the helpers of Util that need no running engine host: addresses, paths, hit tests,
 * hashes, Base64, files, gzip and null checks. Most tests are tables of inputs and exact results,
 * edge cases included. The helpers treat failure differently, and the tests pin that down: some
 * answer with their input or an empty object, others let the exception through. Tests that need
 * files use a temporary folder of their own.
 */
using System.IO.Compression;
using System.Text;
using Client.Foundation;
using Engine;
using Newtonsoft.Json.Linq;

namespace Foundation.Tests;

public sealed class NetUtilTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so no case sees the files of
    /// another.
    /// </summary>
    private readonly FileUtilTempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The first group runs from 1 to 255, while later groups may be 0. The whole text must match,
    /// so a trailing blank fails, and null answers false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("1.0.0.255", true)]
    [InlineData("255.255.255.255", true)]
    [InlineData("10.20.30.40", true)]
    [InlineData("0.1.1.1", false)]
    [InlineData("01.2.3.4", false)]
    [InlineData("1.02.3.4", false)]
    [InlineData("256.1.1.1", false)]
    [InlineData("1.1.1.1 ", false)]
    [InlineData("1.1.1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void IsIPAcceptsOnlyDottedQuadsWithoutLeadingZeros(string? ip, bool expected)
        => Assert.Equal(expected, Util.IsIP(ip));

    /// <summary>
    /// The groups may be joined by dots or dashes, and a port behind them is left out. With fewer
    /// than four groups the input comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("host 10-0-0-1 end", "10-0-0-1")]
    [InlineData("http://192.168.1.20:8080/x", "192.168.1.20")]
    [InlineData("no digits here", "no digits here")]
    [InlineData("1.2.3", "1.2.3")]
    public void GetIpStrTakesTheFirstRunOfFourDigitGroups(string text, string expected)
        => Assert.Equal(expected, Util.GetIpStr(text));

    [Fact]
    public void GetParseIpReturnsAnAddressUnchanged()
        => Assert.Equal("127.0.0.1", Util.GetParseIp("127.0.0.1"));

    [Theory]
    [InlineData("a\\b//c\\\\d///e", "a/b/c/d/e")]
    [InlineData("/already/fine", "/already/fine")]
    [InlineData("", "")]
    public void PathNormalizeLeavesSingleForwardSlashes(string path, string expected)
        => Assert.Equal(expected, Util.PathNormalize(path));

    /// <summary>
    /// Slashes are merged in portions of at most a hundred: 150 of them are one full portion and
    /// one of 50, each leaving one slash.
    /// </summary>
    [Fact]
    public void PathNormalizeLeavesOneSlashPerStartedHundred()
        => Assert.Equal("a//b", Util.PathNormalize("a" + new string('/', 150) + "b"));

    /// <summary>
    /// Points against the unit square from (0, 0) to (1, 1). None lies on an edge, so the treatment
    /// of edges is left open.
    /// </summary>
    public static TheoryData<float, float, bool> SquarePoints => new()
    {
        { 0.5f, 0.5f, true },
        { 1.5f, 0.5f, false },
        { 0.5f, -0.1f, false },
        { 0.99f, 0.01f, true },
    };

    [Theory]
    [MemberData(nameof(SquarePoints))]
    public void PolygonOverlapUsesTheEvenOddRule(float x, float y, bool inside)
    {
        var square = new List<Vector2> { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
        Assert.Equal(inside, Util.PolygonOverlap(square, x, y));
        Assert.Equal(inside, Util.PolygonOverlap(square, new Vector2(x, y)));
    }

    [Fact]
    public void PolygonOverlapOfABowTieExcludesTheCrossedPart()
    {
        // A self-crossing outline: the even-odd rule counts the doubly wound area as outside.
        var star = new List<Vector2> { new(0, 0), new(4, 4), new(4, 0), new(0, 4) };
        // The edges cross at (2, 2) and leave a triangle on the left and one on the right. (3.5,
        // 2) lies in the right one, while (2, 3.5) lies above the crossing, between the two.
        Assert.True(Util.PolygonOverlap(star, 3.5f, 2f));
        Assert.False(Util.PolygonOverlap(star, 2f, 3.5f));
        // An outline without points contains nothing and must not fail on its missing first
        // corner.
        Assert.False(Util.PolygonOverlap(new List<Vector2>(), 0f, 0f));
    }

    /// <summary>
    /// For (0.6, 0.8) the squares 0.36 and 0.64 add up to the squared radius 1, so the point is on
    /// the circle and counts as outside.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false)]
    [InlineData(0.6f, 0.8f, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0f, 0f, true)]
    public void CircleOverlapExcludesThePerimeter(float x, float y, bool inside)
    {
        Assert.Equal(inside, Util.CircleOverlap(Vector2.zero, 1f, new Vector2(x, y)));
        Assert.Equal(inside, Util.CircleOverlap(Vector2.zero, 1f, x, y));
    }

    [Fact]
    public void CircleOverlapTakesTheOffsetsInSinglePrecision()
    {
        // 1 - 1e-8 is 1 in single precision, so the point lies on the circle and counts as outside.
        var center = new Vector2(1e-8f, 0f);
        Assert.False(Util.CircleOverlap(center, 1f, new Vector2(1f, 0f)));
        Assert.False(Util.CircleOverlap(center, 1f, 1f, 0f));
    }

    /// <summary>
    /// An empty file is valid input and has a hash of its own.
    /// </summary>
    [Theory]
    [InlineData(new byte[0], "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData(new byte[] { 0x61, 0x62, 0x63 }, "900150983CD24FB0D6963F7D28E17F72")]
    public void GetFileMD5IsUpperCaseHex(byte[] content, string expected)
    {
        string path = _temp.At("f.bin");
        File.WriteAllBytes(path, content);
        Assert.Equal(expected, Util.GetFileMD5(path));
    }

    /// <summary>
    /// The exception reaches the caller, unlike in ReadJSONFile, which answers a missing file with
    /// an empty object.
    /// </summary>
    [Fact]
    public void GetFileMD5OfAMissingFileIsTheCallersError()
        => Assert.Throws<FileNotFoundException>(() => Util.GetFileMD5(_temp.At("missing")));

    /// <summary>
    /// The encoding matters for the second case: two characters are six bytes in UTF-8, which give
    /// eight Base64 characters without padding.
    /// </summary>
    [Theory]
    [InlineData("hello", "aGVsbG8=")]
    [InlineData("你好", "5L2g5aW9")]
    [InlineData("", "")]
    public void Base64RoundTripsInUtf8(string text, string base64)
    {
        Assert.Equal(base64, Util.ToBase64Str(text, Encoding.UTF8));
        Assert.Equal(text, Util.FromBase64Str(base64, Encoding.UTF8));
    }

    /// <summary>
    /// "abc" holds only valid characters, but its length is not a multiple of four. Null also comes
    /// back as it is.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("abc")]
    [InlineData(null)]
    public void FromBase64StrReturnsItsInputOnFailure(string? input)
        => Assert.Equal(input, Util.FromBase64Str(input!, Encoding.UTF8));

    [Fact]
    public void ReadJSONFileParsesTheFileOrAnswersAnEmptyObject()
    {
        string path = _temp.Write("c.json", "{\"a\":[1,2],\"b\":\"x\"}");
        JToken json = Util.ReadJSONFile(path);
        Assert.Equal(2, json["a"]!.Count());
        Assert.Equal("x", (string?)json["b"]);

        // A missing file gives an object without members rather than null, so callers can look up
        // keys without a null check.
        JToken empty = Util.ReadJSONFile(_temp.At("missing.json"));
        Assert.Equal(JTokenType.Object, empty.Type);
        Assert.False(empty.HasValues);
    }

    [Fact]
    public void ExistsDeleteFileAnswersWhetherItExisted()
    {
        string path = _temp.Write("d.txt", "x");
        Assert.True(Util.ExistsDeleteFile(path));
        Assert.False(File.Exists(path));
        // The second call finds nothing to delete and says so by its result, not by an exception.
        Assert.False(Util.ExistsDeleteFile(path));
    }

    private static byte[] Gzip(byte[] data)
    {
        var output = new MemoryStream();
        // The stream must be closed before ToArray, as closing writes the end of the gzip data;
        // the last argument keeps the output open.
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, true)) gzip.Write(data);
        return output.ToArray();
    }

    /// <summary>
    /// Size 0 checks that a valid stream without content gives an empty result and no error. The
    /// size is also the seed, so each case repeats exactly.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(100_000)]
    public void DecompressByteDataInflatesFromTheCurrentPosition(int size)
    {
        var data = new byte[size];
        new Random(size).NextBytes(data);
        var input = new MemoryStream();
        input.Write(new byte[] { 1, 2, 3 });
        input.Write(Gzip(data));
        // The three bytes in front are no gzip data, so a helper that rewound its input would fail
        // here.
        input.Position = 3;

        using MemoryStream output = Util.DecompressByteData(input);

        // The result is rewound for the caller, and the input stream stays open, so the caller
        // still has to dispose it.
        Assert.Equal(0, output.Position);
        Assert.Equal(data, output.ToArray());
        Assert.True(input.CanRead);
    }

    /// <summary>
    /// The values are random, so 200 draws test only the bounds, both inclusive, for each axis.
    /// </summary>
    [Fact]
    public void RandomRotationStaysWithinItsRange()
    {
        for (int i = 0; i < 200; i++)
        {
            Vector3 r = Util.randomRotation(30f);
            Assert.InRange(r.x, 0f, 30f);
            Assert.InRange(r.y, 0f, 30f);
            Assert.InRange(r.z, 0f, 30f);
        }
    }

    [Fact]
    public void TextureToSpriteCoversTheTextureFromTheLowerLeftCorner()
    {
        // Unequal sides, so that swapping width and height would show in the rectangle.
        var texture = new Texture2D(12, 5);
        Engine.UI.Sprite sprite = Util.TextureToSprite(texture);
        Assert.Equal(new Rect(0, 0, 12, 5), sprite.rect);
        Assert.Equal(Vector2.zero, sprite.pivot);
        Assert.Equal(100f, sprite.pixelsPerUnit);
    }

    /// <summary>
    /// CreateInstance with only a type needs a public parameterless constructor, so making Util
    /// static or its constructor private would break this.
    /// </summary>
    [Fact]
    public void UtilHasAPublicConstructorForTheLoadedGameCode()
        => Assert.IsType<Util>(Activator.CreateInstance(typeof(Util)));

    [Fact]
    public void AbsentAndDestroyedObjectsCountAsNull()
    {
        Assert.True(Util.IsNullObject(null));
        Assert.False(Util.IsNullObject(new object()));
        var texture = new Texture2D(1, 1);
        Assert.False(Util.IsNullUnityObject(texture));
        // The C# reference is still set after this call, so a plain comparison of references would
        // not notice that the texture is gone.
        EngineObject.DestroyImmediate(texture);
        Assert.True(Util.IsNullUnityObject(texture));
        Assert.True(Util.IsNullUnityObject(null));
    }
}
