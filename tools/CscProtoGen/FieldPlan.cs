namespace Tools.CscProtoGen;

/// <summary>
/// Everything the class writer needs to know of one field: its C# names, the tag it is written under
/// (packed for number lists) and the tags it is read from, and how it is held.
/// </summary>
public sealed class FieldPlan
{
    /// <summary>Member names a property may not take: the class's own members and the runtime's nested-type convention.</summary>
    static readonly string[] TakenNames = ["Types", "Descriptor", "Parser", "Clone", "MergeFrom", "WriteTo", "CalculateSize"];

    public FieldPlan(ProtoMessage owner, ProtoField field)
    {
        Field = field;
        Scalar = ScalarKind.Of(field.Type);
        string pascal = char.ToUpperInvariant(field.Name[0]) + field.Name[1..];
        Property = pascal == owner.Name || TakenNames.Contains(pascal) ? pascal + "_" : pascal;
        Codec = pascal + "Codec";
        Backing = "_" + field.Name;
        int wireType = Scalar == null || Scalar.WireType == 2 || (field.Repeated && Scalar.Packable) ? 2 : Scalar.WireType;
        Tag = (uint)(field.Number << 3 | wireType);
        ReadTags = field.Repeated && Scalar is { Packable: true } ? [(uint)(field.Number << 3 | Scalar.WireType), Tag] : [Tag];
    }

    public ProtoField Field { get; }

    /// <summary>The field's scalar kind, or none when it holds messages.</summary>
    public ScalarKind? Scalar { get; }

    public string Property { get; }

    public string Backing { get; }

    /// <summary>The name of the list's element codec.</summary>
    public string Codec { get; }

    public uint Tag { get; }

    /// <summary>The tags the reader takes for this field, in ascending order: a number list's plain one, then its packed one.</summary>
    public uint[] ReadTags { get; }

    public bool IsList => Field.Repeated;

    public bool IsMessage => Scalar == null;

    /// <summary>The type of one value: the C# scalar or the message class.</summary>
    public string ElementType => Scalar?.CsType ?? Field.Type;

    public string PropertyType => IsList ? $"RepeatedField<{ElementType}>" : IsMessage ? ElementType + "?" : ElementType;

    /// <summary>The tag as the raw bytes the writer puts down, comma-separated.</summary>
    public string TagBytes => string.Join(", ", Varint(Tag));

    /// <summary>How many bytes the tag takes.</summary>
    public int TagSize => Varint(Tag).Count;

    static List<byte> Varint(uint value)
    {
        var bytes = new List<byte>();
        while (value >= 0x80)
        {
            bytes.Add((byte)(value | 0x80));
            value >>= 7;
        }
        bytes.Add((byte)value);
        return bytes;
    }
}
