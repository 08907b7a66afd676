using Google.Protobuf;
using Google.Protobuf.Collections;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The few steps every generated message class shares.</summary>
internal static class MessageSupport
{
    /// <summary>A new list holding the same element objects as <paramref name="source"/>.</summary>
    public static RepeatedField<T> Share<T>(RepeatedField<T> source)
    {
        var list = new RepeatedField<T>();
        list.AddRange(source);
        return list;
    }

    /// <summary>Appends a packed block of int64 values; a negative or overrunning length fails like any other.</summary>
    public static void ReadPackedInt64(ref ParseContext input, RepeatedField<long> list)
    {
        CodedInputStream values = input.ReadBytes().CreateCodedInput();
        while (!values.IsAtEnd) list.Add(values.ReadInt64());
    }

    /// <summary>Appends a packed block of sint64 values, as <see cref="ReadPackedInt64"/> does.</summary>
    public static void ReadPackedSInt64(ref ParseContext input, RepeatedField<long> list)
    {
        CodedInputStream values = input.ReadBytes().CreateCodedInput();
        while (!values.IsAtEnd) list.Add(values.ReadSInt64());
    }

    /// <summary>
    /// Reads past the field whose <paramref name="tag"/> was just read; unknown fields are never kept, so
    /// plain values are passed over without building the runtime's record of them. Groups and wire types
    /// that do not exist go to the runtime, which reads a group through and refuses the rest.
    /// </summary>
    public static void Skip(ref ParseContext input, uint tag)
    {
        switch (WireFormat.GetTagWireType(tag))
        {
            case WireFormat.WireType.Varint:
                input.ReadUInt64();
                break;
            case WireFormat.WireType.Fixed64:
                input.ReadFixed64();
                break;
            case WireFormat.WireType.Fixed32:
                input.ReadFixed32();
                break;
            case WireFormat.WireType.LengthDelimited:
                input.ReadBytes();
                break;
            default:
                UnknownFieldSet.MergeFieldFrom(null, ref input);
                break;
        }
    }

    /// <summary>The centre's messages carry no descriptors: nothing in the centre reflects over, prints or compares them.</summary>
    public static NotSupportedException NoDescriptor() => new("The centre's protocol messages carry no descriptors.");
}
