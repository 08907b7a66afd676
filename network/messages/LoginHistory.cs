// Login history messages: an account's login records per server and team.
// Every integer travels ZigZag-encoded, every single value is required (written even when it holds its
// default), lists are unpacked and filled in place; fields a body holds that a type does not declare
// are kept in its extension object and written again.
using ProtoBuf;

namespace login_history;

[ProtoContract(Name = "LoginHistoryReq")]
public class LoginHistoryReq : Extensible
{
    [ProtoMember(1, Name = "server_id", IsRequired = true)]
    public string server_id { get; set; } = "";

    [ProtoMember(2, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(3, Name = "team_id", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int team_id { get; set; }

    [ProtoMember(4, Name = "team_name", IsRequired = true)]
    public string team_name { get; set; } = "";

    [ProtoMember(5, Name = "team_level", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int team_level { get; set; }

    [ProtoMember(6, Name = "channel_info", IsRequired = true)]
    public string channel_info { get; set; } = "";
}

[ProtoContract(Name = "LoginHistoryRes")]
public class LoginHistoryRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }
}

[ProtoContract(Name = "LoginHistoryInfoReq")]
public class LoginHistoryInfoReq : Extensible
{
    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";
}

[ProtoContract(Name = "LoginHistoryInfoRes")]
public class LoginHistoryInfoRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "login_history_list")]
    public List<LoginHistoryPB> login_history_list { get; } = new();
}

[ProtoContract(Name = "LoginHistoryPB")]
public class LoginHistoryPB : Extensible
{
    [ProtoMember(1, Name = "id", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int id { get; set; }

    [ProtoMember(2, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(3, Name = "team_id", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int team_id { get; set; }

    [ProtoMember(4, Name = "team_name", IsRequired = true)]
    public string team_name { get; set; } = "";

    [ProtoMember(5, Name = "team_level", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int team_level { get; set; }

    [ProtoMember(6, Name = "server_id", IsRequired = true)]
    public string server_id { get; set; } = "";

    [ProtoMember(7, Name = "create_time", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public long create_time { get; set; }

    [ProtoMember(8, Name = "last_modify_time", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public long last_modify_time { get; set; }

    [ProtoMember(9, Name = "channel_info", IsRequired = true)]
    public string channel_info { get; set; } = "";
}
