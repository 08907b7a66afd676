/*
 * Finds the project files under a root folder and reduces each to its relative path, assembly name
 * and named packages; All chains Find and Read. Paths get forward slashes before they are sorted
 * and read, so neither the order nor the tests/ check depends on the operating system's separator.
 */
using System.Xml.Linq;

namespace Architecture.Tests;

/// <summary>One project file of the repository: the assembly it builds and the packages it names.</summary>
public sealed record ProjectFile(string Path, string Assembly, bool IsTestProject, IReadOnlyList<string> Packages)
{
    /// <summary>Every project file under the repository root, build outputs left out.</summary>
    public static IReadOnlyList<ProjectFile> All(string root)
        => Find(root)
            .Select(p => System.IO.Path.GetRelativePath(root, p).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .Select(p => Read(root, p))
            .ToList();

    static IEnumerable<string> Find(string folder)
    {
        foreach (string file in Directory.EnumerateFiles(folder, "*.csproj")) yield return file;
        // A skipped folder is not entered, so a project file copied somewhere below obj stays out.
        foreach (string sub in Directory.EnumerateDirectories(folder))
            if (System.IO.Path.GetFileName(sub) is not ("bin" or "obj" or "artifacts") && !System.IO.Path.GetFileName(sub).StartsWith('.'))
                foreach (string file in Find(sub)) yield return file;
    }

    static ProjectFile Read(string root, string relative)
    {
        XDocument project = XDocument.Load(System.IO.Path.Combine(root, relative));
        // Without an AssemblyName element the file name decides: src/A/B.csproj gives B.
        string assembly = project.Descendants("AssemblyName").Select(e => e.Value.Trim()).FirstOrDefault()
            ?? System.IO.Path.GetFileNameWithoutExtension(relative);
        // An entry with neither Include nor Update becomes empty text, which the length filter
        // drops.
        var packages = project.Descendants("PackageReference")
            .Select(e => (string?)e.Attribute("Include") ?? (string?)e.Attribute("Update") ?? "")
            .Where(p => p.Length > 0)
            .ToList();
        return new ProjectFile(relative, assembly, relative.StartsWith("tests/", StringComparison.Ordinal), packages);
    }
}
