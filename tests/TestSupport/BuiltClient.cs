namespace TestSupport;

/// <summary>Where the repository and the built desktop client lie, for tests that run the client as a program.</summary>
public static class BuiltClient
{
    /// <summary>The folder holding "Client.sln", found upward from the test's own folder.</summary>
    public static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Client.sln"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("not inside the repository");
    }

    /// <summary>The client program built in the configuration the tests themselves were built in.</summary>
    public static string AppPath()
    {
        string configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Debug{Path.DirectorySeparatorChar}") ? "Debug" : "Release";
        return Path.Combine(RepositoryRoot(), "app", "Client.App", "bin", configuration, "net10.0", "Client.App.dll");
    }
}
