// General messages of the account centre.
// Every integer travels ZigZag-encoded, every single value is required (written even when it holds its
// default), lists are unpacked and filled in place; fields a body holds that a type does not declare
// are kept in its extension object and written again.
using ProtoBuf;

namespace Temp.acc_base2;

[ProtoContract(Name = "RetMsg")]
public class RetMsg : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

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

[ProtoContract(Name = "StringRes")]
public class StringRes : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "str", IsRequired = true)]
    public string str { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}
