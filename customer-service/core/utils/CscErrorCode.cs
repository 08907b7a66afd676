namespace Csc;

/// <summary>The account centre's codes with their Chinese texts, for the loaded game code.</summary>
public static class CscErrorCode
{
    // Insertion order is the table's own: 100000 to 100038, 100040, 100041, then the two five-digit codes.
    static readonly Dictionary<int, string> _accountCenterError = new()
    {
        [100000] = "服务器忙",
        [100001] = "用户名不能为空",
        [100002] = "用户名格式错误",
        [100003] = "用户名已存在",
        [100004] = "用户不存在",
        [100005] = "密码不能为空",
        [100006] = "密码格式错误",
        [100007] = "密码错误",
        [100008] = "新密码不能与旧密码相同",
        [100009] = "登录凭证无效",
        [100010] = "登录凭证已过期，请重新登录",
        [100011] = "操作过于频繁，请60秒后再试",
        [100012] = "验证码发送失败",
        [100013] = "验证码不能为空",
        [100014] = "验证码已过期",
        [100015] = "验证码错误次数过多",
        [100016] = "邮箱不能为空",
        [100017] = "验证码无效",
        [100018] = "邮箱格式错误",
        [100019] = "邮箱已被绑定",
        [100020] = "邮箱未绑定",
        [100021] = "手机号不能为空",
        [100022] = "手机号格式错误",
        [100023] = "手机号已被绑定",
        [100024] = "手机号未绑定",
        [100025] = "身份证号不能为空",
        [100026] = "身份证号格式错误",
        [100027] = "身份证号已被使用",
        [100028] = "姓名不能为空",
        [100029] = "姓名或身份号码错误",
        [100030] = "实名认证失败",
        [100031] = "账号已被冻结",
        [100032] = "账号已绑定其他用户",
        [100033] = "第三方登录凭证无效",
        [100034] = "登录已失效，请重新登录",
        [100035] = "账号已在其他设备登录",
        [100036] = "用户名或密码错误",
        [100037] = "密码修改失败",
        [100038] = "账号正在注销中",
        [100040] = "请求参数错误",
        [100041] = "URL无效",
        [10042] = "姓名或身份号码错误",
        [10043] = "手机或邮箱格式错误",
    };

    /// <summary>The code's text, or "Error" for a code outside the table.</summary>
    public static string getErrorMessage(int errorCode) => _accountCenterError.TryGetValue(errorCode, out string? text) ? text : "Error";

    /// <summary>The codes in the table's order.</summary>
    public static IEnumerable<int> Codes => _accountCenterError.Keys;
}
