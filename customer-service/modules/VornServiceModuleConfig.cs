/*
 * Collects compile-time string constants, which the compiler copies into the code that uses them,
 * so an assembly built separately keeps the old text until it is rebuilt.
 */
namespace Client.CustomerService;

/// <summary>Names of the centre's modules; the class of a module is its name followed by "Module".</summary>
public static class VornServiceModuleConfig
{
    public const string MODULE_SERVICEROOT = "VornCSCSystem.Scripts.Module.VornServiceModule.VornSdkService";
    public const string MODULE_SERVICE_CUSTOMER = "VornCSCSystem.Scripts.Module.VornServiceModule.CustomerService.CustomService";
    /// <summary>
    /// The last segment repeats the one before it, and both count: with the suffix added, the class
    /// name ends in "VornServiceRecord.VornServiceRecordModule". The prefix is plain text, not the
    /// namespace declared above.
    /// </summary>
    public const string MODULE_SERVICE_RECORD = "VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceRecord.VornServiceRecord";
    public const string MODULE_SERVICE_SUGGEST = "VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceSuggestModule.VornServiceSuggest";
    public const string MODULE_SERVICE_POP = "VornCSCSystem.Scripts.Module.VornServicePopModule.VornServicePop";
    public const string MODULE_SERVICE_MSG = "VornCSCSystem.Scripts.Module.VornServiceMsgModule.VornServiceMsg";
    public const string MODULE_SERVICE_LOADING = "VornCSCSystem.Scripts.Module.VornServiceLoadingModule.VornServiceLoading";
    public const string MODULE_SERVICE_VIPCHAT = "VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceVipChat.VornServiceVipChat";
}
