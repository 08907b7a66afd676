/*
 * Holds the key texts for user information, so callers can fill the dictionary by field instead of
 * by literal. GetJsonStringByDictionary writes keys unchanged as JSON member names, so editing a
 * text here renames that member in the document.
 */
namespace Client.Sdk;

public partial class VornSDKBaseFunction
{
    /// <summary>The keys of the user-information dictionary handed to <see cref="UpdateUserInfo"/>.</summary>
    public class UserInfoParamKey
    {
        /// <summary>
        /// These are writable statics, not constants: an assignment at run time affects later reads
        /// everywhere.
        /// </summary>
        public static string PARAMS_TYPE = "type";
        public static string PARAMS_ZONEID = "zoneId";
        public static string PARAMS_ZONENAME = "zoneName";
        public static string PARAMS_SDKACCOUNTID = "sdkAccountId";
        public static string PARAMS_ROLEID = "roleId";
        public static string PARAMS_ROLENAME = "roleName";
        public static string PARAMS_ROLELEVEL = "roleLevel";
        public static string PARAMS_POWER = "power";
        public static string PARAMS_VIP = "vip";
        public static string PARAMS_BALANCENAME = "balanceName";
        public static string PARAMS_BALANCENUM = "balanceNum";
        /// <summary>
        /// Lower-case c; a default dictionary compares keys by exact case, so "roleCTime" would be
        /// a separate entry.
        /// </summary>
        public static string PARAMS_ROLECTIME = "rolecTime";
        public static string PARAMS_CHANNEL = "channel";
        public static string PARAMS_PARTYID = "partyId";
        public static string PARAMS_PARTYNAME = "partyName";
        public static string PARAMS_PARTYROLEID = "partyRoleId";
        public static string PARAMS_PARTYROLENAME = "partyRoleName";
        public static string PARAMS_PROFESSIONID = "professionId";
        public static string PARAMS_PROFESSION = "profession";
        public static string PARAMS_GENDER = "gender";
    }
}
