/*
 * Holds the built assemblies, and the types and source files of GameClient, to the tables in
 * Layering. The checks on real code read DLLs through AssemblyReader and SourceDocuments and pass
 * the result to Layering, whose violation methods return messages, so an empty list is a pass. The
 * probe tests feed hand-written names to the same methods to show that the rules report what they
 * should. The last tests check the readers, since an edge or file they missed would go unjudged.
 */
namespace Architecture.Tests;

public class LayeringTests
{
    /// <summary>
    /// The DLLs are read from the test's own output folder, so each assembly in the reference table
    /// has to be present there.
    /// </summary>
    static string Built(string assembly) => Path.Combine(AppContext.BaseDirectory, assembly + ".dll");

    [Fact]
    public void EveryAssemblyOfOursReferencesOnlyTheLayersTableAllows()
    {
        // The table's keys drive the check, and only references that are keys themselves are
        // judged; framework and package assemblies are passed over.
        var violations = Layering.AssemblyReferences.Keys
            .SelectMany(name => Layering.ReferenceViolations(name, AssemblyReader.ReferencedAssemblies(Built(name))))
            .ToList();
        Assert.Empty(violations);
    }

    /// <summary>
    /// Maps a type's full name to the files that declare it, as paths from the repository root with
    /// forward slashes, the form in which Layering matches folders.
    /// </summary>
    static IReadOnlyDictionary<string, IReadOnlySet<string>> ClientDocuments()
        => SourceDocuments.OfTypes(Built("GameClient"), SourceDocuments.RepositoryRoot());

    [Fact]
    public void InsideTheClientNoLayerReachesUpButThroughANamedException()
    {
        // Violations also reports unclassified types, so a type in no layer fails here too if it
        // takes part in an edge.
        Assert.Empty(Layering.Violations(AssemblyReader.InternalEdges(Built("GameClient"))));
    }

    [Fact]
    public void EveryClientTypeBelongsToALayer()
    {
        // Goes over the type names rather than the edges, so a type that neither uses nor is used
        // by another is still classified. Compiler-made types give null and pass.
        Assert.DoesNotContain(AssemblyReader.TypeNames(Built("GameClient")), t => Layering.LayerOf(t) == "unclassified");
    }

    [Fact]
    public void EveryClientTypeLiesInTheFolderOfItsNamespacesLayer()
    {
        Assert.Empty(Layering.FolderViolations(ClientDocuments()));
    }

    [Fact]
    public void EveryListedExceptionIsStillUsed()
    {
        // Pairs the user's layer with the used type, the same shape as an exception. An exception
        // therefore counts as used once a single type of its layer reaches that type, and has to
        // be deleted when the last such use goes.
        var used = AssemblyReader.InternalEdges(Built("GameClient"))
            .Select(e => (Layering.LayerOf(e.From), e.To))
            .ToHashSet();
        Assert.DoesNotContain(Layering.UpwardExceptions, n => !used.Contains(n));
    }

    [Fact]
    public void EveryLayerNamesItsFoldersAndNamespacesOnce()
    {
        // Layering looks up a rank by the first layer of that name, so a repeated name would give
        // the later layer the earlier one's rank.
        Assert.Equal(Layering.Layers.Length, Layering.Layers.Select(l => l.Name).Distinct().Count());
        var folders = Layering.Layers.SelectMany(l => l.Folders).ToList();
        var namespaces = Layering.Layers.SelectMany(l => l.Namespaces).ToList();
        // Folder lookup takes the first match, and between equal namespaces the earlier layer
        // wins, so a duplicate entry would be ignored without notice.
        Assert.Equal(folders.Count, folders.Distinct().Count());
        Assert.Equal(namespaces.Count, namespaces.Distinct().Count());
        // Folders are matched as plain prefixes; without the slash, "ui" would also claim a path
        // such as "uikit/A.cs".
        Assert.All(folders, f => Assert.EndsWith("/", f));
    }

    [Theory]
    [InlineData("Engine", "GameClient")]
    [InlineData("Engine.UI", "Engine.Raylib")]
    [InlineData("Tweening", "Client.Content")]
    public void AForbiddenAssemblyReferenceIsReported(string assembly, string reference)
    {
        // System.Runtime is not a key of the table and adds no message, so exactly one is
        // expected.
        Assert.Equal([$"{assembly} references {reference}"], Layering.ReferenceViolations(assembly, ["System.Runtime", reference]));
    }

    [Fact]
    public void AnAssemblyMissingFromTheTableIsReported()
    {
        // An unknown assembly gets this one message and its references are not looked at.
        Assert.Equal(["Engine.Other is not in the assembly table"], Layering.ReferenceViolations("Engine.Other", ["Engine"]));
    }

