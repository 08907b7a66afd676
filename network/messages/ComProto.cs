// General-purpose messages of the game protocol: single values, key and value pairs, items and places.
// Every integer travels ZigZag-encoded, every single value is required (written even when it holds its
// default), lists are unpacked and filled in place; fields a body holds that a type does not declare
// are kept in its extension object and written again.
using ProtoBuf;

namespace com.proto;

[ProtoContract(Name = "ExceptionRes")]
public class ExceptionRes : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "IntReq")]
public class IntReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "req", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int req { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "IntListReq")]
public class IntListReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "reqs", DataFormat = DataFormat.ZigZag)]
    public List<int> reqs { get; } = new();

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "IntRes")]
public class IntRes : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "res", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int res { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "IntListRes")]
public class IntListRes : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "res", DataFormat = DataFormat.ZigZag)]
    public List<int> res { get; } = new();

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "LongReq")]
public class LongReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "req", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public long req { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "LongRes")]
public class LongRes : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "res", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public long res { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "StringReq")]
public class StringReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "req", IsRequired = true)]
    public string req { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "StringListReq")]
public class StringListReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "req")]
    public List<string> req { get; } = new();

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "StringRes")]
public class StringRes : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "res", IsRequired = true)]
    public string res { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "StringListRes")]
public class StringListRes : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "res")]
    public List<string> res { get; } = new();

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "ItemAwardRes")]
public class ItemAwardRes : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "item_award")]
    public List<ItemAwardPB> item_award { get; } = new();

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "EeathLocal")]
public class EeathLocal : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "x", IsRequired = true)]
    public float x { get; set; }

    [ProtoMember(2, Name = "y", IsRequired = true)]
    public float y { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "BuildingLocal")]
public class BuildingLocal : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "building_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int building_type { get; set; }

    [ProtoMember(2, Name = "building_id", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int building_id { get; set; }

    [ProtoMember(3, Name = "x", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int x { get; set; }

    [ProtoMember(4, Name = "y", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int y { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "KIVIPB")]
public class KIVIPB : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "key", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int key { get; set; }

    [ProtoMember(2, Name = "value", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int value { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "KIVSPB")]
public class KIVSPB : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "key", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int key { get; set; }

    [ProtoMember(2, Name = "value", IsRequired = true)]
    public string value { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "KSVIPB")]
public class KSVIPB : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "key", IsRequired = true)]
    public string key { get; set; } = "";

    [ProtoMember(2, Name = "value", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int value { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "KSVLPB")]
public class KSVLPB : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "key", IsRequired = true)]
    public string key { get; set; } = "";

    [ProtoMember(2, Name = "value", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public long value { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "KIVFPB")]
public class KIVFPB : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "key", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int key { get; set; }

    [ProtoMember(2, Name = "value", IsRequired = true)]
    public float value { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "KIVIListPB")]
public class KIVIListPB : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "key", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int key { get; set; }

    [ProtoMember(2, Name = "value", DataFormat = DataFormat.ZigZag)]
    public List<int> value { get; } = new();

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "KIVIMapPB")]
public class KIVIMapPB : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "key", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int key { get; set; }

    [ProtoMember(2, Name = "value")]
    public List<KIVIPB> value { get; } = new();

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "ItemAwardPB")]
public class ItemAwardPB : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "item_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int item_type { get; set; }

    [ProtoMember(2, Name = "num", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public long num { get; set; }

    [ProtoMember(3, Name = "extra", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int extra { get; set; }

    [ProtoMember(4, Name = "type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int type { get; set; }

    [ProtoMember(5, Name = "prob", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int prob { get; set; }

    [ProtoMember(6, Name = "effectiveValue", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int effectiveValue { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "ItemPB")]
public class ItemPB : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "item_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int item_type { get; set; }

    [ProtoMember(2, Name = "num", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public long num { get; set; }

    [ProtoMember(3, Name = "extra", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int extra { get; set; }

    [ProtoMember(4, Name = "extra2", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int extra2 { get; set; }

    [ProtoMember(5, Name = "effectiveValue", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int effectiveValue { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "ItemAwardSortRulePB")]
public class ItemAwardSortRulePB : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "award_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int award_type { get; set; }

    [ProtoMember(2, Name = "rank", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int rank { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}
