/*
 * Runs ten sweep controllers through one table of expectations: which material each writes, when
 * it sets up, and which properties it writes. Place builds an inactive image with the controller's
 * fields filled in and activates it last, and the tests then step frames and read the materials.
 * The version counter of a material's values tells a write from no write, even when the value
 * stays equal. Two further tests check that images sharing a template stay independent and where
 * the stencil setter writes.
 */
using Client.Effects;
using Engine;
using Engine.UI;

namespace Stadium.Tests.UiEffects;

[Collection(UiEffectsCollection.Name)]
public sealed class ShineSweepTests : UiFixture
{
    static readonly int OffsetId = Shader.PropertyToID("_Offset");
    /// <summary>
    /// This name has no leading underscore, unlike the other two. Property ids go by exact name, so
    /// another spelling would make the angle checks read a property that nobody wrote.
    /// </summary>
    static readonly int AngleId = Shader.PropertyToID("Angle");
    static readonly int ScaleId = Shader.PropertyToID("_Scale");

    /// <summary>The ten members: set up when created, shared material, size written at set-up, size written when changed.</summary>
    public static TheoryData<Type, bool, bool, bool, bool> Members => new()
    {
        { typeof(GlimMat1Controller), false, true, false, false },
        { typeof(GlimMat2Controller), false, true, false, true },
        { typeof(GlimMatController), false, false, false, true },
        { typeof(cpBtnEffect.GlimMatController), true, false, true, true },
        { typeof(NewPlayerEffect.GlimMatController), false, false, false, true },
        { typeof(new_glim_effect.GlimMatController), false, false, false, false },
        { typeof(BlackMarket.GlimMatController), false, false, false, true },
        { typeof(attackWaveEffect.GlimMatController), false, false, false, true },
        { typeof(AllStar.GlimMatController), false, false, false, true },
        { typeof(com.diroredova.orvelane.GlimMatController), false, false, false, false },
    };

