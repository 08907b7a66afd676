using ProtoBuf;

namespace Client.Network;

/// <summary>The key/value pair message of the game protocol: two ZigZag-encoded 32-bit integers.</summary>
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
