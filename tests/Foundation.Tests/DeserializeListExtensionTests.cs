/*
 * Checks the list extensions that read, write and size protobuf repeated fields on a plain List,
 * using the library's own RepeatedField as the reference. A FieldCodec carries the tag and value
 * format, and the tag's wire type decides whether numbers are packed into one run or written with
 * a tag apiece. Reading follows the library's convention: the caller consumes the first tag with
 * ReadTag, then AddEntriesFrom appends the entries. Hand-written byte sequences pin the exact
 * encoding and where the reader stops.
 */
using Client.Foundation;
using Google.Protobuf;
using Google.Protobuf.Collections;

namespace Foundation.Tests;

public class DeserializeListExtensionTests
{
    /// <summary>
    /// A tag is the field number shifted left by three plus the wire type: field 1 length-delimited
    /// is 8 + 2 = 0x0A, and field 3 varint is 24 + 0 = 0x18.
    /// </summary>
    static readonly uint PackedTag = WireFormat.MakeTag(1, WireFormat.WireType.LengthDelimited);
    static readonly uint Fixed32Tag = WireFormat.MakeTag(1, WireFormat.WireType.Fixed32);
    static readonly uint VarintTag = WireFormat.MakeTag(3, WireFormat.WireType.Varint);
    static readonly uint StringTag = WireFormat.MakeTag(2, WireFormat.WireType.LengthDelimited);

    public static TheoryData<string> Codecs => new() { "packed fixed32", "fixed32", "packed sint32", "sint32", "int32" };

    /// <summary>
    /// An unmatched name falls through to int32, so a name added to Codecs needs its own arm here.
    /// </summary>
    static FieldCodec<int> Codec(string name) => name switch
    {
        "packed fixed32" => FieldCodec.ForSFixed32(PackedTag),
        "fixed32" => FieldCodec.ForSFixed32(Fixed32Tag),
        "packed sint32" => FieldCodec.ForSInt32(PackedTag),
        "sint32" => FieldCodec.ForSInt32(VarintTag),
        _ => FieldCodec.ForInt32(VarintTag),
    };

    static byte[] Write(Action<CodedOutputStream> write)
    {
        using var bytes = new MemoryStream();
        // The coded stream buffers its output; disposing it before ToArray flushes the last bytes,
        // and leaveOpen keeps the memory stream usable.
        using (var output = new CodedOutputStream(bytes, leaveOpen: true)) write(output);
        return bytes.ToArray();
    }

    /// <summary>
    /// Covers zero, a negative number, a multi-byte varint and both extremes. -1 takes ten bytes as
    /// int32 but one as sint32, so sizes differ between codecs.
    /// </summary>
    static readonly List<int> Values = [0, 1, -1, 300, int.MinValue, int.MaxValue];

    [Theory]
    [MemberData(nameof(Codecs))]
    public void WrittenBytesAndSizesEqualTheRuntimesOwnRepeatedField(string codecName)
    {
        FieldCodec<int> codec = Codec(codecName);
        var field = new RepeatedField<int>();
        field.AddRange(Values);

        byte[] ours = Write(output => Values.WriteTo(output, codec));
        byte[] runtime = Write(output => field.WriteTo(output, codec));

        Assert.Equal(runtime, ours);
        Assert.Equal(runtime.Length, Values.CalculateSize(codec));
        Assert.Equal(field.CalculateSize(codec), Values.CalculateSize(codec));
    }

    /// <summary>
    /// Starting with 42 in the list shows that reading appends and does not replace.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codecs))]
    public void WhatIsWrittenReadsBackAfterWhatTheListHeld(string codecName)
    {
        FieldCodec<int> codec = Codec(codecName);
        byte[] bytes = Write(output => Values.WriteTo(output, codec));
        var input = new CodedInputStream(bytes);
        List<int> read = [42];

        input.ReadTag();
        read.AddEntriesFrom(input, codec);

        Assert.Equal([42, .. Values], read);
        Assert.True(input.IsAtEnd);
    }

    /// <summary>
    /// Packed: one tag byte, one length byte and 3 * 4 data bytes make 14. Unpacked: 3 * (1 + 4) =
    /// 15. The packed data size counts neither tag nor length, so it is 12 for both.
    /// </summary>
    [Fact]
    public void SizesOfThreeFixedValuesPackedAndUnpacked()
    {
        List<int> three = [1, 2, 3];
        Assert.Equal(14, three.CalculateSize(FieldCodec.ForSFixed32(PackedTag)));
        Assert.Equal(15, three.CalculateSize(FieldCodec.ForSFixed32(Fixed32Tag)));
        Assert.Equal(12, ListExtension.CalculatePackedDataSize(FieldCodec.ForSFixed32(PackedTag), three));
        Assert.Equal(12, ListExtension.CalculatePackedDataSize(FieldCodec.ForSFixed32(Fixed32Tag), three));
    }

