// Player account messages: registration, login, passwords, mail, phone, identity card and channel accounts.
// Every integer travels ZigZag-encoded, every single value is required (written even when it holds its
// default), lists are unpacked and filled in place; fields a body holds that a type does not declare
// are kept in its extension object and written again.
using ProtoBuf;

namespace com.proto.account;

[ProtoContract(Name = "RetMsg")]
public class RetMsg : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }
}

[ProtoContract(Name = "RegisterReq")]
public class RegisterReq : Extensible
{
    [ProtoMember(1, Name = "type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int type { get; set; }

    [ProtoMember(2, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(3, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";

    [ProtoMember(4, Name = "phone_number", IsRequired = true)]
    public string phone_number { get; set; } = "";

    [ProtoMember(5, Name = "phone_sn", IsRequired = true)]
    public string phone_sn { get; set; } = "";

    [ProtoMember(6, Name = "phone_name", IsRequired = true)]
    public string phone_name { get; set; } = "";

    [ProtoMember(7, Name = "mac", IsRequired = true)]
    public string mac { get; set; } = "";

    [ProtoMember(8, Name = "idfa", IsRequired = true)]
    public string idfa { get; set; } = "";

    [ProtoMember(9, Name = "restriction", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int restriction { get; set; }

    [ProtoMember(10, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(11, Name = "channel_info", IsRequired = true)]
    public string channel_info { get; set; } = "";

    [ProtoMember(12, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }

    [ProtoMember(13, Name = "system", IsRequired = true)]
    public string system { get; set; } = "";

    [ProtoMember(14, Name = "oa_id", IsRequired = true)]
    public string oa_id { get; set; } = "";

    [ProtoMember(15, Name = "mail", IsRequired = true)]
    public string mail { get; set; } = "";

    [ProtoMember(16, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";
}

[ProtoContract(Name = "RegisterByCodeReq")]
public class RegisterByCodeReq : Extensible
{
    [ProtoMember(1, Name = "type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int type { get; set; }

    [ProtoMember(2, Name = "phone_number", IsRequired = true)]
    public string phone_number { get; set; } = "";

    [ProtoMember(3, Name = "phone_sn", IsRequired = true)]
    public string phone_sn { get; set; } = "";

    [ProtoMember(4, Name = "phone_name", IsRequired = true)]
    public string phone_name { get; set; } = "";

    [ProtoMember(5, Name = "mac", IsRequired = true)]
    public string mac { get; set; } = "";

    [ProtoMember(6, Name = "idfa", IsRequired = true)]
    public string idfa { get; set; } = "";

    [ProtoMember(7, Name = "restriction", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int restriction { get; set; }

    [ProtoMember(8, Name = "channel", IsRequired = true)]
    public string channel { get; set; } = "";

    [ProtoMember(9, Name = "channel_info", IsRequired = true)]
    public string channel_info { get; set; } = "";

    [ProtoMember(10, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }

    [ProtoMember(11, Name = "system", IsRequired = true)]
    public string system { get; set; } = "";

    [ProtoMember(12, Name = "oa_id", IsRequired = true)]
    public string oa_id { get; set; } = "";

    [ProtoMember(13, Name = "mail", IsRequired = true)]
    public string mail { get; set; } = "";

    [ProtoMember(14, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    [ProtoMember(15, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";
}

[ProtoContract(Name = "SendCodeReq")]
public class SendCodeReq : Extensible
{
    [ProtoMember(1, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(2, Name = "gameType", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int gameType { get; set; }
}

[ProtoContract(Name = "LoginByCodeReq")]
public class LoginByCodeReq : Extensible
{
    [ProtoMember(1, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(2, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    [ProtoMember(3, Name = "mac", IsRequired = true)]
    public string mac { get; set; } = "";

    [ProtoMember(4, Name = "idfa", IsRequired = true)]
    public string idfa { get; set; } = "";

    [ProtoMember(5, Name = "gameType", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int gameType { get; set; }

    [ProtoMember(6, Name = "system", IsRequired = true)]
    public string system { get; set; } = "";

    [ProtoMember(7, Name = "oaId", IsRequired = true)]
    public string oaId { get; set; } = "";
}

[ProtoContract(Name = "UserRes")]
public class UserRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(3, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(4, Name = "set_mail", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int set_mail { get; set; }

    [ProtoMember(5, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(6, Name = "androidId_uuid", IsRequired = true)]
    public string androidId_uuid { get; set; } = "";

    [ProtoMember(7, Name = "imei_idfa", IsRequired = true)]
    public string imei_idfa { get; set; } = "";

    [ProtoMember(9, Name = "id_card", IsRequired = true)]
    public string id_card { get; set; } = "";

    [ProtoMember(10, Name = "phone", IsRequired = true)]
    public string phone { get; set; } = "";

    [ProtoMember(11, Name = "system", IsRequired = true)]
    public string system { get; set; } = "";

    [ProtoMember(12, Name = "oa_id", IsRequired = true)]
    public string oa_id { get; set; } = "";
}

[ProtoContract(Name = "RegisterChannelReq")]
public class RegisterChannelReq : Extensible
{
    [ProtoMember(1, Name = "type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int type { get; set; }

    [ProtoMember(2, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";

    [ProtoMember(3, Name = "channel_account", IsRequired = true)]
    public string channel_account { get; set; } = "";
}

[ProtoContract(Name = "LoginReq")]
public class LoginReq : Extensible
{
    [ProtoMember(1, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(2, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";

    [ProtoMember(3, Name = "mac", IsRequired = true)]
    public string mac { get; set; } = "";

    [ProtoMember(4, Name = "idfa", IsRequired = true)]
    public string idfa { get; set; } = "";

    [ProtoMember(5, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }

    [ProtoMember(6, Name = "system", IsRequired = true)]
    public string system { get; set; } = "";

    [ProtoMember(7, Name = "oa_id", IsRequired = true)]
    public string oa_id { get; set; } = "";
}

[ProtoContract(Name = "UpPwdReq")]
public class UpPwdReq : Extensible
{
    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";

    [ProtoMember(4, Name = "npwd", IsRequired = true)]
    public string npwd { get; set; } = "";
}

[ProtoContract(Name = "SendSetMailReq")]
public class SendSetMailReq : Extensible
{
    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "mail", IsRequired = true)]
    public string mail { get; set; } = "";

    [ProtoMember(4, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }
}

[ProtoContract(Name = "SetMailReq")]
public class SetMailReq : Extensible
{
    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";
}

[ProtoContract(Name = "SendReSetReq")]
public class SendReSetReq : Extensible
{
    [ProtoMember(1, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(2, Name = "mail", IsRequired = true)]
    public string mail { get; set; } = "";

    [ProtoMember(3, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }
}

[ProtoContract(Name = "ReSetReq")]
public class ReSetReq : Extensible
{
    [ProtoMember(1, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(2, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    [ProtoMember(3, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";
}

[ProtoContract(Name = "ChannleUserRes")]
public class ChannleUserRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(3, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(4, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";
}

[ProtoContract(Name = "RanAccountRes")]
public class RanAccountRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";
}

[ProtoContract(Name = "ThridBindReq")]
public class ThridBindReq : Extensible
{
    [ProtoMember(1, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    [ProtoMember(2, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";

    [ProtoMember(3, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";
}

[ProtoContract(Name = "AddicationReq")]
public class AddicationReq : Extensible
{
    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "name", IsRequired = true)]
    public string name { get; set; } = "";

    [ProtoMember(3, Name = "number", IsRequired = true)]
    public string number { get; set; } = "";
}

[ProtoContract(Name = "SendShortMessageReq")]
public class SendShortMessageReq : Extensible
{
    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "mobile", IsRequired = true)]
    public string mobile { get; set; } = "";

    [ProtoMember(4, Name = "type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int type { get; set; }
}

[ProtoContract(Name = "BindPhoneReq")]
public class BindPhoneReq : Extensible
{
    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";
}

[ProtoContract(Name = "BindIdCardReq")]
public class BindIdCardReq : Extensible
{
    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "id_card", IsRequired = true)]
    public string id_card { get; set; } = "";

    [ProtoMember(4, Name = "name", IsRequired = true)]
    public string name { get; set; } = "";
}

[ProtoContract(Name = "ChannelBindAccountRes")]
public class ChannelBindAccountRes : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(3, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";
}

[ProtoContract(Name = "ResetPwdPhoneCodeReq")]
public class ResetPwdPhoneCodeReq : Extensible
{
    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "mobile", IsRequired = true)]
    public string mobile { get; set; } = "";

    [ProtoMember(3, Name = "type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int type { get; set; }
}

[ProtoContract(Name = "CodeVerificationReq")]
public class CodeVerificationReq : Extensible
{
    [ProtoMember(1, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(2, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    [ProtoMember(3, Name = "type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int type { get; set; }
}
