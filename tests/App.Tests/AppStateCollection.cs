namespace App.Tests;

/// <summary>The app's views build scenes on the process-wide engine: their tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppStateCollection
{
    public const string Name = "App state";
}
