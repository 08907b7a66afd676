// Account-centre messages: registration, login, binding, removal and change of mail, phone and identity card.
// Every integer travels ZigZag-encoded, every single value is required (written even when it holds its
// default), lists are unpacked and filled in place; fields a body holds that a type does not declare
// are kept in its extension object and written again.
using ProtoBuf;

namespace bean_account_tcenter;

[ProtoContract(Name = "SendSetMailReq")]
public class SendSetMailReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "mail", IsRequired = true)]
    public string mail { get; set; } = "";

    [ProtoMember(4, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "SendShortMessageReq")]
public class SendShortMessageReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "mobile", IsRequired = true)]
    public string mobile { get; set; } = "";

    [ProtoMember(4, Name = "type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int type { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "SetMailReq")]
public class SetMailReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "ThridBindReq")]
public class ThridBindReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    [ProtoMember(2, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";

    [ProtoMember(3, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "BindPhoneReq")]
public class BindPhoneReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "BindIdCardReq")]
public class BindIdCardReq : IExtensible
{
    IExtension? _extensionObject;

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

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "LoginReq")]
public class LoginReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(2, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "UserRes")]
public class UserRes : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(3, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(4, Name = "set_mail", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int set_mail { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "ChannleUserRes")]
public class ChannleUserRes : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(3, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(4, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "RegisterReq")]
public class RegisterReq : IExtensible
{
    IExtension? _extensionObject;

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

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "RetMsg")]
public class RetMsg : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "ChannelBindAccountRes")]
public class ChannelBindAccountRes : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "ret", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int ret { get; set; }

    [ProtoMember(2, Name = "account", IsRequired = true)]
    public string account { get; set; } = "";

    [ProtoMember(3, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "RegisterChannelReq")]
public class RegisterChannelReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int type { get; set; }

    [ProtoMember(2, Name = "pwd", IsRequired = true)]
    public string pwd { get; set; } = "";

    [ProtoMember(3, Name = "channel_account", IsRequired = true)]
    public string channel_account { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "RemoveMailReq")]
public class RemoveMailReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "RemovePhoneReq")]
public class RemovePhoneReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "code", IsRequired = true)]
    public string code { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "RemoveIdCardReq")]
public class RemoveIdCardReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "id_card", IsRequired = true)]
    public string id_card { get; set; } = "";

    [ProtoMember(4, Name = "name", IsRequired = true)]
    public string name { get; set; } = "";

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "RemoveMailSendCodeReq")]
public class RemoveMailSendCodeReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "mail", IsRequired = true)]
    public string mail { get; set; } = "";

    [ProtoMember(4, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "RemovePhoneSendCodeReq")]
public class RemovePhoneSendCodeReq : IExtensible
{
    IExtension? _extensionObject;

    [ProtoMember(1, Name = "account_id", IsRequired = true)]
    public string account_id { get; set; } = "";

    [ProtoMember(2, Name = "token", IsRequired = true)]
    public string token { get; set; } = "";

    [ProtoMember(3, Name = "phone", IsRequired = true)]
    public string phone { get; set; } = "";

    [ProtoMember(4, Name = "game_type", DataFormat = DataFormat.ZigZag, IsRequired = true)]
    public int game_type { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "ExchangePhoneSendCodeReq")]
public class ExchangePhoneSendCodeReq : IExtensible
{
    IExtension? _extensionObject;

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

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "ExchangePhoneReq")]
public class ExchangePhoneReq : IExtensible
{
    IExtension? _extensionObject;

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

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "ExchangeMailSendCodeReq")]
public class ExchangeMailSendCodeReq : IExtensible
{
    IExtension? _extensionObject;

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

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}

[ProtoContract(Name = "ExchangeMailReq")]
public class ExchangeMailReq : IExtensible
{
    IExtension? _extensionObject;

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

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref _extensionObject, createIfMissing);
}
