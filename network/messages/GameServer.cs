// Server list messages of the version server: servers, version entries, notices and feature switches.
// Every integer travels ZigZag-encoded, every single value is required (written even when it holds its
// default), lists are unpacked and filled in place; fields a body holds that a type does not declare
// are kept in its extension object and written again.
using ProtoBuf;

namespace game_server;

[ProtoContract(Name = "GamerServerPB")]
public class GamerServerPB : Extensible
{
    [ProtoMember(1, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(2, Name = "server_id", IsRequired = true)]
    public string server_id { get; set; } = "";

    [ProtoMember(3, Name = "name", IsRequired = true)]
    public string name { get; set; } = "";

    [ProtoMember(4, Name = "addr", IsRequired = true)]
    public string addr { get; set; } = "";

    [ProtoMember(5, Name = "port", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int port { get; set; }

    [ProtoMember(7, Name = "desc", IsRequired = true)]
    public string desc { get; set; } = "";

    [ProtoMember(8, Name = "img_server", IsRequired = true)]
    public string img_server { get; set; } = "";

    [ProtoMember(9, Name = "matching_server", IsRequired = true)]
    public string matching_server { get; set; } = "";

    [ProtoMember(10, Name = "status", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int status { get; set; }

    [ProtoMember(11, Name = "version", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int version { get; set; }
}

[ProtoContract(Name = "VersionInfoPB")]
public class VersionInfoPB : Extensible
{
    [ProtoMember(1, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(2, Name = "context", IsRequired = true)]
    public string context { get; set; } = "";

    [ProtoMember(3, Name = "min_version", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int min_version { get; set; }

    [ProtoMember(4, Name = "max_version", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int max_version { get; set; }

    [ProtoMember(5, Name = "addr", IsRequired = true)]
    public string addr { get; set; } = "";

    [ProtoMember(6, Name = "target_md5", IsRequired = true)]
    public string target_md5 { get; set; } = "";

    [ProtoMember(7, Name = "hot_version", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int hot_version { get; set; }

    [ProtoMember(8, Name = "patch_url", IsRequired = true)]
    public string patch_url { get; set; } = "";

    [ProtoMember(9, Name = "change_info", IsRequired = true)]
    public string change_info { get; set; } = "";

    [ProtoMember(10, Name = "extra_info", IsRequired = true)]
    public string extra_info { get; set; } = "";

    [ProtoMember(11, Name = "channel_info", IsRequired = true)]
    public string channel_info { get; set; } = "";

    [ProtoMember(12, Name = "new_hot_version", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int new_hot_version { get; set; }

    [ProtoMember(13, Name = "hot_fix_url", IsRequired = true)]
    public string hot_fix_url { get; set; } = "";
}

[ProtoContract(Name = "GameServerReq")]
public class GameServerReq : Extensible
{
    [ProtoMember(1, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(2, Name = "channel_info", IsRequired = true)]
    public string channel_info { get; set; } = "";

    [ProtoMember(3, Name = "version", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int version { get; set; } = 1000005;

    [ProtoMember(4, Name = "language", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int language { get; set; }
}

[ProtoContract(Name = "GameServerRes")]
public class GameServerRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "version")]
    public List<VersionInfoPB> version { get; } = new();

    [ProtoMember(3, Name = "servers", IsRequired = true)]
    public GamerServerPB? servers { get; set; }

    [ProtoMember(4, Name = "img_server", IsRequired = true)]
    public GamerServerPB? img_server { get; set; }

    [ProtoMember(5, Name = "notice")]
    public List<NoticePB> notice { get; } = new();

    [ProtoMember(6, Name = "matching_server", IsRequired = true)]
    public GamerServerPB? matching_server { get; set; }

    [ProtoMember(7, Name = "switch")]
    public List<SwitchControlPB> @switch { get; } = new();

    [ProtoMember(8, Name = "img_backup_server", IsRequired = true)]
    public GamerServerPB? img_backup_server { get; set; }

    [ProtoMember(99, Name = "test_server")]
    public List<GamerServerPB> test_server { get; } = new();

    [ProtoMember(100, Name = "test_matching_server")]
    public List<GamerServerPB> test_matching_server { get; } = new();
}

[ProtoContract(Name = "NoticePB")]
public class NoticePB : Extensible
{
    [ProtoMember(1, Name = "id", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int id { get; set; }

    [ProtoMember(2, Name = "title", IsRequired = true)]
    public string title { get; set; } = "";

    [ProtoMember(3, Name = "content", IsRequired = true)]
    public string content { get; set; } = "";

    [ProtoMember(4, Name = "type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int type { get; set; }

    [ProtoMember(5, Name = "server_id", IsRequired = true)]
    public string server_id { get; set; } = "";

    [ProtoMember(6, Name = "all_server_use", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int all_server_use { get; set; }

    [ProtoMember(7, Name = "theme", IsRequired = true)]
    public string theme { get; set; } = "";

    [ProtoMember(8, Name = "server_id_merge", DataFormat = DataFormat.ZigZag)]
    public List<int> server_id_merge { get; } = new();
}

[ProtoContract(Name = "SwitchControlPB")]
public class SwitchControlPB : Extensible
{
    [ProtoMember(1, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(2, Name = "version", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int version { get; set; }

    [ProtoMember(3, Name = "recharge", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int recharge { get; set; }

    [ProtoMember(4, Name = "code", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int code { get; set; }

    [ProtoMember(5, Name = "share", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int share { get; set; }

    [ProtoMember(6, Name = "customer_services", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int customer_services { get; set; }

    [ProtoMember(7, Name = "community", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int community { get; set; }

    [ProtoMember(8, Name = "channel_pay", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int channel_pay { get; set; }

    [ProtoMember(9, Name = "customer_new_old", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int customer_new_old { get; set; }

    [ProtoMember(10, Name = "anniversary_celebration", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int anniversary_celebration { get; set; }

    [ProtoMember(11, Name = "log_old_new", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int log_old_new { get; set; }

    [ProtoMember(12, Name = "christmas", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int christmas { get; set; }

    [ProtoMember(13, Name = "real_name_authentication", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int real_name_authentication { get; set; }

    [ProtoMember(14, Name = "log_sdk", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int log_sdk { get; set; }

    [ProtoMember(15, Name = "default_loding", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int default_loding { get; set; }

    [ProtoMember(16, Name = "copyright_function", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int copyright_function { get; set; }
}

[ProtoContract(Name = "GameServerVersionInfoRes")]
public class GameServerVersionInfoRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "version")]
    public List<VersionInfoPB> version { get; } = new();
}
