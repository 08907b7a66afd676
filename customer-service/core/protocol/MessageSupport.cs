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

    /// <summary>Reads past the field whose tag was just read; unknown fields are never kept.</summary>
    public static void Skip(ref ParseContext input) => UnknownFieldSet.MergeFieldFrom(null, ref input);

    /// <summary>The centre's messages carry no descriptors: nothing in the centre reflects over, prints or compares them.</summary>
    public static NotSupportedException NoDescriptor() => new("The centre's protocol messages carry no descriptors.");
}
