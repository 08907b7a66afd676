// General-purpose messages of the game protocol: single values, key and value pairs, items and places.
// Every integer travels ZigZag-encoded, every single value is required (written even when it holds its
// default), lists are unpacked and filled in place; fields a body holds that a type does not declare
// are kept in its extension object and written again.
using ProtoBuf;

namespace com.proto;

[ProtoContract(Name = "ExceptionRes")]
public class ExceptionRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }
}

[ProtoContract(Name = "IntReq")]
public class IntReq : Extensible
{
    [ProtoMember(1, Name = "req", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int req { get; set; }
}

[ProtoContract(Name = "IntListReq")]
public class IntListReq : Extensible
{
    [ProtoMember(1, Name = "reqs", DataFormat = DataFormat.ZigZag)]
    public List<int> reqs { get; } = new();
}

[ProtoContract(Name = "IntRes")]
public class IntRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "res", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int res { get; set; }
}

[ProtoContract(Name = "IntListRes")]
public class IntListRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "res", DataFormat = DataFormat.ZigZag)]
    public List<int> res { get; } = new();
}

[ProtoContract(Name = "LongReq")]
public class LongReq : Extensible
{
    [ProtoMember(1, Name = "req", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public long req { get; set; }
}

[ProtoContract(Name = "LongRes")]
public class LongRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "res", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public long res { get; set; }
}

[ProtoContract(Name = "StringReq")]
public class StringReq : Extensible
{
    [ProtoMember(1, Name = "req", IsRequired = true)]
    public string req { get; set; } = "";
}

[ProtoContract(Name = "StringListReq")]
public class StringListReq : Extensible
{
    [ProtoMember(1, Name = "req")]
    public List<string> req { get; } = new();
}

[ProtoContract(Name = "StringRes")]
public class StringRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "res", IsRequired = true)]
    public string res { get; set; } = "";
}

[ProtoContract(Name = "StringListRes")]
public class StringListRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "res")]
    public List<string> res { get; } = new();
}

[ProtoContract(Name = "ItemAwardRes")]
public class ItemAwardRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "item_award")]
    public List<ItemAwardPB> item_award { get; } = new();
}

[ProtoContract(Name = "EeathLocal")]
public class EeathLocal : Extensible
{
    [ProtoMember(1, Name = "x", IsRequired = true)]
    public float x { get; set; }

    [ProtoMember(2, Name = "y", IsRequired = true)]
    public float y { get; set; }
}

[ProtoContract(Name = "BuildingLocal")]
public class BuildingLocal : Extensible
{
    [ProtoMember(1, Name = "building_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int building_type { get; set; }

    [ProtoMember(2, Name = "building_id", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int building_id { get; set; }

    [ProtoMember(3, Name = "x", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int x { get; set; }

    [ProtoMember(4, Name = "y", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int y { get; set; }
}

[ProtoContract(Name = "KIVIPB")]
public class KIVIPB : Extensible
{
    [ProtoMember(1, Name = "key", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int key { get; set; }

    [ProtoMember(2, Name = "value", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int value { get; set; }
}

[ProtoContract(Name = "KIVSPB")]
public class KIVSPB : Extensible
{
    [ProtoMember(1, Name = "key", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int key { get; set; }

    [ProtoMember(2, Name = "value", IsRequired = true)]
    public string value { get; set; } = "";
}

[ProtoContract(Name = "KSVIPB")]
public class KSVIPB : Extensible
{
    [ProtoMember(1, Name = "key", IsRequired = true)]
    public string key { get; set; } = "";

    [ProtoMember(2, Name = "value", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int value { get; set; }
}

[ProtoContract(Name = "KSVLPB")]
public class KSVLPB : Extensible
{
    [ProtoMember(1, Name = "key", IsRequired = true)]
    public string key { get; set; } = "";

    [ProtoMember(2, Name = "value", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public long value { get; set; }
}

[ProtoContract(Name = "KIVFPB")]
public class KIVFPB : Extensible
{
    [ProtoMember(1, Name = "key", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int key { get; set; }

    [ProtoMember(2, Name = "value", IsRequired = true)]
    public float value { get; set; }
}

[ProtoContract(Name = "KIVIListPB")]
public class KIVIListPB : Extensible
{
    [ProtoMember(1, Name = "key", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int key { get; set; }

    [ProtoMember(2, Name = "value", DataFormat = DataFormat.ZigZag)]
    public List<int> value { get; } = new();
}

[ProtoContract(Name = "KIVIMapPB")]
public class KIVIMapPB : Extensible
{
    [ProtoMember(1, Name = "key", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int key { get; set; }

    [ProtoMember(2, Name = "value")]
    public List<KIVIPB> value { get; } = new();
}

[ProtoContract(Name = "ItemAwardPB")]
public class ItemAwardPB : Extensible
{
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
}

[ProtoContract(Name = "ItemPB")]
public class ItemPB : Extensible
{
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
}

[ProtoContract(Name = "ItemAwardSortRulePB")]
public class ItemAwardSortRulePB : Extensible
{
    [ProtoMember(1, Name = "award_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int award_type { get; set; }

    [ProtoMember(2, Name = "rank", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int rank { get; set; }
}
