/*
 * Checks the components that pass animated fields on to materials, and one that holds an element
 * at its sibling index. The mirror types read their fields from the material when enabled and
 * write them back after each frame; other writers write only on a change, or each frame
 * regardless. Reflection turns field names into property names, so a single theory covers every
 * mirrored field of both mirror types. Version counters on the material's values show how many
 * writes took place.
 */
using System.Reflection;
using Client.Effects;
using Engine;
using Engine.UI;

namespace Stadium.Tests.UiEffects;

[Collection(UiEffectsCollection.Name)]
public sealed class VfxAnimationTests : UiFixture
{
    /// <summary>The mirrored fields by name: texture "_ST" vectors are named without the underscore before ST.</summary>
    static string PropertyOf(string field) => field.EndsWith("ST", StringComparison.Ordinal) ? "_" + field[..^2] + "_ST" : "_" + field;

    /// <summary>
    /// Takes public instance fields, inherited ones included, of the three mirrored types. Others,
    /// such as the bool isInternalTime, fall outside the filter and the expected counts.
    /// </summary>
    static FieldInfo[] Mirrored(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(float) || f.FieldType == typeof(Color) || f.FieldType == typeof(Vector4)).ToArray();

    /// <summary>
    /// The shader declares no properties, so a value is present on the material only once something
    /// writes it. The name matters too, since mirrors treat UI/Default differently.
    /// </summary>
    static Material EffectMaterial(string shader = "Test/Vfx") => new(Shader.Register(shader, Array.Empty<ShaderProperty>()));

    T Mirror<T>(Material material, bool active = true) where T : VornVfxAnimationBase, new()
    {
        Image image = AddImage("Fx", new Vector2(10f, 10f));
        image.material = material;
        // The material is set and the object inactive before the component is added, so the read
        // on enabling happens at SetActive(true) with the right material. With active false, that
        // moment is left to the caller.
        image.sceneObject.SetActive(false);
        T mirror = image.sceneObject.AddComponent<T>();
        if (active) image.sceneObject.SetActive(true);
        return mirror;
    }

    [Theory]
    [InlineData(typeof(VornVfxAnimation), 28)]
    [InlineData(typeof(VornVfxAnimationV2), 38)]
    public void EveryFieldIsReadFromItsPropertyWhenEnabledAndWrittenBackAfterEachFrame(Type type, int count)
    {
        FieldInfo[] fields = Mirrored(type);
        // Pins the number of fields, so one that is lost or no longer matches the filter fails
        // here instead of dropping out of the loops unseen.
        Assert.Equal(count, fields.Length);
        Material material = EffectMaterial();
        int n = 0;
        // Each property gets its own number: the first holds 1, the second 2, and so on. A field
        // that reads its neighbour's property is therefore caught.
        foreach (FieldInfo f in fields)
        {
            n++;
            if (f.FieldType == typeof(float)) material.SetFloat(PropertyOf(f.Name), n);
            else if (f.FieldType == typeof(Color)) material.SetColor(PropertyOf(f.Name), new Color(n, 0f, 0f, 1f));
            else material.SetVector(PropertyOf(f.Name), new Vector4(n, n, 0f, 0f));
        }
        // The type is known only at run time, so the generic helper is closed over it by
        // reflection. Invoke does not fill in optional parameters by itself, which is why true is
        // passed.
        var mirror = (VornVfxAnimationBase)typeof(VfxAnimationTests).GetMethod(nameof(Mirror), BindingFlags.NonPublic | BindingFlags.Instance)!
            .MakeGenericMethod(type).Invoke(this, [material, true])!;

        // Counting restarts over the same array, so each field meets the number its property was
        // given.
        n = 0;
        foreach (FieldInfo f in fields)
        {
            n++;
            // The clock restarts at 0 on enabling; every other field took its property's value.
            if (f.Name == "DeltaTime") Assert.Equal(0f, f.GetValue(mirror));
            else if (f.FieldType == typeof(float)) Assert.Equal((float)n, f.GetValue(mirror));
            else if (f.FieldType == typeof(Color)) Assert.Equal(new Color(n, 0f, 0f, 1f), f.GetValue(mirror));
            else Assert.Equal(new Vector4(n, n, 0f, 0f), f.GetValue(mirror));
        }

        // The new values differ from those read on enabling, so finding them on the material
        // proves a write back.
        foreach (FieldInfo f in fields)
        {
            if (f.FieldType == typeof(float)) f.SetValue(mirror, -7f);
            else if (f.FieldType == typeof(Color)) f.SetValue(mirror, Color.green);
            else f.SetValue(mirror, new Vector4(9f, 8f, 7f, 6f));
        }
        Step();
        foreach (FieldInfo f in fields)
        {
            string property = PropertyOf(f.Name);
            // The clock advances by the frame's 0.1 before it is written, giving -6.9; rounding to
            // four places absorbs float error.
            if (f.Name == "DeltaTime") Assert.Equal(-7f + 0.1f, material.GetFloat(property), 4);
            else if (f.FieldType == typeof(float)) Assert.Equal(-7f, material.GetFloat(property));
            else if (f.FieldType == typeof(Color)) Assert.Equal(Color.green, material.GetColor(property));
            else Assert.Equal(new Vector4(9f, 8f, 7f, 6f), material.GetVector(property));
        }
    }

