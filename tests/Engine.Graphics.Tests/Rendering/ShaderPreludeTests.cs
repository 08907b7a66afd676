/*
 * Compares shader sources with ShaderPrelude.Vertex as text, without compiling them. Locations
 * lists the expected inputs: the first two tests hold the prelude to it, and the later ones check
 * that vertex stages begin with the prelude and declare no further input. The engine's stages are
 * found by reflection over string constants, so a new constant whose name ends in Vertex joins the
 * theory by itself, but must also be added to the fixed list of names.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Engine.Raylib;

namespace Engine.GraphicsTests.Rendering;

/// <summary>
/// Meshes are bound with fixed attribute locations, so every vertex stage takes its inputs from the one
/// prelude and declares none of its own: a stage with a stray or moved input would read the wrong buffer.
/// </summary>
public partial class ShaderPreludeTests
{
    public static TheoryData<int, string, string> Locations => new()
    {
        { 0, "vec3", "vertexPosition" },
        { 1, "vec2", "vertexTexCoord" },
        { 2, "vec3", "vertexNormal" },
        { 3, "vec4", "vertexColor" },
        { 5, "vec4", "vertexTexCoord1" },
        { 6, "vec4", "vertexTexCoord2" },
        { 8, "vec4", "vertexBoneIndices" },
        { 9, "vec4", "vertexBoneWeights" },
    };

    [Fact]
    public void ThePreludeIsTheVersionAndTheEightInputsEachOnItsOwnLine()
    {
        string[] lines = ShaderPrelude.Vertex.Split('\n');
        Assert.Equal("#version 330", lines[0]);
        // A text ending in a newline splits into an empty last entry, so this makes sure a stage's
        // own code starts on a fresh line.
        Assert.Equal("", lines[^1]);
        Assert.Equal(Locations.Count, InputDeclaration().Matches(ShaderPrelude.Vertex).Count);
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void EachInputHasItsFixedLocation(int location, string type, string name)
    {
        // The newlines at both ends pin the whole line, so the spacing must match exactly too.
        Assert.Contains($"\nlayout(location = {location}) in {type} {name};\n", ShaderPrelude.Vertex);
    }

    static readonly Type BuiltInSources =
        typeof(RaylibShaderLibrary).Assembly.GetType("Engine.Raylib.BuiltInShaderSources", throwOnError: true)!;

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below BuiltInSources. IsLiteral
    /// keeps constants alone, which GetRawConstantValue needs later.
    /// </summary>
    static readonly string[] EngineStageNames = BuiltInSources.GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.Name.EndsWith("Vertex", StringComparison.Ordinal))
        .Select(f => f.Name).Order(StringComparer.Ordinal).ToArray();

    public static TheoryData<string> EngineVertexStages() => new(EngineStageNames);

    [Fact]
    public void TheEngineHasItsMeshBlitAndUIVertexStages()
    {
        Assert.Equal(["BlitVertex", "MeshVertex", "UIVertex"], EngineStageNames);
    }

    [Theory]
    [MemberData(nameof(EngineVertexStages))]
    public void EveryEngineVertexStageStartsWithThePreludeAndDeclaresNoInputOfItsOwn(string stage)
    {
        string source = (string)BuiltInSources.GetField(stage)!.GetRawConstantValue()!;
        AssertTakesItsInputsFromThePrelude(source);
    }

    [Fact]
    public void ThePublicVertexStagesAreThePreludesToo()
    {
        AssertTakesItsInputsFromThePrelude(RaylibShaderLibrary.meshVertexSource);
        AssertTakesItsInputsFromThePrelude(RaylibShaderLibrary.blitVertexSource);
    }

    static void AssertTakesItsInputsFromThePrelude(string source)
    {
        Assert.StartsWith(ShaderPrelude.Vertex, source, StringComparison.Ordinal);
        // Searches just the text after the prelude, whose own inputs would match as well.
        Assert.Empty(InputDeclaration().Matches(source[ShaderPrelude.Vertex.Length..]));
    }

    /// <summary>
    /// Matches a line that starts with "in" or "attribute", after an optional layout(...). The
    /// whitespace required after the keyword keeps "int i" from matching.
    /// </summary>
    [GeneratedRegex(@"^\s*(layout\s*\([^)]*\)\s*)?(in|attribute)\s", RegexOptions.Multiline)]
    private static partial Regex InputDeclaration();
}
