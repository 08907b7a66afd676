// Account-centre messages: registration, login, binding, removal and change of mail, phone and identity card.
// Every integer travels ZigZag-encoded, every single value is required (written even when it holds its
// default), lists are unpacked and filled in place; fields a body holds that a type does not declare
// are kept in its extension object and written again.
using ProtoBuf;

namespace bean_account_tcenter;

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

    [ProtoMember(5, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }
}

[ProtoContract(Name = "LoginReq")]
public class LoginReq : Extensible
{
    [ProtoMember(1, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(2, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";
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
}

[ProtoContract(Name = "RetMsg")]
public class RetMsg : Extensible
{
    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }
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

[ProtoContract(Name = "RemoveMailReq")]
public class RemoveMailReq : Extensible
{
    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";
}

[ProtoContract(Name = "RemovePhoneReq")]
public class RemovePhoneReq : Extensible
{
    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";
}

[ProtoContract(Name = "RemoveIdCardReq")]
public class RemoveIdCardReq : Extensible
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

[ProtoContract(Name = "RemoveMailSendCodeReq")]
public class RemoveMailSendCodeReq : Extensible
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

[ProtoContract(Name = "RemovePhoneSendCodeReq")]
public class RemovePhoneSendCodeReq : Extensible
{
    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "phone", IsRequired = true)]
    public string phone { get; set; } = "";

    [ProtoMember(4, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }
}

[ProtoContract(Name = "ExchangePhoneSendCodeReq")]
public class ExchangePhoneSendCodeReq : Extensible
{
    [ProtoMember(1, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }

    [ProtoMember(2, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(3, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(4, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    [ProtoMember(5, Name = "new_phone", IsRequired = true)]
    public string new_phone { get; set; } = "";
}

[ProtoContract(Name = "ExchangePhoneReq")]
public class ExchangePhoneReq : Extensible
{
    [ProtoMember(1, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }

    [ProtoMember(2, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(3, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(4, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    [ProtoMember(5, Name = "new_phone", IsRequired = true)]
    public string new_phone { get; set; } = "";
}

[ProtoContract(Name = "ExchangeMailSendCodeReq")]
public class ExchangeMailSendCodeReq : Extensible
{
    [ProtoMember(1, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }

    [ProtoMember(2, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(3, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(4, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    [ProtoMember(5, Name = "new_email", IsRequired = true)]
    public string new_email { get; set; } = "";
}

[ProtoContract(Name = "ExchangeMailReq")]
public class ExchangeMailReq : Extensible
{
    [ProtoMember(1, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }

    [ProtoMember(2, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(3, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(4, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    [ProtoMember(5, Name = "new_email", IsRequired = true)]
    public string new_email { get; set; } = "";
}
