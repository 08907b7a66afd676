/*
 * Checks the static plugin registry behind DefaultCorvattPlugins: which ids have a record, what
 * kind and tag a record carries, and how the small helpers beside it convert angles and numbers.
 * The table tests call the registry directly with plain values. The tween test also needs a
 * canvas, an image and the inherited host, which it steps so that the tween writes to the image.
 * Registry state is static and outlives a single test, so a test that rebuilds it must leave it as
 * it was.
 */
using Corvatt;
using Engine;
using Engine.UI;
using VornTimeline.Core.Plugins;

namespace Timeline.Tests.Plugins;

[Collection(TimelineCollection.Name)]
public class RegistryTests : Fixture
{
    /// <summary>
    /// Id 121 lies between the registered 100 and 138 and still has no record, so a range check
    /// cannot replace the lookup.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(138, true)]
    [InlineData(540, true)]
    [InlineData(1000, true)]
    [InlineData(121, false)]
    [InlineData(999, false)]
    public void RecordsExistForRegisteredIdsOnly(int id, bool registered) =>
        Assert.Equal(registered, DefaultCorvattPlugins.GetPluginRuntimeData(id) != null);

    [Fact]
    public void TheRegistryHoldsEightyEightPluginsAndASecondBuildChangesNothing()
    {
        // The record is fetched before the rebuild so that Assert.Same can compare references: a
        // rebuild that put an equal but new object in its place would fail.
        CorvattPluginsRuntimeData before = DefaultCorvattPlugins.GetPluginRuntimeData(100)!;
        DefaultCorvattPlugins.CachePlugin();
        Assert.Equal(88, DefaultCorvattPlugins.plugins.Count);
        Assert.Same(before, DefaultCorvattPlugins.GetPluginRuntimeData(100));
        // The comparison covers order and count. A rebuild that appended its entries again would
        // give 28 ids instead of 14.
        Assert.Equal(new[] { 180, 181, 182, 212, 213, 214, 228, 229, 230, 523, 524, 525, 540, 1000 }, DefaultCorvattPlugins.PluginsNeedMaterialOp);
        Assert.Empty(DefaultCorvattPlugins.pluginsType);
    }

    /// <summary>
    /// Kind and tag are stored separately and one does not follow from the other: 211 is a Vector2
    /// with the tag ScaleY, and 113 is a Vector3 with a custom tag.
    /// </summary>
    [Theory]
    [InlineData(100, PropertyType.Vector2, TweenType.UIAnchoredPosition)]
    [InlineData(113, PropertyType.Vector3, TweenType.CustomVector3)]
    [InlineData(142, PropertyType.Float, TweenType.AudioVolume)]
    [InlineData(167, PropertyType.Float, TweenType.CameraOrthographicSize)]
    [InlineData(168, PropertyType.Vector2, TweenType.UIAnchoredPosition)]
    [InlineData(211, PropertyType.Vector2, TweenType.ScaleY)]
    [InlineData(225, PropertyType.Color, TweenType.UIColorGraphic)]
    [InlineData(510, PropertyType.Vector4, TweenType.CustomVector4)]
    [InlineData(520, PropertyType.Rect, TweenType.CustomRect)]
    [InlineData(530, PropertyType.Float, TweenType.UIAlphaCanvasGroup)]
    public void RecordsCarryTheirKindAndTag(int id, PropertyType kind, TweenType tag)
    {
        CorvattPluginsRuntimeData data = DefaultCorvattPlugins.GetPluginRuntimeData(id)!;
        Assert.Equal(kind, data.property);
        Assert.Equal(tag, data.tweenType);
    }

    /// <summary>
    /// Id 113 is recorded as Vector3 in the test above, yet this lookup answers Float, so code that
    /// needs the real kind has to read property from the record.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(113)]
    [InlineData(777)]
    public void PropertyTypeAnswersFloatForEveryId(int id) => Assert.Equal(PropertyType.Float, DefaultCorvattPlugins.GetPropertyType(id));

    [Theory]
    [InlineData(180, true)]
    [InlineData(540, true)]
    [InlineData(1000, true)]
    [InlineData(100, false)]
    [InlineData(210, false)]
    public void MaterialOperationsAreMarked(int id, bool needs) => Assert.Equal(needs, DefaultCorvattPlugins.NeedMaterialOp(id));

    /// <summary>
    /// Only values strictly beyond 180 or -180 move, by a single turn of 360: 190 - 360 = -170 and
    /// 540 - 360 = 180, while 180 and -180 both stay as they are.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, -180f)]
    [InlineData(400f, 40f)]
    [InlineData(-400f, -40f)]
    [InlineData(540f, 180f)]
    public void NormalizationMovesOnceTowardZero(float v, float expected) => Assert.Equal(expected, DefaultCorvattPlugins.Normalization(v));

    /// <summary>
    /// Exact halves go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. The -0.5 case also
    /// requires a plain "0", without the minus sign that a negative zero can print.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(-0.5f, "0")]
    [InlineData(-2.5f, "-2")]
    [InlineData(7.49f, "7")]
    public void NumberTextsRoundHalvesToEven(float v, string text) => Assert.Equal(text, DefaultCorvattPlugins.NumberText(v));

    [Fact]
    public void CreateTweenNewMakesAnInOutSineTweenFromTheCurrentValue()
    {
        var canvas = new SceneObject("c", typeof(RectTransform), typeof(Canvas));
        var obj = new SceneObject("i", typeof(RectTransform));
        obj.transform.SetParent(canvas.transform, false);
        var image = obj.AddComponent<Image>();
        image.color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        Tween t = DefaultCorvattPlugins.CreateTweenNew(225, 0.5f, image, 2f, "opt");
        Assert.True(t.isAlive);
        ReusableTween r = t.tween!;
        Assert.Equal(1f, r.settings.duration);
        Assert.Equal(Ease.InOutSine, r.settings.ease);
        Assert.Equal(1, r.settings.cycles);
        Assert.Equal("opt", r.StOp);
        // Until the first step the start is only marked as to be read; the image's colour has not
        // been taken yet.
        Assert.True(r.startEndValue.startFromCurrent);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), r.endValue.ColorVal);
        // Half of the 1 s duration is where the in-out sine curve is at 0.5, so red is 0.2 + (1 -
        // 0.2) * 0.5 = 0.6. The same step reads the start value and clears the flag.
        host.Step(0.5f);
        Assert.Equal(0.6f, image.color.r, 2);
        Assert.False(r.startEndValue.startFromCurrent);
        Assert.Equal(0.2f, r.startValue.x, 4);
    }

    [Fact]
    public void CreateTweenNewForAnUnregisteredIdIsEmpty()
    {
        Tween t = DefaultCorvattPlugins.CreateTweenNew(999, 1f, new SceneObject("x"), 1f, null);
        // The count is absolute, so the test relies on no tweens being left over when it begins,
        // and shows that the refused id took none from the manager.
        Assert.Equal(0, t.id);
        Assert.Null(t.tween);
        Assert.Equal(0, TweenManager.Instance.tweensCount);
    }

    [Fact]
    public void PrefabModeIsNeverOn() => Assert.False(DefaultCorvattPlugins.IsPrefabMode(new SceneObject("x")));
}
