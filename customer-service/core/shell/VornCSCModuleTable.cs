using Client.Sdk;
using VornCSCSystem.Scripts.Module.VornServiceLoadingModule;
using VornCSCSystem.Scripts.Module.VornServiceModule;
using VornCSCSystem.Scripts.Module.VornServiceMsgModule;
using VornCSCSystem.Scripts.Module.VornServicePopModule;

namespace Client.CustomerService;

/// <summary>
/// The centre's modules by full class name, filled here in code: a name opens only what is listed,
/// never a class found by searching loaded code.
/// </summary>
public static class VornCSCModuleTable
{
    static readonly Dictionary<string, Func<VornSDKIPopup>> Makers = new(StringComparer.Ordinal)
    {
        [Key<VornSdkServiceModule>()] = static () => new VornSdkServiceModule(),
        [Key<VornServicePopModule>()] = static () => new VornServicePopModule(),
        [Key<VornServiceMsgModule>()] = static () => new VornServiceMsgModule(),
        [Key<VornServiceLoadingModule>()] = static () => new VornServiceLoadingModule(),
        [Key<VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceRecord.VornServiceRecordModule>()] = static () => new VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceRecord.VornServiceRecordModule(),
        [Key<VornCSCSystem.Scripts.Module.VornServiceModule.CustomerService.CustomServiceModule>()] = static () => new VornCSCSystem.Scripts.Module.VornServiceModule.CustomerService.CustomServiceModule(),
        [Key<VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceSuggestModule.VornServiceSuggestModule>()] = static () => new VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceSuggestModule.VornServiceSuggestModule(),
        [Key<VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceVipChat.VornServiceVipChatModule>()] = static () => new VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceVipChat.VornServiceVipChatModule(),
    };

    // Stand-ins fixtures put in place of a module, forgotten with the process state.
    static readonly Dictionary<string, Func<VornSDKIPopup>> StandIns = new(StringComparer.Ordinal);

    // Modules fixtures take out of the table, to see a tab without its module.
    static readonly HashSet<string> Withheld = new(StringComparer.Ordinal);

    static VornCSCModuleTable() => Engine.EngineHost.ProcessReset += () =>
    {
        StandIns.Clear();
        Withheld.Clear();
    };

    /// <summary>A new module of the class named <paramref name="moduleName"/> followed by "Module"; none when the table has no such class.</summary>
    public static VornSDKIPopup? Create(string? moduleName)
    {
        if (moduleName == null) return null;
        string key = moduleName + "Module";
        if (Withheld.Contains(key)) return null;
        return StandIns.TryGetValue(key, out Func<VornSDKIPopup>? standIn) || Makers.TryGetValue(key, out standIn) ? standIn() : null;
    }

    /// <summary>For fixtures: the module made for <paramref name="moduleName"/> until the process state resets.</summary>
    public static void StandIn(string moduleName, Func<VornSDKIPopup> make) => StandIns[moduleName + "Module"] = make;

    /// <summary>For fixtures: no module for <paramref name="moduleName"/> until the process state resets.</summary>
    public static void Withhold(string moduleName) => Withheld.Add(moduleName + "Module");

    static string Key<T>() => typeof(T).FullName!;
}