    /// <summary>
    /// Each row is the using type, the used type and the expected message, or null for none. Ranks
    /// are positions in Layering.Layers: network is 2 and ui is 4, so network to ui reaches up,
    /// while gameplay (9) to effects (8) goes down. The part in parentheses is the text of the
    /// TypeEdge itself.
    /// </summary>
    public static TheoryData<string, string, string?> ProbeEdges => new()
    {
        // Down the layers and inside one layer anything goes; compiler-made types belong to nobody.
        { "Client.Network.NetWorkManager", "Client.Foundation.Go", null },
        { "Client.Gameplay.GameCoreController", "Client.Effects.ARCenter", null },
        { "Client.Boot.HybridLauncher", "Client.Boot.AppDelegate", null },
        { "<PrivateImplementationDetails>", "Client.Services.ClientTimer", null },
        // Up the layers only a named exception passes, and only for the layer it is named for.
        { "Client.UI.PopupController", "Quorrin.Core.ClassBindMgr", null },
        { "Client.Sdk.VornSDKBaseFunction", "Quorrin.Core.ClassBindMgr", "sdk reaches up to boot: Quorrin.Core.ClassBindMgr (Client.Sdk.VornSDKBaseFunction -> Quorrin.Core.ClassBindMgr)" },
        { "Client.Network.NetWorkManager", "Client.UI.PopupController", "network reaches up to ui: Client.UI.PopupController (Client.Network.NetWorkManager -> Client.UI.PopupController)" },
        { "Client.Effects.ARCenter", "Client.Gameplay.PlayerViewer", "effects reaches up to gameplay: Client.Gameplay.PlayerViewer (Client.Effects.ARCenter -> Client.Gameplay.PlayerViewer)" },
        { "Client.Foundation.Util", "Client.Services.AppConfig", null },
        { "Client.Foundation.Go", "Client.Services.ScreenLock", "foundation reaches up to services: Client.Services.ScreenLock (Client.Foundation.Go -> Client.Services.ScreenLock)" },
        // The longest namespace decides: the sprite packer is the foundation's, the bridge the boot flow's.
        { "Platform.SpritePacking.ShelfPacker", "Platform.ILBridge", "foundation reaches up to boot: Platform.ILBridge (Platform.SpritePacking.ShelfPacker -> Platform.ILBridge)" },
        { "Client.Unknown.Thing", "Client.Foundation.Go", "Client.Unknown.Thing is in no layer of the table" },
    };

    /// <summary>
    /// Each row is a type, the files that declare it and the expected messages. Subfolders count as
    /// their layer's folder, and a layer may own several, as effects owns audience/.
    /// </summary>
    public static TheoryData<string, string[], string[]> ProbeFolders => new()
    {
        { "Client.Gameplay.Probe", ["gameplay/round/Probe.cs"], [] },
        { "Client.Effects.Probe", ["audience/Probe.cs"], [] },
        // What the build writes under obj/ is no one's folder.
        { "Client.Sdk.Probe", ["sdk/bridge/Probe.cs", "client/obj/Release/net10.0/Probe.g.cs"], [] },
        { "Client.Boot.Probe", ["gameplay/Probe.cs"], ["Client.Boot.Probe is declared in gameplay/Probe.cs (gameplay) but its namespace is in boot"] },
        { "Client.UI.Probe", ["ui/Probe.cs", "network/Probe.Part.cs"], ["Client.UI.Probe is declared in network/Probe.Part.cs (network) but its namespace is in ui"] },
        { "Client.Boot.Probe", ["app/Probe.cs"], ["Client.Boot.Probe is declared in app/Probe.cs, in no layer's folder"] },
        { "SG.Probe", ["boot/Probe.cs"], ["SG.Probe is declared in boot/Probe.cs (boot) but its namespace is in ui"] },
    };

    [Theory]
    [MemberData(nameof(ProbeFolders))]
    public void ProbeFoldersAreJudgedAgainstTheNamespace(string type, string[] documents, string[] violations)
    {
        // Each file is judged by itself, so a split type with one misplaced part yields one
        // message.
        Assert.Equal(violations, Layering.FolderViolations(new Dictionary<string, IReadOnlySet<string>> { [type] = documents.ToHashSet() }));
    }

    [Theory]
    [MemberData(nameof(ProbeEdges))]
    public void ProbeEdgesAreJudgedByTheTable(string from, string to, string? violation)
    {
        // The whole list is compared, so a second, unexpected message fails the probe as well.
        Assert.Equal(violation == null ? [] : [violation], Layering.Violations([new TypeEdge(from, to)]));
    }

    [Fact]
    public void TheReaderSeesCallsInsideMethodBodiesAndCountsNestedTypesAsTheirOuterType()
    {
        IReadOnlySet<TypeEdge> edges = AssemblyReader.InternalEdges(Built("GameClient"));
        // Made only inside method bodies, and (for the timer) inside compiler-made closures and iterators.
        Assert.Contains(new TypeEdge("Client.Gameplay.RoundUnzipper", "Client.Foundation.LZMAUtils"), edges);
        Assert.Contains(new TypeEdge("Client.Services.ActionQueueTool", "Client.Services.ClientTimer"), edges);
        // A '+' marks a nested type and "<>" a compiler-made closure; their uses must have been
        // credited to the outer type, or LayerOf would judge names that the tables do not list.
        Assert.DoesNotContain(edges, e => e.From.Contains('+') || e.To.Contains('+') || e.From.Contains("<>"));
    }

    [Fact]
    public void TheReaderFindsTheFilesOfSplitTypesAndOfTypesWithoutMethodBodies()
    {
        IReadOnlyDictionary<string, IReadOnlySet<string>> documents = ClientDocuments();
        Assert.Contains("resources/ResMgr.Network.cs", documents["Client.Resources.ResMgr"]);
        Assert.Contains("resources/ResMgr.cs", documents["Client.Resources.ResMgr"]);
        Assert.Equal(["resources/ResType.cs"], documents["Client.Resources.ResType"]);
        Assert.Equal(["resources/IAsyncProvider.cs"], documents["Client.Resources.IAsyncProvider"]);
        // FolderViolations visits only the types in this dictionary, so a type missing from it
        // would escape the folder check unnoticed. Types without a layer are exempt.
        Assert.DoesNotContain(AssemblyReader.TypeNames(Built("GameClient")), t => Layering.LayerOf(t) != null && !documents.ContainsKey(t));
    }
}