    /// <summary>
    /// ZigZag maps 1 to 2, -1 to 1 and 300 to 600, which take 1, 1 and 2 bytes. A zero still takes
    /// one byte.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, -1, 300 }, 1 + 1 + 2)]
    [InlineData(new[] { 0, 0 }, 2)]
    [InlineData(new int[0], 0)]
    public void PackedDataSizeOfVaryingValuesSumsEachValue(int[] values, int expected)
    {
        Assert.Equal(expected, ListExtension.CalculatePackedDataSize(FieldCodec.ForSInt32(PackedTag), [.. values]));
        Assert.Equal(expected, ListExtension.CalculatePackedDataSize(FieldCodec.ForSInt32(VarintTag), [.. values]));
    }

    /// <summary>
    /// ZigZag turns 1 into 2 and -2 into 3. Packed bytes are tag, length, values; unpacked ones
    /// repeat 0x18 before each value. A zero element is written too, since leaving it out would
    /// shorten the list.
    /// </summary>
    [Fact]
    public void KnownBytesOfPackedAndUnpackedFields()
    {
        List<int> values = [1, -2];
        Assert.Equal([0x0A, 0x02, 0x02, 0x03], Write(o => values.WriteTo(o, FieldCodec.ForSInt32(PackedTag))));
        Assert.Equal([0x18, 0x02, 0x18, 0x03], Write(o => values.WriteTo(o, FieldCodec.ForSInt32(VarintTag))));
        Assert.Equal([0x18, 0x00], Write(o => new List<int> { 0 }.WriteTo(o, FieldCodec.ForSInt32(VarintTag))));
    }

    [Theory]
    [MemberData(nameof(Codecs))]
    public void AnEmptyListWritesNoTagAtAll(string codecName)
    {
        Assert.Empty(Write(output => new List<int>().WriteTo(output, Codec(codecName))));
        Assert.Equal(0, new List<int>().CalculateSize(Codec(codecName)));
    }

    /// <summary>
    /// Position 2 is the tag plus the zero length byte, so the field that follows is still unread.
    /// </summary>
    [Fact]
    public void AnEmptyPackedRunAppendsNothingAndReadsOnlyItsLengthPrefix()
    {
        var input = new CodedInputStream([0x0A, 0x00, 0x18, 0x05]);
        List<int> read = [];

        input.ReadTag();
        read.AddEntriesFrom(input, FieldCodec.ForSInt32(PackedTag));

        Assert.Empty(read);
        Assert.Equal(2, input.Position);
    }

    [Fact]
    public void UnpackedEntriesAreReadUntilAnotherTag()
    {
        // Three entries of field 3, then field 4.
        var input = new CodedInputStream([0x18, 0x02, 0x18, 0x04, 0x18, 0x06, 0x20, 0x01]);
        List<int> read = [];

        input.ReadTag();
        read.AddEntriesFrom(input, FieldCodec.ForSInt32(VarintTag));

        Assert.Equal([1, 2, 3], read);
        // The reader must stop without consuming the foreign tag, or the caller would lose field
        // 4.
        Assert.Equal(WireFormat.MakeTag(4, WireFormat.WireType.Varint), input.ReadTag());
    }

    /// <summary>
    /// The input ends after the second tag. Values are added as they are read and not rolled back,
    /// so a caller that catches the exception holds a partly filled list.
    /// </summary>
    [Fact]
    public void TruncatedInputFailsAndKeepsTheValuesReadSoFar()
    {
        var input = new CodedInputStream([0x18, 0x02, 0x18]);
        List<int> read = [];

        input.ReadTag();
        Assert.Throws<InvalidProtocolBufferException>(() => read.AddEntriesFrom(input, FieldCodec.ForSInt32(VarintTag)));

        Assert.Equal([1], read);
    }

    /// <summary>
    /// Strings share the length-delimited wire type with packed numbers, yet each gets its own tag.
    /// The data size adds a length byte to each text: 2, 1 and 3.
    /// </summary>
    [Fact]
    public void TextFieldsAreNeverPacked()
    {
        List<string> texts = ["a", "", "bc"];
        FieldCodec<string> codec = FieldCodec.ForString(StringTag);
        var field = new RepeatedField<string> { "a", "", "bc" };

        Assert.Equal(Write(o => field.WriteTo(o, codec)), Write(o => texts.WriteTo(o, codec)));
        Assert.Equal(2 + 1 + 3, ListExtension.CalculatePackedDataSize(codec, texts));
    }

    /// <summary>
    /// The copy is shallow: adding to the clone leaves the source list alone, but both hold the
    /// same element objects.
    /// </summary>
    [Fact]
    public void CloneIsANewListSharingItsElements()
    {
        var first = new object();
        List<object> list = [first];

        List<object> clone = list.Clone();
        clone.Add(new object());

        Assert.Single(list);
        Assert.Same(first, clone[0]);
    }
}
