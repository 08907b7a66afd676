using System.Reflection;

namespace Hotfix;

/// <summary>The label this build of the game code was made with.</summary>
public static class BuildLabel
{
    public static string Value { get; } = Read();

    private static string Read()
    {
        foreach (AssemblyMetadataAttribute a in typeof(BuildLabel).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (a.Key == "HotfixBuildLabel") return a.Value ?? "";
        return "";
    }
}
