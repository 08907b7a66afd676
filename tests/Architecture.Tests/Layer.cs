namespace Architecture.Tests;

/// <summary>
/// One layer of the client assembly: the source folders its files lie in (relative to the repository
/// root, ending in '/') and the namespaces they declare (a namespace and those below it).
/// </summary>
public sealed record Layer(string Name, string[] Folders, string[] Namespaces);
