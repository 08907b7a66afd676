namespace Architecture.Tests;

/// <summary>
/// Which of our projects may reference which NuGet package, on purpose and in one place: the drawing
/// library only in the window backend, the message serialisers only where the messages live. A project
/// may also use a package it does not name itself (one of its references brings it along), so both what
/// the project files declare and what the built assemblies reference are judged by the same table.
/// </summary>
public static class Packages
{
    public static readonly PackageOwner[] Owners =
    [
        new("Raylib-cs", ["Engine.Raylib"]),
        new("Google.Protobuf", ["GameClient", "CustomerService", "LocalServers"]),
        new("Google.Protobuf.Tools", ["LocalServers"]),
        new("protobuf-net", ["GameClient", "Network.Tests", "Hotfix.Tests", "Startup.Tests"]),
        new("Newtonsoft.Json", ["GameClient", "Platform.NativeSdk"]),
        new("SharpZipLib", ["Engine.Content", "GameClient", "HotfixPack", "Content.Tests", "Hotfix.Tests"]),
        new("SharpCompress", ["GameClient"]),
        new("System.IO.Hashing", ["Engine.Rendering", "GameClient"]),
        new("StbImageSharp", ["Engine.Rendering", "LocalServers"]),
        new("MetadataExtractor", ["Engine"]),
        new("StbImageWriteSharp", ["Engine.Rendering", "Content.Tests", "Engine.Graphics.Tests", "CustomerService.Tests", "LocalServers"]),
        new("System.Reflection.Metadata", ["Architecture.Tests"]),
        new("BenchmarkDotNet", ["Bench"]),
        new("icu.net", ["CustomerService.Tests", "Bench"]),
        new("Microsoft.NET.Test.Sdk", [], AnyTestProject: true),
        new("xunit", [], AnyTestProject: true),
        new("xunit.runner.visualstudio", [], AnyTestProject: true),
    ];

    /// <summary>The assemblies a package brings, by the package they come from.</summary>
    public static readonly IReadOnlyDictionary<string, string> PackageOfAssembly = new Dictionary<string, string>
    {
        ["Raylib-cs"] = "Raylib-cs",
        ["Google.Protobuf"] = "Google.Protobuf",
        ["protobuf-net"] = "protobuf-net",
        ["protobuf-net.Core"] = "protobuf-net",
        ["Newtonsoft.Json"] = "Newtonsoft.Json",
        ["ICSharpCode.SharpZipLib"] = "SharpZipLib",
        ["SharpCompress"] = "SharpCompress",
        ["System.IO.Hashing"] = "System.IO.Hashing",
        ["StbImageSharp"] = "StbImageSharp",
        ["MetadataExtractor"] = "MetadataExtractor",
        ["StbImageWriteSharp"] = "StbImageWriteSharp",
        ["icu.net"] = "icu.net",
    };

    /// <summary>Every package of the given ones that the project may not reference.</summary>
    public static IReadOnlyList<string> Violations(string project, bool isTestProject, IEnumerable<string> packages)
    {
        var found = new List<string>();
        foreach (string package in packages.Distinct())
        {
            PackageOwner? owner = Owners.FirstOrDefault(o => o.Package == package);
            if (owner == null) found.Add($"{project} references {package}, which has no line in the package table");
            else if (!owner.Projects.Contains(project) && !(owner.AnyTestProject && isTestProject))
                found.Add($"{project} references {package}, which belongs to {Describe(owner)}");
        }
        return found;
    }

    /// <summary>The packages whose assemblies a built assembly references.</summary>
    public static IEnumerable<string> UsedBy(IEnumerable<string> referencedAssemblies)
        => referencedAssemblies.Where(PackageOfAssembly.ContainsKey).Select(a => PackageOfAssembly[a]).Distinct();

    static string Describe(PackageOwner owner)
        => owner.AnyTestProject ? "the test projects" : string.Join(", ", owner.Projects);
}
