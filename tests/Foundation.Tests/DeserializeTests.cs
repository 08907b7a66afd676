/*
 * Exercises three Util helpers: Deserialize for protobuf streams with progress reports,
 * DeserializeStringToDictionary for JSON text, and GetFilesInfo for listing fields by reflection.
 * The protobuf tests make valid input by passing objects through Encode, and wrap the bytes in a
 * ChunkedStream where the size of reads or the closing of the stream matters. Each test builds its
 * own streams and counters, so nothing carries over between them.
 */
using System.ComponentModel;
using Client.Foundation;
using Client.Network;
using com.proto;
using Newtonsoft.Json;
using ProtoBuf;

namespace Foundation.Tests;

public class DeserializeTests
{
    /// <summary>A stream that answers every read with at most a fixed number of bytes, and counts its closing.</summary>
    sealed class ChunkedStream(byte[] data, int chunk) : MemoryStream(data)
    {
        /// <summary>
        /// Set only by Dispose, so reading it before the test's own using ends tells whether
        /// Deserialize closed the caller's stream.
        /// </summary>
        public bool Disposed { get; private set; }
        /// <summary>
        /// Capping the count makes a long body arrive over several reads, which gives the progress
        /// callback more than one chance to fire.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, chunk));
        protected override void Dispose(bool disposing) { Disposed = true; base.Dispose(disposing); }
    }

    static byte[] Encode<T>(T message)
    {
        using var bytes = new MemoryStream();
        Serializer.Serialize(bytes, message);
        return bytes.ToArray();
    }

    [Fact]
    public void DeserializeReadsTheMessageAndReportsRisingPercentagesEndingAtHundred()
    {
        var pairs = new List<KIVIPB>();
        // A list entry takes at least two bytes on the wire, so 3000 of them need at least twelve
        // reads of 512 bytes.
        for (int i = 0; i < 3000; i++) pairs.Add(new KIVIPB { key = i, value = -i });
        byte[] body = Encode(pairs);
        var reports = new List<int>();
        using var stream = new ChunkedStream(body, 512);

        List<KIVIPB> read = Util.Deserialize<List<KIVIPB>>(stream, (sender, e) =>
        {
            Assert.IsType<ReadProgressStream>(sender);
            Assert.Null(e.UserState);
            reports.Add(e.ProgressPercentage);
        });

        Assert.Equal(3000, read.Count);
        Assert.Equal(-2999, read[^1].value);
        Assert.True(reports.Count > 1);
        // Equality holds only for a strictly rising list: 1, 3, 3 fails because Distinct drops a
        // value, and 5, 3 fails because Order swaps them.
        Assert.Equal(reports.Distinct().Order(), reports);
        Assert.True(reports[0] >= 1);
        Assert.Equal(100, reports[^1]);
        Assert.False(stream.Disposed);
    }

    [Fact]
    public void DeserializeReadsFromTheCurrentPositionAndWorksWithoutACallback()
    {
        byte[] message = Encode(new KIVIPB { key = -3, value = 70000 });
        // The leading 0xFF does not belong to the message; a read that rewound to position 0 would
        // take it for the first tag.
        using var stream = new MemoryStream([0xFF, .. message]);
        stream.Position = 1;

        KIVIPB read = Util.Deserialize<KIVIPB>(stream, null);

        Assert.Equal((-3, 70000), (read.key, read.value));
    }

    [Fact]
    public void DeserializeRefusesAnEmptyOrAbsentStreamBeforeReading()
    {
        int calls = 0;
        ProgressChangedEventHandler callback = (_, _) => calls++;

        // Assert.Throws wants the exact type, so the derived ArgumentNullException would not pass
        // for an empty stream.
        var empty = Assert.Throws<ArgumentException>(() => Util.Deserialize<KIVIPB>(new MemoryStream(), callback));
        var absent = Assert.Throws<ArgumentNullException>(() => Util.Deserialize<KIVIPB>(null!, callback));

        Assert.Equal("stream", empty.ParamName);
        Assert.Equal("stream", absent.ParamName);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void DeserializeOfMalformedDataFailsAndLeavesTheStreamOpen()
    {
        // The last byte has its continuation bit set and nothing follows, so the number it starts
        // is cut short.
        using var stream = new ChunkedStream([0x08, 0xFF], 4096);
        Assert.ThrowsAny<Exception>(() => Util.Deserialize<KIVIPB>(stream, null));
        Assert.False(stream.Disposed);
        Assert.True(stream.CanRead);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AnAbsentOrEmptyTextIsAnEmptyDictionary(string? text)
    {
        Dictionary<string, int>? dict = Util.DeserializeStringToDictionary<string, int>(text);
        Assert.NotNull(dict);
        Assert.Empty(dict);
    }

    [Fact]
    public void ObjectMembersBecomeEntriesAndARepeatedMemberKeepsItsLastValue()
    {
        // The second value looks like a date but must come back character for character.
        Dictionary<int, string>? dict = Util.DeserializeStringToDictionary<int, string>(
            "{\"1\":\"one\",\"2\":\"2020-01-02T03:04:05Z\",\"1\":\"uno\"}");

        Assert.Equal("uno", dict![1]);
        Assert.Equal("2020-01-02T03:04:05Z", dict[2]);
    }

    [Fact]
    public void TypeNamesInTheTextAreNeverHonoured()
    {
        // Values typed as object put no limit on what Json.NET could build, so this is where an
        // obeyed $type would show.
        Dictionary<string, object>? dict = Util.DeserializeStringToDictionary<string, object>(
            "{\"a\":{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"fileName\":\"x\"}}");

        Assert.IsNotType<FileInfo>(dict!["a"]);
    }

    [Theory]
    [InlineData("{\"a\":1")]
    [InlineData("{\"a\":\"not a number\"}")]
    [InlineData("{\"a\":1} {}")]
    public void MalformedTextOrUnconvertibleValuesFail(string text)
    {
        // The rows are an unclosed object, a value that is no number, and content after the first
        // object; ThrowsAny also accepts types derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => Util.DeserializeStringToDictionary<string, int>(text));
    }

    /// <summary>
    /// The constructor parameters are used only in initializers. Reading one in a member body would
    /// capture it in another instance field and upset the expected list.
    /// </summary>
    sealed class Fields(int visible, int hidden)
    {
        public int Visible = visible;
        readonly int _hidden = hidden;
        public static int Shared = 1;
        public int Sum => Visible + _hidden + Shared;
    }

    sealed class NoFields;

    [Fact]
    public void FieldListCoversInstanceFieldsOfTheActualTypeOnly()
    {
        // Declared as object so that the type argument is object too; the fields can then only
        // come from the runtime type.
        object boxed = new Fields(1, 2);

        List<System.Reflection.FieldInfo>? fields = Util.GetFilesInfo(boxed);

        // Ordinal order puts V before the underscore.
        Assert.Equal(["Visible", "_hidden"], fields!.Select(f => f.Name).Order(StringComparer.Ordinal));
        Assert.Empty(Util.GetFilesInfo(new NoFields())!);
        Assert.Null(Util.GetFilesInfo<object?>(null));
    }
}
