/*
 * Checks the source text of the vertex stages without compiling them, one case per listed program,
 * so a newly listed program is covered at once.
 */
using System.Text.RegularExpressions;
using Client.Content.Match;
using Engine;

namespace Match.Tests;

/// <summary>The match's vertex stages read the engine's fixed attribute locations through its one prelude.</summary>
public sealed partial class MatchShaderSourceTests
{
    public static TheoryData<string> ProgramNames() => new(MatchShaders.Programs.Select(p => p.Name));

    [Theory]
    [MemberData(nameof(ProgramNames))]
    public void EachVertexStageStartsWithTheEnginePreludeAndDeclaresNoInputOfItsOwn(string name)
    {
        string vertex = MatchShaders.Programs.Single(p => p.Name == name).Vertex;
        Assert.StartsWith(ShaderPrelude.Vertex, vertex, StringComparison.Ordinal);
        // The prelude is cut off first, since its own input declarations would match.
        Assert.Empty(InputDeclaration().Matches(vertex[ShaderPrelude.Vertex.Length..]));
    }

    /// <summary>
    /// Multiline lets ^ match at the start of any line, so "layout(location = 0) in vec3 p;" is
    /// found, but an "in" further along a line is not.
    /// </summary>
    [GeneratedRegex(@"^\s*(layout\s*\([^)]*\)\s*)?(in|attribute)\s", RegexOptions.Multiline)]
    private static partial Regex InputDeclaration();
}
