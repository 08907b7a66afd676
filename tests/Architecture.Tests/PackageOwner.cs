namespace Architecture.Tests;

/// <summary>
/// A NuGet package and the projects (by assembly name) that may reference it; the test frameworks may
/// also be referenced by every project under <c>tests/</c>.
/// </summary>
public sealed record PackageOwner(string Package, string[] Projects, bool AnyTestProject = false);
