namespace Tools.CscProtoGen;

/// <summary>
/// How one scalar type of the schema is held and carried: its C# type and default, its wire type, the
/// suffix of the runtime's reader, writer, size and list-codec members for it (<c>ReadSInt32</c>,
/// <c>ForSInt32</c>), and the test that, after a field's name, tells whether the value is written at all.
/// </summary>
public sealed record ScalarKind(string ProtoType, string CsType, string Default, int WireType, string Method, string IsSet)
{
    /// <summary>The scalar types the centre's protocol uses; any other type in a schema is refused.</summary>
    public static readonly IReadOnlyList<ScalarKind> All =
    [
        new("int32", "int", "0", 0, "Int32", " != 0"),
        new("sint32", "int", "0", 0, "SInt32", " != 0"),
        new("int64", "long", "0", 0, "Int64", " != 0"),
        new("sint64", "long", "0", 0, "SInt64", " != 0"),
        new("string", "string", "\"\"", 2, "String", ".Length != 0"),
    ];

    /// <summary>The kind of a proto scalar type, or none when the type names a message.</summary>
    public static ScalarKind? Of(string protoType) => All.FirstOrDefault(k => k.ProtoType == protoType);

    /// <summary>Whether a list of this type travels packed (numbers) rather than one record per element.</summary>
    public bool Packable => WireType == 0;
}