    [Fact]
    public void AMaterialOfThePlainUIShaderIsLeftAlone()
    {
        Material plain = EffectMaterial("UI/Default");
        plain.SetFloat("_MainAlpha", 0.25f);
        VornVfxAnimationV2 mirror = Mirror<VornVfxAnimationV2>(plain);
        // Taken after enabling. An unchanged version shows that no property at all was written in
        // the three frames, not just that _MainAlpha kept its 0.25.
        int version = plain.values.version;
        mirror.MainAlpha = 0.9f;
        Step(3);
        Assert.Equal(1f, new VornVfxAnimationV2().MainAlpha);
        Assert.Equal(0.9f, mirror.MainAlpha);
        Assert.Equal(0.25f, plain.GetFloat("_MainAlpha"));
        Assert.Equal(version, plain.values.version);
    }

    [Fact]
    public void ASharedMaterialShowsTheValuesOfTheMirrorThatWroteLast()
    {
        Material shared = EffectMaterial();
        VornVfxAnimation first = Mirror<VornVfxAnimation>(shared);
        VornVfxAnimation second = Mirror<VornVfxAnimation>(shared);
        // Both mirrors write the whole set each frame, and the one added second writes last, so
        // its 0.7 replaces 0.2.
        first.DissolveFactor = 0.2f;
        second.DissolveFactor = 0.7f;
        Step();
        Assert.Equal(0.7f, shared.GetFloat("_DissolveFactor"));
    }

    [Fact]
    public void TheClockRestartsOnEachEnablingAndTheMaterialKeepsItsOwnTimeWhileOff()
    {
        Material material = EffectMaterial();
        VornVfxAnimationV2 mirror = Mirror<VornVfxAnimationV2>(material);
        mirror.isInternalTime = false;
        // The flag was changed while the mirror was enabled, so it is switched off and on to make
        // the enabling code apply it.
        mirror.enabled = false;
        mirror.enabled = true;
        Assert.False(material.IsKeywordEnabled(VornVfxAnimationV2.InternalTimeKeyword));
        Step(5);
        // Five frames of 0.1 seconds add up to 0.5, counted from the restart.
        Assert.Equal(0.5f, material.GetFloat("_DeltaTime"), 4);

        mirror.enabled = false;
        // Disabling turns the keyword back on even though isInternalTime is still false, so the
        // material runs on its own time while nobody feeds it.
        Assert.True(material.IsKeywordEnabled(VornVfxAnimationV2.InternalTimeKeyword));
        mirror.isInternalTime = true;
        mirror.enabled = true;
        Assert.Equal(0f, mirror.DeltaTime);
        Assert.True(material.IsKeywordEnabled(VornVfxAnimationV2.InternalTimeKeyword));
        mirror.UpdateDeltaTime();
        // The material held 0.5 from the earlier run, so 0 shows that the old time was replaced.
        Assert.Equal(0f, material.GetFloat("_DeltaTime"));
    }

