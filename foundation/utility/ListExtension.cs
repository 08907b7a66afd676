using Google.Protobuf;
using Google.Protobuf.Collections;

namespace Client.Foundation;

/// <summary>
/// Lets a plain list stand for a repeated protobuf field: reading its entries, sizing it, writing it
/// and cloning it, with the field's codec. The wire work is the runtime's own repeated-field code, so a
/// list reads and writes exactly the bytes a generated message's repeated field does.
/// </summary>
public static class ListExtension
{
    const int LengthDelimited = 2;

    /// <summary>
    /// Appends the entries of the field whose tag <paramref name="input"/> has just read: one packed run,
    /// or this value and every directly following one with the same tag. On a wire error the values read
    /// so far stay appended.
    /// </summary>
    public static void AddEntriesFrom<T>(this List<T> ts, CodedInputStream input, FieldCodec<T> codec)
    {
        var read = new RepeatedField<T>();
        try
        {
            read.AddEntriesFrom(input, codec);
        }
        finally
        {
            ts.AddRange(read);
        }
    }

    /// <summary>Bytes of the values alone, without tag and length prefix.</summary>
    public static int CalculatePackedDataSize<T>(FieldCodec<T> codec, List<T> array)
    {
        if (array.Count == 0) return 0;
        byte[] field = Encode(array, codec);
        var reader = new CodedInputStream(field);
        uint tag = reader.ReadTag();
        if (IsPacked<T>(tag)) return reader.ReadLength();
        return field.Length - array.Count * CodedOutputStream.ComputeRawVarint32Size(tag);
    }

    /// <summary>Bytes of the whole field, tags and length prefix included; 0 for an empty list.</summary>
    public static int CalculateSize<T>(this List<T> array, FieldCodec<T> codec) => AsRepeatedField(array).CalculateSize(codec);

    /// <summary>Writes the field: packed once with its length, or every element with its own tag (defaults too).</summary>
    public static void WriteTo<T>(this List<T> list, CodedOutputStream output, FieldCodec<T> codec) =>
        AsRepeatedField(list).WriteTo(output, codec);

    /// <summary>A new list of the same elements, in order; the elements themselves are shared.</summary>
    public static List<T> Clone<T>(this List<T> list) => new(list);

    static RepeatedField<T> AsRepeatedField<T>(List<T> list)
    {
        var field = new RepeatedField<T>();
        field.AddRange(list);
        return field;
    }

    static byte[] Encode<T>(List<T> list, FieldCodec<T> codec)
    {
        RepeatedField<T> field = AsRepeatedField(list);
        var bytes = new byte[field.CalculateSize(codec)];
        var output = new CodedOutputStream(bytes);
        field.WriteTo(output, codec);
        output.CheckNoSpaceLeft();
        return bytes;
    }

    // Only scalar values can travel packed; a length-delimited tag on them marks a packed run.
    static bool IsPacked<T>(uint tag) =>
        (tag & 7) == LengthDelimited && (typeof(T).IsPrimitive || typeof(T).IsEnum);
}
