/*
 * Checks the packages our projects use against the owner table in Packages, from two sides: what
 * the project files name and what the built assemblies reference. A further test looks for owner
 * entries no project file bears out, and the probes run the same rules on made-up input.
 */
namespace Architecture.Tests;

public class PackageTests
{
    static readonly IReadOnlyList<ProjectFile> Projects = ProjectFile.All(SourceDocuments.RepositoryRoot());

    /// <summary>
    /// Turns the assembly references of a built DLL into package names, because the owner table
    /// knows packages only.
    /// </summary>
    static IEnumerable<string> UsedBy(string assembly)
        => Packages.UsedBy(AssemblyReader.ReferencedAssemblies(Path.Combine(AppContext.BaseDirectory, assembly + ".dll")));

    [Fact]
    public void EveryProjectFileNamesOnlyThePackagesItOwns()
    {
        // With no project files found, the next assertion would pass without checking anything.
        Assert.NotEmpty(Projects);
        Assert.Empty(Projects.SelectMany(p => Packages.Violations(p.Assembly, p.IsTestProject, p.Packages)));
    }

    [Fact]
    public void EveryBuiltAssemblyOfOursUsesOnlyThePackagesItOwns()
    {
        // Compiled references also show a package that arrives through another project and is
        // absent from the project's own file. The false denies these assemblies the test projects'
        // allowance.
        Assert.Empty(Layering.AssemblyReferences.Keys.SelectMany(a => Packages.Violations(a, false, UsedBy(a))));
    }

    [Fact]
    public void EveryOwnerOfAPackageStillNamesIt()
    {
        // Compares (package, assembly) pairs, so an owner entry is stale once that project's file
        // stops naming the package.
        var named = Projects.SelectMany(p => p.Packages.Select(package => (package, p.Assembly))).ToHashSet();
        var stale = Packages.Owners.SelectMany(o => o.Projects.Select(project => (o.Package, project))).Where(line => !named.Contains(line));
        Assert.Empty(stale);
    }

    /// <summary>
    /// Each row is the project, whether it is a test project, its packages and the expected
    /// messages in order.
    /// </summary>
    public static TheoryData<string, bool, string[], string[]> ProbePackages => new()
    {
        { "Engine.Raylib", false, ["Raylib-cs"], [] },
        { "Network.Tests", true, ["xunit", "protobuf-net", "xunit"], [] },
        { "Tweening", false, ["Raylib-cs"], ["Tweening references Raylib-cs, which belongs to Engine.Raylib"] },
        { "Engine.UI", false, ["Google.Protobuf", "protobuf-net"],
            ["Engine.UI references Google.Protobuf, which belongs to GameClient, CustomerService, LocalServers",
             "Engine.UI references protobuf-net, which belongs to GameClient, Network.Tests, Hotfix.Tests, Startup.Tests"] },
        { "Engine", false, ["xunit"], ["Engine references xunit, which belongs to the test projects"] },
        { "GameClient", false, ["Some.New.Package"], ["GameClient references Some.New.Package, which has no line in the package table"] },
    };

    [Theory]
    [MemberData(nameof(ProbePackages))]
    public void ProbePackagesAreJudgedByTheOwnerTable(string project, bool isTestProject, string[] packages, string[] violations)
    {
        Assert.Equal(violations, Packages.Violations(project, isTestProject, packages));
    }

    [Fact]
    public void AnAssemblysPackagesAreKnownByTheAssembliesTheyBring()
    {
        // Two protobuf-net assemblies yield one package, while System.Runtime and Engine yield
        // none.
        Assert.Equal(["protobuf-net", "SharpZipLib"], Packages.UsedBy(["System.Runtime", "protobuf-net.Core", "Engine", "ICSharpCode.SharpZipLib", "protobuf-net"]));
    }
}
