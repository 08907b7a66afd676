/*
 * Pins down how materials own their data: when a renderer gets a private copy, what copying a
 * material duplicates, and how properties, arrays, keywords and texture placement are stored. It
 * also separates what belongs to one material from what Shader holds globally. The global part is
 * static, so each test starts by creating a headless engine, which clears global textures left by
 * an earlier test.
 */
using Engine;

namespace Engine.Graphics.Tests.Rendering;

[Collection(EngineStateCollection.Name)]
public class MaterialTests
{
    public MaterialTests() => EngineHost.CreateHeadless();

    [Fact]
    public void OwnMaterialIsACopyAndSharedStaysUntouched()
    {
        var shared = new Material(Shader.Find(Shader.UnlitName)) { name = "Body" };
        shared.SetFloat("_Alpha", 1f);
        var a = new SceneObject("a").AddComponent<MeshRenderer>();
        var b = new SceneObject("b").AddComponent<MeshRenderer>();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // The first read of material copies the shared one and puts the copy in the renderer's
        // slot. Later reads of material and sharedMaterial therefore both return this copy, while
        // b keeps the original.
        Material own = a.material!;
        own.SetFloat("_Alpha", 0.25f);

        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal(1f, shared.GetFloat("_Alpha"));
        Assert.Same(shared, b.sharedMaterial);
        Assert.Equal(0.25f, a.sharedMaterial!.GetFloat("_Alpha"));
    }

    [Fact]
    public void SettingSharedMaterialAfterACopyDropsTheCopy()
    {
        var first = new Material(Shader.Find(Shader.UnlitName));
        var second = new Material(Shader.Find(Shader.UnlitName));
        var r = new SceneObject("r").AddComponent<MeshRenderer>();
        r.sharedMaterial = first;
        Material copy = r.material!;
        r.sharedMaterial = second;
        Assert.Same(second, r.sharedMaterial);
        // Assigning sharedMaterial discarded the earlier copy, so this read makes a new one from
        // second: it is neither the old copy nor second itself.
        Assert.NotSame(copy, r.material);
        Assert.NotSame(second, r.material);
    }

