namespace Client.CustomerService;

/// <summary>Names of the centre's modules; the class of a module is its name followed by "Module".</summary>
public static class VornServiceModuleConfig
{
    public const string MODULE_SERVICEROOT = "VornCSCSystem.Scripts.Module.VornServiceModule.VornSdkService";
    public const string MODULE_SERVICE_POP = "VornCSCSystem.Scripts.Module.VornServicePopModule.VornServicePop";
    public const string MODULE_SERVICE_MSG = "VornCSCSystem.Scripts.Module.VornServiceMsgModule.VornServiceMsg";
    public const string MODULE_SERVICE_LOADING = "VornCSCSystem.Scripts.Module.VornServiceLoadingModule.VornServiceLoading";
}
