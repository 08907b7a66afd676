/*
 * Reflects over the assembly holding MatchView to keep its top-level types in one namespace.
 */
using System.Runtime.CompilerServices;

namespace App.Tests;

public class AppNamespaceTests
{
    [Fact]
    public void EveryTypeOfTheAppLivesInTheAppsNamespace()
    {
        var types = typeof(Client.App.MatchView).Assembly.GetTypes()
            .Where(t => !t.IsNested && !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !t.Name.StartsWith('<'));
        // The match is exact, so a type in a sub-namespace fails too.
        Assert.Empty(types.Where(t => t.Namespace != "Client.App").Select(t => t.FullName));
    }
}
