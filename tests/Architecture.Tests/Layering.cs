namespace Architecture.Tests;

/// <summary>
/// The allowed dependencies, on purpose and in one place. Our assemblies may reference only the ones of
/// ours listed for them: the engine and the platform layers never reach the client. Inside the client
/// assembly each namespace belongs to a subsystem, and a subsystem reaches another only through the
/// neighbour types listed here. A new dependency is one new line in these tables.
/// </summary>
public static class Layering
{
    /// <summary>Each assembly of ours and the assemblies of ours it may reference.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> AssemblyReferences = new Dictionary<string, string[]>
    {
        ["Engine"] = [],
        ["Engine.Rendering"] = ["Engine"],
        ["Engine.UI"] = ["Engine", "Engine.Rendering"],
        ["Engine.Raylib"] = ["Engine", "Engine.Rendering", "Engine.UI"],
        ["Engine.Content"] = ["Engine", "Engine.Rendering", "Engine.UI"],
        ["Tweening"] = ["Engine", "Engine.Rendering"],
        ["Platform.NativeSdk"] = ["Engine"],
        ["VectorShapes"] = ["Engine", "Engine.Rendering", "Engine.Content"],
        ["LocalServers"] = [],
        ["LocalServers.Offline"] = ["LocalServers", "GameClient", "Engine"],
        ["GameClient"] = ["Engine", "Engine.Rendering", "Engine.UI", "Engine.Content", "Tweening", "VectorShapes", "UILineRenderer"],
        ["Client.Timeline"] = ["Engine", "Engine.Rendering", "Engine.UI"],
        ["City"] = ["GameClient", "Engine", "Engine.Rendering", "Engine.UI", "Tweening"],
        ["Client.Content"] = ["City", "GameClient", "Client.Timeline", "Platform.NativeSdk", "Engine", "Engine.Rendering", "Engine.UI", "Engine.Content", "Tweening", "VectorShapes", "UILineRenderer"],
        ["UILineRenderer"] = ["Engine", "Engine.Rendering", "Engine.UI"],
        ["RoundTools"] = ["GameClient", "Engine"],
        // The stand-in game code sees the client as the real one does; only the client's loader sees it.
        ["Hotfix"] = ["GameClient", "Engine", "Engine.UI"],
        ["HotfixPack"] = ["GameClient"],
    };

    /// <summary>Namespaces of the client assembly (a namespace and those below it) and their subsystems.</summary>
    public static readonly (string Namespace, string Subsystem)[] Subsystems =
    [
        ("Client.Foundation", "foundation"),
        ("Platform.SpritePacking", "foundation"),
        // The game-code type registry and the class binder keep the names the game code calls them by.
        ("Platform", "boot"),
        ("Quorrin.Core", "boot"),
        ("Client.Gameplay", "gameplay"),
        ("Client.Effects", "effects"),
        ("Client.Resources", "resources"),
        ("Client.Network", "network"),
        // The game servers' message families keep the servers' own namespaces.
        ("com.proto", "network"),
        ("bean_account_tcenter", "network"),
        ("Temp.acc_base2", "network"),
        ("prevent_trumpet", "network"),
        ("login_history", "network"),
        ("game_server", "network"),
        ("version", "network"),
        ("Client.Sdk", "sdk"),
        ("Client.Boot", "boot"),
        ("Client.CustomerService", "customer-service"),
        ("Client.UI", "ui"),
        ("SG", "ui"),
        ("UIExtensions", "ui"),
        ("com.diroredova.orvelane.Service.Sockets", "network"),
        ("com.diroredova.orvelane.NetWork", "network"),
        ("Assets.Scripts.Service", "network"),
    ];

    /// <summary>Client types declared outside any namespace, and their subsystems.</summary>
    public static readonly (string Type, string Subsystem)[] GlobalTypes =
    [
        ("Packet", "network"),
        ("Gradient", "ui"),
    ];

    /// <summary>Types the compiler adds to an assembly; they belong to no subsystem.</summary>
    public static readonly string[] CompilerNamespaces =
        ["System.Runtime.CompilerServices", "Microsoft.CodeAnalysis", "System.Diagnostics.CodeAnalysis", "System.Text.RegularExpressions.Generated"];

    /// <summary>Subsystems that every other one may use whole: the foundation library is their common ground.</summary>
    public static readonly string[] SharedLibraries = ["foundation"];

