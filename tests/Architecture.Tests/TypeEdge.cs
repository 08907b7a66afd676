namespace Architecture.Tests;

/// <summary>One type of an assembly naming another type of the same assembly (outermost types, full names).</summary>
public readonly record struct TypeEdge(string From, string To)
{
    public override string ToString() => $"{From} -> {To}";
}