    /// <summary>
    /// In the first row c1 starts at 1, is put at 0 by Index, is moved to 2 by other code, and is
    /// back at 0 a frame later. Without a target nothing pulls it back, so it stays at 2.
    /// </summary>
    public static TheoryData<bool, int, int, int> Hierarchies => new()
    {
        // with a target, index set, where other code moves the element, where it is a frame later
        { true, 0, 2, 0 },
        { true, 2, 0, 2 },
        { false, 0, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Hierarchies))]
    public void TheElementSnapsBackToItsAnimatedPositionEveryFrame(bool withTarget, int index, int movedTo, int expected)
    {
        var parent = new SceneObject("List");
        var children = new SceneObject[3];
        for (int i = 0; i < 3; i++) (children[i] = new SceneObject("c" + i)).transform.SetParent(parent.transform, false);
        VornVfxChangeHierarchy keeper = parent.AddComponent<VornVfxChangeHierarchy>();
        // The index is read from the target on enabling, so m_transform has to be assigned while
        // the keeper is off. It then reads 1 for c1, or 0 without a target.
        keeper.enabled = false;
        if (withTarget) keeper.m_transform = children[1].transform;
        keeper.enabled = true;
        Assert.Equal(withTarget ? 1 : 0, keeper.Index);
        keeper.Index = index;
        Step();
        children[1].transform.SetSiblingIndex(movedTo);
        Step();
        Assert.Equal(expected, children[1].transform.GetSiblingIndex());
    }

    [Fact]
    public void TheThresholdWritersWriteEachChangeOnceAndNothingWhenTheValueStays()
    {
        Material template = EffectMaterial();
        Image image = AddImage("Fx", new Vector2(10f, 10f));
        image.sceneObject.SetActive(false);
        var own = image.sceneObject.AddComponent<ShaderCtrl.Mask_UVAnim_Dissovle_Particle>();
        own.material = template;
        own.IsText = true;
        own.AlphaThreshold = 0.3f;
        // Two writers sit on one object: the first works on its own copy of the template, while
        // the second writes directly to the material it is given.
        var shared = image.sceneObject.AddComponent<Mask_UVAnim_Dissovle_Particle_new>();
        Material sharedMaterial = EffectMaterial();
        shared.material = sharedMaterial;
        image.sceneObject.SetActive(true);
        Step();
        Material copy = image.material;
        Assert.NotSame(template, copy);
        Assert.True(copy.IsKeywordEnabled(ShaderCtrl.Mask_UVAnim_Dissovle_Particle.IsTextKeyword));
        Assert.Equal(0.3f, copy.GetFloat("_AlphaThreshold"));
        Assert.False(template.values.Has(Shader.PropertyToID("_AlphaThreshold")));

        int copyVersion = copy.values.version, sharedVersion = sharedMaterial.values.version;
        Step(3);
        Assert.Equal((copyVersion, sharedVersion), (copy.values.version, sharedMaterial.values.version));
        // Of the four values, the second repeats the first, so three writes are expected on each
        // material. Stepping after each value is needed, since a value replaced before the next
        // frame would never be seen.
        foreach (float value in new[] { 0.5f, 0.5f, 0.2f, 0.5f })
        {
            own.AlphaThreshold = shared.AlphaThreshold = value;
            Step();
        }
        Assert.Equal((copyVersion + 3, sharedVersion + 3), (copy.values.version, sharedMaterial.values.version));
        Assert.Equal(0.5f, sharedMaterial.GetFloat("_AlphaThreshold"));
        EngineObject.Destroy(image.sceneObject);
        Step();
        Assert.Null(own.material);
    }

    [Fact]
    public void WithoutATemplateOrGraphicTheOwnCopyWriterDoesNothingAllItsLife()
    {
        var obj = new SceneObject("Fx");
        var writer = obj.AddComponent<ShaderCtrl.Mask_UVAnim_Dissovle_Particle>();
        writer.material = EffectMaterial();
        Step();
        writer.AlphaThreshold = 1f;
        Step();
        // The object has no graphic, so no copy is ever made, and the template must stay without a
        // single value.
        Assert.Null(writer._UVAnim);
        Assert.Equal(0, writer.material!.values.Count);
    }

    [Fact]
    public void TheFiveIntensitiesAreComparedExactlyAndWrittenOneByOne()
    {
        Material material = EffectMaterial();
        var obj = new SceneObject("Challenge");
        obj.SetActive(false);
        var lights = obj.AddComponent<CooperativeChallengeEffectController>();
        lights.material = material;
        lights.MainLightInstenstiy = 2f;
        obj.SetActive(true);
        Step();
        Assert.Equal(2f, material.GetFloat("_MainLightInstenstiy"));
        // Only one intensity was set, yet the first frame writes all five, so later comparisons
        // start from known values.
        Assert.Equal(5, material.values.Count);
        int version = material.values.version;
        lights.LightInstenstiy3 = 1.5f;
        Step();
        // Assigning 1.5 again must not count as a change, so both frames together add one write
        // and the other four intensities add none.
        lights.LightInstenstiy3 = 1.5f;
        Step();
        Assert.Equal(version + 1, material.values.version);
        Assert.Equal(1.5f, material.GetFloat("_LightInstenstiy3"));
    }

    [Fact]
    public void TheEveryFrameWritersWriteTheirImagesMaterial()
    {
        Image image = AddImage("Card", new Vector2(10f, 10f));
        Material material = EffectMaterial();
        image.material = material;
        var uv = image.sceneObject.AddComponent<UVAnimHelper>();
        var card = image.sceneObject.AddComponent<ScoutPlayerCardEffectController>();
        uv.texST = new Vector4(2f, 2f, 0.5f, 0f);
        card.Factor = 0.4f;
        Step();
        Assert.Equal(new Vector4(2f, 2f, 0.5f, 0f), material.GetVector("_NoiseXTex_ST"));
        Assert.Equal(0.4f, material.GetFloat("_Factor"));
        int version = material.values.version;
        Step();
        // Nothing changed in this frame, yet each of the two components writes its one property
        // again, which makes two. Writers that compare first would have added none.
        Assert.Equal(version + 2, material.values.version);
    }
}