    /// <summary>The neighbour types one subsystem may use of another: (user, used type).</summary>
    public static readonly (string From, string Type)[] Neighbours =
    [
        ("foundation", "Client.Boot.AppConfig"),
        ("foundation", "Client.Boot.ClientTimer"),
        ("foundation", "Client.Boot.LoadingController"),
        ("foundation", "Client.Boot.MonoObject"),
        ("foundation", "Client.Boot.VersionController"),
        ("foundation", "com.proto.KIVIPB"),
        ("foundation", "Client.Network.ReadProgressStream"),
        ("foundation", "Client.Resources.LoadNetworkAssetsManager"),
        ("foundation", "Client.Resources.NetworkAssetItem"),
        ("foundation", "Client.Resources.NetworkAssetType"),
        ("foundation", "Client.Resources.VornResources"),
        ("foundation", "Client.Sdk.AnalysisModule"),
        ("foundation", "Client.Sdk.UnityNativeExtension"),
        ("foundation", "Client.Sdk.VornSDKBaseFunction"),
        ("foundation", "Client.Sdk.VornSDKExtends"),
        ("ui", "Quorrin.Core.ClassBindMgr"),
        ("ui", "Client.Boot.TopMessageBarController"),
        ("ui", "Client.Boot.ScreenLock"),
        ("ui", "Client.Resources.VornResources"),
        ("boot", "Client.Network.NetWorkManager"),
        ("boot", "Client.Resources.ResMgr"),
        ("boot", "Client.Resources.VornResources"),
        ("boot", "game_server.VersionInfoPB"),
        ("boot", "Client.Resources.AddressableHandle"),
        ("boot", "Client.Resources.CodeAddressableContent"),
        ("boot", "Client.Sdk.AnalysisModule"),
        ("boot", "Client.Sdk.VornSDKBaseCallBack"),
        ("boot", "Client.Sdk.VornSDKBaseFunction"),
        ("boot", "Client.UI.PopupController"),
        ("boot", "Client.UI.ScrollPage"),
        ("boot", "Client.UI.EventListener"),
        ("boot", "SG.ResourceManager"),
        ("boot", "Client.CustomerService.VornCSCMain"),
        ("boot", "Client.CustomerService.VornCSCManagerWrap"),
        ("boot", "com.diroredova.orvelane.NetWork.CMD"),
        ("boot", "game_server.GameServerReq"),
        ("boot", "game_server.GameServerRes"),
        ("boot", "game_server.SwitchControlPB"),
        ("gameplay", "Client.Effects.ARCenter"),
        ("gameplay", "Client.Resources.VornResources"),
        ("boot", "game_server.GamerServerPB"),
        ("boot", "game_server.NoticePB"),
        ("boot", "Client.Sdk.UnityNativeExtension"),
        ("boot", "Client.Resources.LoadNetworkAssetsManager"),
        ("network", "Client.Boot.AppConfig"),
        ("network", "Client.Boot.ClientTimer"),
        ("network", "Client.Boot.LoadingController"),
        ("network", "Client.Boot.MonoObject"),
        ("network", "Client.Boot.TopMessageBarController"),
        ("network", "Client.Boot.VersionController"),
        ("resources", "Client.Boot.AppConfig"),
        ("resources", "Quorrin.Core.ClassBindMgr"),
        ("resources", "Client.Boot.MonoObject"),
        ("resources", "Client.Boot.ScreenLock"),
        ("resources", "Client.Boot.VersionController"),
        ("resources", "game_server.VersionInfoPB"),
    ];

    /// <summary>The subsystem of a client type, or none for compiler-made types.</summary>
    public static string? SubsystemOf(string typeFullName)
    {
        if (typeFullName.StartsWith('<') || CompilerNamespaces.Any(ns => IsIn(typeFullName, ns))) return null;
        foreach (var (ns, subsystem) in Subsystems)
            if (IsIn(typeFullName, ns)) return subsystem;
        foreach (var (type, subsystem) in GlobalTypes)
            if (typeFullName == type) return subsystem;
        return "unclassified";
    }

    /// <summary>Every edge between subsystems that the neighbour table does not allow, and every unclassified type.</summary>
    public static IReadOnlyList<string> Violations(IEnumerable<TypeEdge> edges)
    {
        var allowed = Neighbours.ToHashSet();
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (TypeEdge edge in edges)
        {
            string? from = SubsystemOf(edge.From), to = SubsystemOf(edge.To);
            if (from == "unclassified") found.Add($"{edge.From} is in no subsystem of the table");
            if (to == "unclassified") found.Add($"{edge.To} is in no subsystem of the table");
            if (from == null || to == null || from == to || from == "unclassified" || to == "unclassified") continue;
            if (SharedLibraries.Contains(to)) continue;
            if (!allowed.Contains((from, edge.To))) found.Add($"{from} uses {edge.To} ({edge})");
        }
        return found.ToList();
    }

    /// <summary>Every reference of one of our assemblies to another of ours that the table does not allow.</summary>
    public static IReadOnlyList<string> ReferenceViolations(string assembly, IEnumerable<string> references)
    {
        if (!AssemblyReferences.TryGetValue(assembly, out string[]? allowed)) return [$"{assembly} is not in the assembly table"];
        return references
            .Where(r => AssemblyReferences.ContainsKey(r) && !allowed.Contains(r))
            .Select(r => $"{assembly} references {r}")
            .ToList();
    }

    static bool IsIn(string typeFullName, string ns)
        => typeFullName.StartsWith(ns, StringComparison.Ordinal) && typeFullName.Length > ns.Length && typeFullName[ns.Length] == '.';
}
