using System.Text.RegularExpressions;

namespace Architecture.Tests;

/// <summary>
/// The pages under docs/ and the README name only what exists: a path in backticks whose first folder
/// is one of the repository's is a file or folder there, and a `Type.Member` (or `Namespace.Type`) in
/// backticks is declared in the sources. Code blocks are examples and are not read.
/// </summary>
public partial class DocsNameTests
{
    static readonly string Root = FindRoot();

    static readonly string[] SourceFolders = Directory.GetDirectories(Root)
        .Select(Path.GetFileName).Where(n => n is not ("artifacts" or "docs") && !n!.StartsWith('.')).ToArray()!;

    static readonly Lazy<SourceIndex> Sources = new(() => SourceIndex.Read(Root, SourceFolders));

    public static TheoryData<string> Pages()
    {
        var pages = new TheoryData<string>();
        foreach (string page in Directory.GetFiles(Path.Combine(Root, "docs"), "*.md", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            pages.Add(Path.GetRelativePath(Root, page));
        pages.Add("README.md");
        return pages;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryPathAndSymbolThePageNamesExists(string page)
    {
        Assert.Empty(Missing(File.ReadAllText(Path.Combine(Root, page)), Path.GetDirectoryName(Path.Combine(Root, page))!));
    }

    [Fact]
    public void TheMapHasARowForEverySubsystemFolderOfTheClient()
    {
        string map = File.ReadAllText(Path.Combine(Root, "docs", "map.md"));
        string project = File.ReadAllText(Path.Combine(Root, "client", "GameClient.csproj"));
        string[] folders = ClientFolder().Matches(project).Select(m => m.Groups[1].Value)
            .Where(folder => Directory.Exists(Path.Combine(Root, folder))).ToArray();
        Assert.NotEmpty(folders);
        Assert.DoesNotContain(folders, folder => !map.Contains("| `" + folder + "/` |", StringComparison.Ordinal));
    }

    public static TheoryData<string, string[]> Probes => new()
    {
        // Real names pass; a misspelt path, an unknown member and an unknown type are reported.
        { "`app/Client.App/Program.cs` and `Program.Main`, `tools/LocalServers/`", [] },
        { "`app/Client.App/Programme.cs`", ["app/Client.App/Programme.cs"] },
        { "`OfflineRun.Begin` and `NoSuchType.Start`", ["OfflineRun.Begin", "NoSuchType.Start"] },
        // Links go from the page's folder; a link to a place on the page or to the web is not a file.
        { "[map](map.md), [format](asset-bundles.md#the-catalogue), [top](#map), [site](https://example.org/x)", [] },
        { "[gone](flows/none.md) and [up](../app/Client.App/Nowhere.cs)", ["flows/none.md", "../app/Client.App/Nowhere.cs"] },
        // Namespaces and qualified types are symbols too; calls are judged by their name.
        { "`Tools.LocalServers.Offline.OfflineRun`, `Engine.UI`, `OfflineRun.PrepareBoot(channel)`, `Client.sln`", [] },
        { "`Client.sl`", ["Client.sl"] },
        // Code blocks, names in quotes, and paths under no folder of ours are not read.
        { "```\n`app/none.cs`\n```\n\"ui/badges\" `addressable/Update/` `game_config.properties`", [] },
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void ProbeTextsAreJudgedByTheRules(string text, string[] missing)
    {
        Assert.Equal(missing, Missing(text, Path.Combine(Root, "docs")));
    }

    static List<string> Missing(string markdown, string folder)
    {
        var missing = new List<string>();
        string prose = CodeBlock().Replace(markdown, "");
        foreach (Match link in Link().Matches(prose))
        {
            string target = link.Groups[1].Value.Split('#')[0];
            if (target.Length == 0 || target.Contains("://", StringComparison.Ordinal) || target.StartsWith("mailto:", StringComparison.Ordinal)) continue;
            string path = Path.GetFullPath(Path.Combine(folder, target));
            if (!File.Exists(path) && !Directory.Exists(path)) missing.Add(link.Groups[1].Value);
        }
        foreach (Match m in Quoted().Matches(prose))
        {
            string name = m.Groups[1].Value;
            if (IsPath(name))
            {
                string path = Path.Combine(Root, name.TrimEnd('/'));
                if (!File.Exists(path) && !Directory.Exists(path)) missing.Add(name);
            }
            // A file at the root, such as the solution, reads like a symbol and is one of the names too.
            else if (Symbol().Match(name) is { Success: true } symbol && !File.Exists(Path.Combine(Root, name))
                && !Sources.Value.Declares(symbol.Groups[1].Value.Split('.')))
                missing.Add(name);
        }
        return missing;
    }

    static bool IsPath(string name) => name.Contains('/') && !name.Contains(' ') && !name.Contains('"')
        && SourceFolders.Contains(name.Split('/')[0], StringComparer.Ordinal);

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Client.sln"))) return dir.FullName;
        throw new InvalidOperationException("No repository root above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex("^```.*?^```", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex CodeBlock();

    [GeneratedRegex(@"\]\(([^)\s]+)\)")]
    private static partial Regex Link();

    [GeneratedRegex("`([^`\n]+)`")]
    private static partial Regex Quoted();

    // Type.Member, Namespace.Type or Namespace.Type.Member, with the arguments of a call left aside.
    [GeneratedRegex(@"^([A-Z]\w*(?:\.[A-Za-z_]\w*)+)(?:\(.*\))?$")]
    private static partial Regex Symbol();

    [GeneratedRegex(@"\.\./([\w-]+)/\*\*/\*\.cs")]
    private static partial Regex ClientFolder();

    /// <summary>The declared types (with the files that declare them) and namespaces of the sources.</summary>
    sealed class SourceIndex
    {
        readonly Dictionary<string, List<string>> _types = new(StringComparer.Ordinal);
        readonly HashSet<string> _namespaces = new(StringComparer.Ordinal);

        public static SourceIndex Read(string root, IEnumerable<string> folders)
        {
            var index = new SourceIndex();
            IEnumerable<string> files = folders
                .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.*", SearchOption.AllDirectories))
                .Where(file => !BuildOutput().IsMatch(Path.GetRelativePath(root, file).Replace('\\', '/')));
            foreach (string file in files)
            {
                if (file.EndsWith(".csproj", StringComparison.Ordinal))
                {
                    // An assembly's name stands for it as a namespace does.
                    Match named = AssemblyName().Match(File.ReadAllText(file));
                    index._namespaces.Add(named.Success ? named.Groups[1].Value : Path.GetFileNameWithoutExtension(file));
                }
                else if (file.EndsWith(".cs", StringComparison.Ordinal)) index.Add(File.ReadAllText(file));
            }
            return index;
        }

        void Add(string text)
        {
            foreach (Match ns in Namespace().Matches(text))
            {
                string[] parts = ns.Groups[1].Value.Split('.');
                for (int i = 1; i <= parts.Length; i++) _namespaces.Add(string.Join('.', parts[..i]));
            }
            foreach (Match type in TypeDeclaration().Matches(text))
            {
                if (!_types.TryGetValue(type.Groups[1].Value, out List<string>? texts)) _types[type.Groups[1].Value] = texts = [];
                texts.Add(text);
            }
        }

        /// <summary>A namespace, a type of a namespace, or a member of a type (the member's name in a file that declares the type).</summary>
        public bool Declares(string[] parts)
        {
            if (_namespaces.Contains(string.Join('.', parts))) return true;
            if (_namespaces.Contains(string.Join('.', parts[..^1])) && _types.ContainsKey(parts[^1])) return true;
            var member = new Regex(@"\b" + Regex.Escape(parts[^1]) + @"\b");
            return _types.TryGetValue(parts[^2], out List<string>? texts) && texts.Any(member.IsMatch);
        }
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex("(^|/)(bin|obj)/")]
    private static partial Regex BuildOutput();

    [GeneratedRegex("<AssemblyName>([^<]+)</AssemblyName>")]
    private static partial Regex AssemblyName();

    [GeneratedRegex(@"\b(?:class|struct|record|interface|enum)\s+(\w+)")]
    private static partial Regex TypeDeclaration();
}
