namespace Architecture.Tests;

/// <summary>
/// The allowed dependencies, on purpose and in one place. Our assemblies may reference only the ones of
/// ours listed for them: the engine and the platform layers never reach the client. Inside the client
/// assembly the layers stand in order, each folder and namespace in exactly one; a layer uses those
/// below it freely and reaches up only through the few named exceptions. A new dependency is one new
/// line in these tables.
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
        ["ArEngine"] = ["Engine"],
        ["GameClient"] = ["Engine", "Engine.Rendering", "Engine.UI", "Engine.Content", "Tweening", "VectorShapes", "UILineRenderer", "ArEngine"],
        ["Client.Timeline"] = ["Engine", "Engine.Rendering", "Engine.UI"],
        ["City"] = ["GameClient", "Engine", "Engine.Rendering", "Engine.UI", "Tweening"],
        ["StadiumEffects"] = ["GameClient", "Engine", "Engine.Rendering", "Engine.UI", "Tweening"],
        ["CustomerService"] = ["GameClient", "Engine", "Engine.Rendering", "Engine.UI", "Engine.Content", "Tweening"],
        ["Client.Content"] = ["City", "StadiumEffects", "CustomerService", "GameClient", "ArEngine", "Client.Timeline", "Platform.NativeSdk", "Engine", "Engine.Rendering", "Engine.UI", "Engine.Content", "Tweening", "VectorShapes", "UILineRenderer"],
        ["UILineRenderer"] = ["Engine", "Engine.Rendering", "Engine.UI"],
        ["RoundTools"] = ["GameClient", "Engine"],
        // The stand-in game code sees the client as the real one does; only the client's loader sees it.
        ["Hotfix"] = ["GameClient", "Engine", "Engine.UI"],
        ["HotfixPack"] = ["GameClient"],
        ["CscProtoGen"] = [],
    };

    /// <summary>The client's layers, lowest first: each may use itself and every layer before it.</summary>
    public static readonly Layer[] Layers =
    [
        new("foundation", ["foundation/"], ["Client.Foundation", "Platform.SpritePacking"]),
        // What the whole process reaches: configuration, the clock and timers, the scene host, the overlays.
        new("services", ["services/"], ["Client.Services"]),
        // The game servers' message families keep the servers' own namespaces.
        new("network", ["network/"],
            ["Client.Network", "com.proto", "bean_account_tcenter", "Temp.acc_base2", "prevent_trumpet", "login_history",
             "game_server", "version", "com.diroredova.orvelane.Service.Sockets", "com.diroredova.orvelane.NetWork",
             "Assets.Scripts.Service"]),
        new("resources", ["resources/"], ["Client.Resources"]),
        new("ui", ["ui/"], ["Client.UI", "SG", "UIExtensions"]),
        new("sdk", ["sdk/"], ["Client.Sdk"]),
        new("customer-service", ["customer-service/"], ["Client.CustomerService"]),
        // The game-code type registry and the class binder keep the names the game code calls them by.
        new("boot", ["boot/"], ["Client.Boot", "Platform", "Quorrin.Core"]),
        // The shine and shader-control components keep the namespaces the screens' templates name them by.
        new("effects", ["effects/", "audience/"],
            ["Client.Effects", "ShaderCtrl", "cpBtnEffect", "NewPlayerEffect", "new_glim_effect", "BlackMarket", "attackWaveEffect", "AllStar", "com.diroredova.orvelane"]),
        new("gameplay", ["gameplay/"], ["Client.Gameplay"]),
    ];

    /// <summary>Client types declared outside any namespace, and their layers.</summary>
    public static readonly (string Type, string Layer)[] GlobalTypes =
    [
        ("Packet", "network"),
        ("Gradient", "ui"),
        ("GlimMatController", "effects"),
    ];

    /// <summary>Types the compiler adds to an assembly; they belong to no layer.</summary>
    public static readonly string[] CompilerNamespaces =
        ["System.Runtime.CompilerServices", "Microsoft.CodeAnalysis", "System.Diagnostics.CodeAnalysis", "System.Text.RegularExpressions.Generated"];

    /// <summary>The types a layer may use of a layer above it: (user layer, used type).</summary>
    public static readonly (string From, string Type)[] UpwardExceptions =
    [
        // The helpers read the configuration, the server time, the version and the native side.
        ("foundation", "Client.Services.AppConfig"),
        ("foundation", "Client.Services.ServerClock"),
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
        // The scene host starts and stops the subsystems it carries.
        ("services", "Client.Network.NetWorkManager"),
        ("services", "Client.Resources.ResMgr"),
        ("services", "Client.Resources.VornResources"),
        ("services", "Client.Sdk.AnalysisModule"),
        ("services", "Client.Sdk.UnityNativeExtension"),
        ("services", "Client.Sdk.VornSDKBaseFunction"),
        ("services", "Client.CustomerService.VornCSCManagerWrap"),
        ("services", "Client.Boot.HybridLauncher"),
        // The version record holds both data everyone reads and the check that is part of the boot flow.
        ("services", "Client.Boot.VersionController"),
        ("network", "Client.Boot.VersionController"),
        ("resources", "Client.Boot.VersionController"),
        // Pools and loaders create game-code objects through the class binder.
        ("resources", "Quorrin.Core.ClassBindMgr"),
        ("ui", "Quorrin.Core.ClassBindMgr"),
        // AR viewing moves the match's camera, players and ball: it reaches the match core it coordinates.
        ("effects", "Client.Gameplay.GameCoreController"),
    ];

    /// <summary>The layer of a client type by its namespace, "unclassified" when none holds it, or none for compiler-made types.</summary>
    public static string? LayerOf(string typeFullName)
    {
        if (typeFullName.StartsWith('<') || CompilerNamespaces.Any(ns => IsIn(typeFullName, ns))) return null;
        string? best = null;
        int bestLength = -1;
        foreach (Layer layer in Layers)
            foreach (string ns in layer.Namespaces)
                if (ns.Length > bestLength && IsIn(typeFullName, ns)) (best, bestLength) = (layer.Name, ns.Length);
        foreach (var (type, layer) in GlobalTypes)
            if (typeFullName == type) best = layer;
        return best ?? "unclassified";
    }

    /// <summary>The layer whose folder holds a source file (relative to the repository root), or none.</summary>
    public static string? LayerOfFolder(string document)
        => Layers.Where(l => l.Folders.Any(f => document.StartsWith(f, StringComparison.Ordinal))).Select(l => l.Name).FirstOrDefault();

    /// <summary>Every edge that reaches up a layer without a named exception, and every unclassified type.</summary>
    public static IReadOnlyList<string> Violations(IEnumerable<TypeEdge> edges)
    {
        var allowed = UpwardExceptions.ToHashSet();
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (TypeEdge edge in edges)
        {
            string? from = LayerOf(edge.From), to = LayerOf(edge.To);
            if (from == "unclassified") found.Add($"{edge.From} is in no layer of the table");
            if (to == "unclassified") found.Add($"{edge.To} is in no layer of the table");
            if (from == null || to == null || from == "unclassified" || to == "unclassified") continue;
            if (Rank(to) <= Rank(from) || allowed.Contains((from, edge.To))) continue;
            found.Add($"{from} reaches up to {to}: {edge.To} ({edge})");
        }
        return found.ToList();
    }

    /// <summary>Every type whose source files lie outside its namespace's layer folder, or in no layer's folder.</summary>
    public static IReadOnlyList<string> FolderViolations(IReadOnlyDictionary<string, IReadOnlySet<string>> documentsOfTypes)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (type, documents) in documentsOfTypes)
        {
            string? layer = LayerOf(type);
            if (layer == null) continue;
            foreach (string document in documents.Where(d => !IsGenerated(d)))
            {
                string? folder = LayerOfFolder(document);
                if (folder == null) found.Add($"{type} is declared in {document}, in no layer's folder");
                else if (folder != layer) found.Add($"{type} is declared in {document} ({folder}) but its namespace is in {layer}");
            }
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

    static int Rank(string layer) => Array.FindIndex(Layers, l => l.Name == layer);

    /// <summary>Files the build writes (under a project's obj folder) or that lie outside the repository.</summary>
    static bool IsGenerated(string document) => document.Contains("/obj/", StringComparison.Ordinal) || document.StartsWith("../", StringComparison.Ordinal) || Path.IsPathRooted(document);

    static bool IsIn(string typeFullName, string ns)
        => typeFullName.StartsWith(ns, StringComparison.Ordinal) && typeFullName.Length > ns.Length && typeFullName[ns.Length] == '.';
}
