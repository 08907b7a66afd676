using System.Reflection;
using System.Runtime.Loader;

namespace Client.Boot;

/// <summary>
/// The one load context of the game code, never unloaded. It resolves nothing itself, so every
/// assembly the game code names comes from the default context: the game code's components derive
/// from the very base types the client and the engine use.
/// </summary>
internal sealed class HotfixLoadContext : AssemblyLoadContext
{
    public HotfixLoadContext() : base("Hotfix", isCollectible: false) { }

    protected override Assembly? Load(AssemblyName assemblyName) => null;
}
