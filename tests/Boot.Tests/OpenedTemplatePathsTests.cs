/*
 * Gathers template paths by reflection and from two further constants, then loads each from the
 * registry as its own test case. The constructor has to register the built-in content before
 * anything is loaded.
 */
using System.Reflection;
using Client.Boot;
using Client.Content;
using Client.Services;
using Client.UI;
using Engine;

namespace Boot.Tests;

/// <summary>Every template the client opens by a path it names is one the built-in content makes at that path.</summary>
[Collection(BootStateCollection.Name)]
public sealed class OpenedTemplatePathsTests : IDisposable
{
    readonly BootFixture _boot = new();

    public OpenedTemplatePathsTests() => BuiltInContent.Register();

    public void Dispose() => _boot.Dispose();

    public static TheoryData<string> Paths()
    {
        var paths = new TheoryData<string>();
        // IsLiteral keeps the constants only, which GetRawConstantValue requires; a constant added
        // later is tested without a change here.
        foreach (FieldInfo field in typeof(UpdateTemplatePaths).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral))
            paths.Add((string)field.GetRawConstantValue()!);
        paths.Add(MonoObject.PATH);
        paths.Add(ScrollGridPoolVertical.GroupTemplatePath);
        return paths;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void TheTemplateStandsAtThePathItIsOpenedFrom(string path)
    {
        ObjectTemplate? template = ResourceRegistry.Load<ObjectTemplate>(path);
        Assert.NotNull(template);
        // The template's name must equal the last path segment: "x/y" gives "y", and a path
        // without a slash is compared whole.
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], template!.name);
    }
}
