/*
 * Checks the value layer beneath the timeline without stepping a frame: packing engine types into
 * a four-float container, interpolating doubles and quaternions, falling back from an unconfigured
 * custom ease, cloning a record and logging. Records come from the inherited builder and are posed
 * by hand. The log assertions read the sink that the base constructor attaches, so they see what
 * was written since the test instance was created.
 */
using Corvatt;
using Engine;
using VornTimeline.Core;

namespace Timeline.Tests.Engine;

[Collection(TimelineCollection.Name)]
public class ValueTests : Fixture
{
    [Fact]
    public void ContainersHoldEachKindInTheirFourFloats()
    {
        Assert.Equal(new ValueContainer(1f, 2f, 0f, 0f), new Vector2(1f, 2f).ToContainer());
        Assert.Equal(new ValueContainer(1f, 2f, 3f, 0f), new Vector3(1f, 2f, 3f).ToContainer());
        Assert.Equal(new ValueContainer(0.1f, 0.2f, 0.3f, 0.4f), new Color(0.1f, 0.2f, 0.3f, 0.4f).ToContainer());
        Assert.Equal(new ValueContainer(1f, 2f, 30f, 40f), new Rect(1f, 2f, 30f, 40f).ToContainer());
        // A float cannot hold 123456789.125, so exact equality shows that the double is not
        // narrowed to a single float inside the container.
        Assert.Equal(123456789.125, 123456789.125.ToContainer().DoubleVal);
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), new Color(1f, 0f, 0f, 1f).WithAlpha(0.25f));
    }

    [Fact]
    public void DoubleAndQuaternionValuesFollowTheirOwnArithmetic()
    {
        var d = Record(null, TweenType.CustomDouble, 1e9.ToContainer(), (1e9 + 10.0).ToContainer(), 1f);
        d.Setup(null, null, null, false);
        // Nothing advances this record, so its factor is set by hand after Setup; the result is
        // 1e9 + 10 × 0.5. Neighbouring floats near 1e9 lie 64 apart, so float arithmetic would
        // lose the 5.
        d.easedInterpolationFactor = 0.5f;
        Assert.Equal(1e9 + 5.0, d.DoubleVal, 6);

        var q = Record(null, TweenType.CustomQuaternion, Quaternion.identity.ToContainer(), Quaternion.Euler(0f, 90f, 0f).ToContainer(), 1f);
        q.Setup(null, null, null, false);
        q.easedInterpolationFactor = 0.5f;
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 45f, 0f), q.QuaternionVal) < 0.01f);
    }

    [Fact]
    public void ACustomEaseWithoutACurveFallsBackWithItsMessage()
    {
        var settings = new TweenSettings(1f, Ease.Custom);
        Assert.Equal(Ease.Default, settings.ease);
        Assert.Contains(log.Entries, e => e.Message == "Ease is Ease.Custom, but AnimationCurve is not configured correctly. Using Ease.Default instead.");
        Assert.Equal(ParametricEase.None, settings.parametricEase);
        Assert.True(float.IsNaN(settings.parametricEaseStrength) && float.IsNaN(settings.parametricEasePeriod));
    }

    [Fact]
    public void CloneCopiesTheDataAndLeavesTheRecordNotAlive()
    {
        var target = new SceneObject("t");
        ReusableTween source = Record(target, TweenType.CustomFloat, F(1f), F(2f), 3f);
        source.StOp = "opt";
        source.boolOp = true;
        source._isAlive = true;
        // The destination starts alive, paused and with a target, so the assertions below prove
        // that Clone clears these rather than finding them at their defaults.
        var copy = new ReusableTween { _isAlive = true, _isPaused = true, target = "old" };
        copy.Clone(source);
        Assert.Equal(100, copy.id);
        Assert.Same(target, copy.unityTarget);
        Assert.Equal(3f, copy.settings.duration);
        Assert.Equal("opt", copy.StOp);
        Assert.True(copy.boolOp);
        Assert.False(copy._isAlive || copy._isPaused);
        Assert.Null(copy.target);
        Assert.Equal(TweenState.Before, copy.state);
    }

    [Fact]
    public void TimelineLogEntriesCarryTheirLevelAndTheDevelopmentLabel()
    {
        DOLog.Normal("n");
        DOLog.Warning("w");
        DOLog.Error("e");
        DOLog.DebugDev("d");
        // Compares the whole capture in order, so an additional entry fails the test too.
        Assert.Equal(new[] { (LogLevel.Info, "n"), (LogLevel.Warning, "w"), (LogLevel.Error, "e"), (LogLevel.Info, "<color=#f68000>[DebugDev]</color> d") }, log.Entries);
    }
}
