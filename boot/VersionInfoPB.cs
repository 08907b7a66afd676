using ProtoBuf;

namespace Client.Network;

/// <summary>One version entry of the version server's reply: channel, cache context and version range.</summary>
[ProtoContract(Name = "VersionInfoPB")]
public class VersionInfoPB : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(2, Name = "context", IsRequired = true)]
    public string context { get; set; } = "";

    [ProtoMember(3, Name = "min_version", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int min_version { get; set; }

    /// <summary>The full version number; divided by 1000 it gives the major version.</summary>
    [ProtoMember(4, Name = "max_version", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int max_version { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}
