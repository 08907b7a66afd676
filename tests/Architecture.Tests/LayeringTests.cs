namespace Architecture.Tests;

public class LayeringTests
{
    static string Built(string assembly) => Path.Combine(AppContext.BaseDirectory, assembly + ".dll");

    [Fact]
    public void EveryAssemblyOfOursReferencesOnlyTheLayersTableAllows()
    {
        var violations = Layering.AssemblyReferences.Keys
            .SelectMany(name => Layering.ReferenceViolations(name, AssemblyReader.ReferencedAssemblies(Built(name))))
            .ToList();
        Assert.Empty(violations);
    }

    [Fact]
    public void InsideTheClientSubsystemsMeetOnlyThroughTheirNeighbourTypes()
    {
        Assert.Empty(Layering.Violations(AssemblyReader.InternalEdges(Built("GameClient"))));
    }

    [Fact]
    public void EveryClientTypeBelongsToASubsystem()
    {
        Assert.DoesNotContain(AssemblyReader.TypeNames(Built("GameClient")), t => Layering.SubsystemOf(t) == "unclassified");
    }

    [Fact]
    public void EveryListedNeighbourIsStillUsed()
    {
        var used = AssemblyReader.InternalEdges(Built("GameClient"))
            .Select(e => (Layering.SubsystemOf(e.From), e.To))
            .ToHashSet();
        Assert.DoesNotContain(Layering.Neighbours, n => !used.Contains(n));
    }

    [Theory]
    [InlineData("Engine", "GameClient")]
    [InlineData("Engine.UI", "Engine.Raylib")]
    [InlineData("Tweening", "Client.Content")]
    public void AForbiddenAssemblyReferenceIsReported(string assembly, string reference)
    {
        Assert.Equal([$"{assembly} references {reference}"], Layering.ReferenceViolations(assembly, ["System.Runtime", reference]));
    }

    [Fact]
    public void AnAssemblyMissingFromTheTableIsReported()
    {
        Assert.Equal(["Engine.Other is not in the assembly table"], Layering.ReferenceViolations("Engine.Other", ["Engine"]));
    }

    public static TheoryData<string, string, string?> ProbeEdges => new()
    {
        // A listed neighbour passes; the same type used from another subsystem does not.
        { "Client.Foundation.Util", "Client.Boot.AppConfig", null },
        { "Client.Gameplay.RoundUnzipper", "Client.Boot.AppConfig", "gameplay uses Client.Boot.AppConfig (Client.Gameplay.RoundUnzipper -> Client.Boot.AppConfig)" },
        // An unlisted type of a neighbouring subsystem is refused even where another of its types is allowed.
        { "Client.Foundation.Util", "Client.Boot.Probe", "foundation uses Client.Boot.Probe (Client.Foundation.Util -> Client.Boot.Probe)" },
        // The foundation is everyone's; a subsystem's own types are its own; compiler-made types belong to nobody.
        { "Client.Network.NetWorkManager", "Client.Foundation.Go", null },
        { "Client.Boot.MonoObject", "Client.Boot.ClientTimer", null },
        { "<PrivateImplementationDetails>", "Client.Boot.ClientTimer", null },
        { "Client.Unknown.Thing", "Client.Foundation.Go", "Client.Unknown.Thing is in no subsystem of the table" },
    };

    [Theory]
    [MemberData(nameof(ProbeEdges))]
    public void ProbeEdgesAreJudgedByTheTable(string from, string to, string? violation)
    {
        Assert.Equal(violation == null ? [] : [violation], Layering.Violations([new TypeEdge(from, to)]));
    }

    [Fact]
    public void TheReaderSeesCallsInsideMethodBodiesAndCountsNestedTypesAsTheirOuterType()
    {
        IReadOnlySet<TypeEdge> edges = AssemblyReader.InternalEdges(Built("GameClient"));
        // Made only inside method bodies, and (for the timer) inside compiler-made closures and iterators.
        Assert.Contains(new TypeEdge("Client.Gameplay.RoundUnzipper", "Client.Foundation.LZMAUtils"), edges);
        Assert.Contains(new TypeEdge("Client.Foundation.ActionQueueTool", "Client.Boot.ClientTimer"), edges);
        Assert.DoesNotContain(edges, e => e.From.Contains('+') || e.To.Contains('+') || e.From.Contains("<>"));
    }
}