    (ShineSweepBase member, Image image, Material template) Place(Type type, float scale)
    {
        Image image = AddImage("Button", new Vector2(40f, 20f));
        // Adding the component to an inactive object holds back its creation code until
        // SetActive(true) below, when material, Transfrom, Angle and Scale are already in place.
        image.sceneObject.SetActive(false);
        var member = (ShineSweepBase)image.sceneObject.AddComponent(type);
        var template = new Material(Shader.Register("Test/Shine", Array.Empty<ShaderProperty>())) { name = "shine" };
        member.material = template;
        member.Transfrom = 0.25f;
        member.Angle = 30f;
        // Members without a scale ignore the argument, so the same call serves every row.
        if (member is ScaledShineSweepBase scaled) scaled.Scale = scale;
        image.sceneObject.SetActive(true);
        return (member, image, template);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void EachMemberSetsUpWhenItSaysAndWritesOnlyWhatChanged(Type type, bool atCreation, bool shared, bool scaleAtSetUp, bool scaleOnChange)
    {
        (ShineSweepBase member, Image image, Material template) = Place(type, 2f);
        // Created, not yet started: only the member that sets up at creation has its copy and has written.
        Assert.Equal(atCreation, !ReferenceEquals(image.material, Graphic.defaultGraphicMaterial));
        // A member that has not set up yet still shows the default graphic material, so the scale
        // is looked up only where a copy exists.
        if (atCreation) Assert.Equal(scaleAtSetUp, image.material.values.Has(ScaleId));
        if (shared) Assert.False(template.values.Has(OffsetId));

        Step();
        // A shared member writes straight to the template, while the others write to the copy they
        // put on the image.
        Material written = shared ? template : image.material;
        Assert.NotSame(Graphic.defaultGraphicMaterial, written);
        Assert.Equal(0.25f, written.GetFloat(OffsetId));
        Assert.Equal(30f, written.GetFloat(AngleId));
        Assert.Equal(scaleAtSetUp || scaleOnChange, written.values.Has(ScaleId));
        // Ties the base class to a public Scale field found by reflection, so a member can't have
        // one without the other.
        Assert.Equal(member is ScaledShineSweepBase, type.GetField("Scale") != null);

        // Assigning the same numbers again and running three frames must leave the version as it
        // is, which shows that members compare before they write.
        int version = written.values.version;
        member.Transfrom = 0.25f;
        member.Angle = 30f;
        Step(3);
        Assert.Equal(version, written.values.version);

        // One property changes per frame, so exactly two writes are expected. A member that
        // rewrote its angle or scale along with the offset would push the version past +2.
        member.Transfrom = -0.5f;
        Step();
        member.Angle = 45f;
        Step();
        Assert.Equal(version + 2, written.values.version);
        Assert.Equal((-0.5f, 45f), (written.GetFloat(OffsetId), written.GetFloat(AngleId)));

        if (member is ScaledShineSweepBase scaled)
        {
            scaled.Scale = 3f;
            Step();
            Assert.Equal(scaleOnChange ? 3f : scaleAtSetUp ? 2f : 0f, written.GetFloat(ScaleId));
        }
        if (!shared) Assert.False(template.values.Has(OffsetId));

        // Destruction needs a frame to complete. The managed object can still be read afterwards,
        // and its material reference must be gone for shared and copying members alike.
        EngineObject.Destroy(image.sceneObject);
        Step();
        Assert.Null(member.material);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void WithoutAMaterialNoMemberWritesAndACopyMemberNeedsAGraphic(Type type, bool atCreation, bool shared, bool scaleAtSetUp, bool scaleOnChange)
    {
        // The table passes these columns to both theories; the discard marks them as not needed
        // here.
        _ = (atCreation, scaleAtSetUp, scaleOnChange);
        var bare = new SceneObject("Bare");
        var member = (ShineSweepBase)bare.AddComponent(type);
        var template = new Material(Shader.Register("Test/Shine", Array.Empty<ShaderProperty>()));
        // The first frame runs with neither material nor graphic, and the material arrives only
        // afterwards, so this also tests a late assignment.
        Step();
        member.material = template;
        member.Transfrom = 1f;
        Step();
        // A member on the shared material checks it again each frame; one on a copy never starts without a graphic.
        Assert.Equal(shared, template.values.Has(OffsetId));
    }

    [Fact]
    public void TheCopyMembersLeaveOtherImagesOfTheSameTemplateAlone()
    {
        (ShineSweepBase a, Image first, Material template) = Place(typeof(BlackMarket.GlimMatController), 0f);
        Image second = AddImage("Other", new Vector2(40f, 20f));
        second.sceneObject.SetActive(false);
        var b = second.sceneObject.AddComponent<BlackMarket.GlimMatController>();
        b.material = template;
        second.sceneObject.SetActive(true);
        Step();
        // Both images were set up from one template. Only the first member changes, so the second
        // copy must still read 0.
        a.Transfrom = 0.9f;
        Step();
        Assert.Equal(0.9f, first.material.GetFloat(OffsetId));
        Assert.Equal(0f, second.material.GetFloat(OffsetId));
    }

    [Fact]
    public void TheStencilComparisonGoesToTheTemplateBeforeTheSetUpAndToTheShownCopyAfter()
    {
        (ShineSweepBase member, Image image, Material template) = Place(typeof(attackWaveEffect.GlimMatController), 0f);
        var wave = (attackWaveEffect.GlimMatController)member;
        // This member sets up in its first frame, so the call still reaches the template. The copy
        // made during Step then inherits the 3, and the later 8 stays on the copy.
        wave.SetStencilCompreFunction(3);
        Assert.Equal(3, template.GetInt("_StencilComp"));
        Step();
        Assert.Equal(3, image.material.GetInt("_StencilComp"));
        wave.SetStencilCompreFunction(8);
        Assert.Equal(8, image.material.GetInt("_StencilComp"));
        Assert.Equal(3, template.GetInt("_StencilComp"));
    }
}
