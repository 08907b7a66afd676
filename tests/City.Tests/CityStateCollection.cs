namespace City.Tests;

/// <summary>Tests that create an engine host, seed the city's generators or touch the resource registry run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CityStateCollection
{
    public const string Name = "City process-wide state";
}
