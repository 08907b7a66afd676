// Version update messages of the version server.
// Every integer travels ZigZag-encoded, every single value is required (written even when it holds its
// default), lists are unpacked and filled in place; fields a body holds that a type does not declare
// are kept in its extension object and written again.
using ProtoBuf;

namespace version;

[ProtoContract(Name = "VersionUpdateInfoRes")]
public class VersionUpdateInfoRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "addr", IsRequired = true)]
    public string addr { get; set; } = "";

    [ProtoMember(3, Name = "target_md5", IsRequired = true)]
    public string target_md5 { get; set; } = "";

    [ProtoMember(4, Name = "hot_version", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int hot_version { get; set; }

    [ProtoMember(5, Name = "patch_url", IsRequired = true)]
    public string patch_url { get; set; } = "";

    [ProtoMember(6, Name = "change_info", IsRequired = true)]
    public string change_info { get; set; } = "";

    [ProtoMember(7, Name = "extra_info", IsRequired = true)]
    public string extra_info { get; set; } = "";

    [ProtoMember(8, Name = "max_version", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int max_version { get; set; }

    [ProtoMember(9, Name = "min_version", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int min_version { get; set; }

    [ProtoMember(10, Name = "new_hot_version", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int new_hot_version { get; set; }
}

[ProtoContract(Name = "VersionUpdateInfoReq")]
public class VersionUpdateInfoReq : Extensible
{
    [ProtoMember(1, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(2, Name = "channel_info", IsRequired = true)]
    public string channel_info { get; set; } = "";
}