    [Fact]
    public void CopiedMaterialsHaveTheirOwnArrays()
    {
        var m = new Material(Shader.Find(Shader.SkinnedLitName));
        var matrices = new Matrix4x4[17];
        matrices[3] = Matrix4x4.Translate(new Vector3(1f, 2f, 3f));
        m.SetMatrixArray("_skeletalMatrix", matrices);
        var copy = new Material(m);
        // The changed array is set again on m alone. If the copy shared m's array storage, its
        // entry 3 would lose the translation (1, 2, 3).
        matrices[3] = Matrix4x4.identity;
        m.SetMatrixArray("_skeletalMatrix", matrices);
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.GetMatrixArray("_skeletalMatrix")![3].GetPosition());
        Assert.Equal(Vector3.zero, m.GetMatrixArray("_skeletalMatrix")![3].GetPosition());
    }

    [Fact]
    public void ArraysKeepTheLengthOfTheirFirstSet()
    {
        var m = new Material(Shader.Find(Shader.UnlitName));
        m.SetFloatArray("_W", new[] { 1f, 2f, 3f });
        // The first set fixed the length at three, so the fourth value, 7, is dropped.
        m.SetFloatArray("_W", new[] { 4f, 5f, 6f, 7f });
        Assert.Equal(new[] { 4f, 5f, 6f }, m.GetFloatArray("_W"));
        // A shorter array overwrites from the start and the rest becomes zero, so no 5 or 6 from
        // the previous set remains.
        m.SetFloatArray("_W", new[] { 8f });
        Assert.Equal(new[] { 8f, 0f, 0f }, m.GetFloatArray("_W"));
    }

    [Fact]
    public void PropertiesByNameAndByIdAreTheSame()
    {
        var m = new Material(Shader.Find(Shader.UnlitName));
        int id = Shader.PropertyToID("_Tint");
        m.SetColor(id, Color.red);
        Assert.Equal(Color.red, m.GetColor("_Tint"));
        // A colour and a vector set under one name share the property, whichever of name or id is
        // used to reach it.
        m.SetVector("_Tint", new Vector4(1f, 2f, 3f, 4f));
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), m.GetVector(id));
        Assert.Equal(id, Shader.PropertyToID("_Tint"));
        Assert.Equal("_Tint", Shader.IDToPropertyName(id));
    }

    [Fact]
    public void TextureScaleAndOffsetAreKeptPerTexture()
    {
        var m = new Material(Shader.Find(Shader.UnlitName));
        m.SetTextureOffset("_MainTex", new Vector2(0.5f, 0.04785f));
        // Offset is set by name and scale through the main-texture shorthand, then each is read
        // the other way. Setting one must not reset the other.
        m.mainTextureScale = new Vector2(2f, 3f);
        Assert.Equal(new Vector2(0.5f, 0.04785f), m.mainTextureOffset);
        Assert.Equal(new Vector2(2f, 3f), m.GetTextureScale("_MainTex"));
        // A texture whose scale was never set answers with one.
        Assert.Equal(Vector2.one, m.GetTextureScale("_Other"));
    }

    [Theory]
    [InlineData("_MainTex", true)]
    [InlineData("_Color", true)]
    [InlineData("_ClipRect", false)]
    public void HasPropertyAnswersForDeclaredProperties(string property, bool expected)
    {
        // The expected answers depend on what the unlit shader declares; nothing is set on the
        // material here.
        var m = new Material(Shader.Find(Shader.UnlitName));
        Assert.Equal(expected, m.HasProperty(property));
    }

    [Fact]
    public void GlobalPropertiesAndKeywordsSitBesideMaterials()
    {
        var texture = new Texture2D(2, 2);
        Shader.SetGlobalTexture("_GameShadow", texture);
        Shader.SetGlobalFloat("_Fade", 0.5f);
        Shader.EnableKeyword("SHADOWS_ON");
        var m = new Material(Shader.Find(Shader.UnlitName));
        Assert.Same(texture, Shader.GetGlobalTexture("_GameShadow"));
        Assert.Equal(0.5f, Shader.GetGlobalFloat("_Fade"));
        // Reading a texture from the material does not fall back to the global one, whereas the
        // keyword check below does see globally enabled keywords.
        Assert.Null(m.GetTexture("_GameShadow"));
        Assert.True(m.IsKeywordEnabled("SHADOWS_ON"));
        Shader.DisableKeyword("SHADOWS_ON");
        Assert.False(m.IsKeywordEnabled("SHADOWS_ON"));

        // Creating another headless engine drops the global properties.
        EngineHost.CreateHeadless();
        Assert.Null(Shader.GetGlobalTexture("_GameShadow"));
    }

    [Fact]
    public void KeywordsAndRenderQueueBelongToTheMaterial()
    {
        var shader = Shader.Find(Shader.UIName);
        var m = new Material(shader);
        // Nothing was set on the material yet, so this number comes from the UI shader.
        Assert.Equal(3000, m.renderQueue);
        m.renderQueue = 2450;
        m.EnableKeyword("CLIP");
        // Enabling a keyword twice must leave a single entry, as the copy's keyword list shows.
        m.EnableKeyword("CLIP");
        var copy = new Material(m);
        Assert.Equal(2450, copy.renderQueue);
        Assert.Equal(new[] { "CLIP" }, copy.shaderKeywords);
        // Disabling it on the source after copying must not reach the copy.
        m.DisableKeyword("CLIP");
        Assert.True(copy.IsKeywordEnabled("CLIP"));
    }

    [Fact]
    public void AMissingShaderFallsBackAndIsLoggedOnce()
    {
        // The sink has to be attached before the first lookup, or the warning would be missed.
        using var log = CapturingLogSink.Attach();
        Shader first = Shader.Find("Nobody/Registered");
        // The second lookup returns the same fallback object and logs nothing more. The fallback
        // still carries the requested name.
        Shader second = Shader.Find("Nobody/Registered");
        Assert.True(first.isFallback);
        Assert.Same(first, second);
        Assert.Equal("Nobody/Registered", first.name);
        Assert.Single(log.MessagesAt(LogLevel.Warning));
        Assert.True(new Material(first).HasProperty("_MainTex"));
    }

    [Fact]
    public void InstantiatingAMaterialCopiesIt()
    {
        var m = new Material(Shader.Find(Shader.UnlitName)) { name = "Strip" };
        m.SetFloat("_X", 2f);
        Material clone = EngineObject.Instantiate(m);
        // Only the clone changes; the source must keep 2.
        clone.SetFloat("_X", 3f);
        Assert.Contains("Clone", clone.name);
        Assert.Equal(2f, m.GetFloat("_X"));
    }
}
