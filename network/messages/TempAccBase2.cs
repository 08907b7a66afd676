// General messages of the account centre.
// Every integer travels ZigZag-encoded, every single value is required (written even when it holds its
// default), lists are unpacked and filled in place; fields a body holds that a type does not declare
// are kept in its extension object and written again.
using ProtoBuf;

namespace Temp.acc_base2;

[ProtoContract(Name = "RetMsg")]
public class RetMsg : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }
}

[ProtoContract(Name = "StringReq")]
public class StringReq : Extensible
{
    [ProtoMember(1, Name = "req", IsRequired = true)]
    public string req { get; set; } = "";
}

[ProtoContract(Name = "StringRes")]
public class StringRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "str", IsRequired = true)]
    public string str { get; set; } = "";
}
