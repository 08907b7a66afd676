// Login restriction messages: the restriction query, verification codes, device binding and configuration.
// Every integer travels ZigZag-encoded, every single value is required (written even when it holds its
// default), lists are unpacked and filled in place; fields a body holds that a type does not declare
// are kept in its extension object and written again.
using ProtoBuf;

namespace prevent_trumpet;

[ProtoContract(Name = "LoginRestrictionReq")]
public class LoginRestrictionReq : Extensible
{
    [ProtoMember(1, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(2, Name = "mac", IsRequired = true)]
    public string mac { get; set; } = "";

    [ProtoMember(3, Name = "idfa", IsRequired = true)]
    public string idfa { get; set; } = "";

    [ProtoMember(4, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(5, Name = "channel_info", IsRequired = true)]
    public string channel_info { get; set; } = "";

    [ProtoMember(6, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";

    [ProtoMember(7, Name = "ts", IsRequired = true)]
    public string ts { get; set; } = "";

    [ProtoMember(8, Name = "phone_model", IsRequired = true)]
    public string phone_model { get; set; } = "";
}

[ProtoContract(Name = "LoginRestrictionRes")]
public class LoginRestrictionRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "mail", IsRequired = true)]
    public string mail { get; set; } = "";

    [ProtoMember(3, Name = "phone", IsRequired = true)]
    public string phone { get; set; } = "";

    [ProtoMember(4, Name = "phone_model", IsRequired = true)]
    public string phone_model { get; set; } = "";

    [ProtoMember(5, Name = "id_card", IsRequired = true)]
    public string id_card { get; set; } = "";

    [ProtoMember(6, Name = "name", IsRequired = true)]
    public string name { get; set; } = "";

    [ProtoMember(7, Name = "system_config")]
    public List<SystemConfigPB> system_config { get; } = new();
}

[ProtoContract(Name = "SystemConfigPB")]
public class SystemConfigPB : Extensible
{
    [ProtoMember(1, Name = "key", IsRequired = true)]
    public string key { get; set; } = "";

    [ProtoMember(2, Name = "value", IsRequired = true)]
    public string value { get; set; } = "";
}

[ProtoContract(Name = "BindIdfaReq")]
public class BindIdfaReq : Extensible
{
    [ProtoMember(1, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(2, Name = "mac", IsRequired = true)]
    public string mac { get; set; } = "";

    [ProtoMember(3, Name = "idfa", IsRequired = true)]
    public string idfa { get; set; } = "";

    [ProtoMember(4, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(5, Name = "channel_info", IsRequired = true)]
    public string channel_info { get; set; } = "";

    [ProtoMember(6, Name = "phone_model", IsRequired = true)]
    public string phone_model { get; set; } = "";

    [ProtoMember(7, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";

    [ProtoMember(8, Name = "ts", IsRequired = true)]
    public string ts { get; set; } = "";
}

[ProtoContract(Name = "SendVerifyCodeReq")]
public class SendVerifyCodeReq : Extensible
{
    [ProtoMember(1, Name = "type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int type { get; set; }

    [ProtoMember(2, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(3, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(4, Name = "channel_info", IsRequired = true)]
    public string channel_info { get; set; } = "";

    [ProtoMember(5, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";

    [ProtoMember(6, Name = "ts", IsRequired = true)]
    public string ts { get; set; } = "";
}

[ProtoContract(Name = "SendVerifyCodeRes")]
public class SendVerifyCodeRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";
}

[ProtoContract(Name = "VerifyInfoCodeReq")]
public class VerifyInfoCodeReq : Extensible
{
    [ProtoMember(1, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    [ProtoMember(2, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(3, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(4, Name = "channel_info", IsRequired = true)]
    public string channel_info { get; set; } = "";

    [ProtoMember(5, Name = "mac", IsRequired = true)]
    public string mac { get; set; } = "";

    [ProtoMember(6, Name = "idfa", IsRequired = true)]
    public string idfa { get; set; } = "";

    [ProtoMember(7, Name = "phone_moudel", IsRequired = true)]
    public string phone_moudel { get; set; } = "";

    [ProtoMember(8, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";

    [ProtoMember(9, Name = "ts", IsRequired = true)]
    public string ts { get; set; } = "";
}

[ProtoContract(Name = "VerifyInfoCodeRes")]
public class VerifyInfoCodeRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "result", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int result { get; set; }
}

[ProtoContract(Name = "AccountIdfaRecordPB")]
public class AccountIdfaRecordPB : Extensible
{
    [ProtoMember(1, Name = "id", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int id { get; set; }

    [ProtoMember(2, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(3, Name = "channel_account", IsRequired = true)]
    public string channel_account { get; set; } = "";

    [ProtoMember(4, Name = "phone_moudel", IsRequired = true)]
    public string phone_moudel { get; set; } = "";

    [ProtoMember(5, Name = "channel_name", IsRequired = true)]
    public string channel_name { get; set; } = "";

    [ProtoMember(6, Name = "idfa", IsRequired = true)]
    public string idfa { get; set; } = "";

    [ProtoMember(7, Name = "login_num", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int login_num { get; set; }

    [ProtoMember(8, Name = "mail", IsRequired = true)]
    public string mail { get; set; } = "";

    [ProtoMember(9, Name = "phone", IsRequired = true)]
    public string phone { get; set; } = "";

    [ProtoMember(10, Name = "id_card", IsRequired = true)]
    public string id_card { get; set; } = "";

    [ProtoMember(11, Name = "remove_num", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int remove_num { get; set; }
}

[ProtoContract(Name = "AccountIdfaRecordReq")]
public class AccountIdfaRecordReq : Extensible
{
    [ProtoMember(1, Name = "type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int type { get; set; }

    [ProtoMember(2, Name = "mac", IsRequired = true)]
    public string mac { get; set; } = "";

    [ProtoMember(3, Name = "idfa", IsRequired = true)]
    public string idfa { get; set; } = "";

    [ProtoMember(4, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(5, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(6, Name = "channel_info", IsRequired = true)]
    public string channel_info { get; set; } = "";
}

[ProtoContract(Name = "IdfaCorrespondingAccountRes")]
public class IdfaCorrespondingAccountRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "record")]
    public List<AccountIdfaRecordPB> record { get; } = new();
}

[ProtoContract(Name = "RemoveAccountIdfaReq")]
public class RemoveAccountIdfaReq : Extensible
{
    [ProtoMember(1, Name = "type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int type { get; set; }

    [ProtoMember(2, Name = "id", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int id { get; set; }

    [ProtoMember(3, Name = "parameter1", IsRequired = true)]
    public string parameter1 { get; set; } = "";

    [ProtoMember(4, Name = "parameter2", IsRequired = true)]
    public string parameter2 { get; set; } = "";
}

[ProtoContract(Name = "SystemConfigReq")]
public class SystemConfigReq : Extensible
{
    [ProtoMember(1, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(2, Name = "channel_info", IsRequired = true)]
    public string channel_info { get; set; } = "";

    [ProtoMember(3, Name = "idfa", IsRequired = true)]
    public string idfa { get; set; } = "";

    [ProtoMember(4, Name = "mac", IsRequired = true)]
    public string mac { get; set; } = "";
}

[ProtoContract(Name = "SystemConfigRes")]
public class SystemConfigRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "system_config")]
    public List<SystemConfigPB> system_config { get; } = new();

    [ProtoMember(3, Name = "prevent_trumpet_status", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int prevent_trumpet_status { get; set; }
}
