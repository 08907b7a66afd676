/*
 * Checks how an additive tween combines its own start and end with the value its getter captures.
 * The tests drive one record either directly through ReportValue or inside a sequence, with
 * _property as the animated value that setter and getter share.
 */
using Corvatt;

namespace Timeline.Tests.Engine;

[Collection(TimelineCollection.Name)]
public class AdditiveTests : Fixture
{
    float _property;

    ReusableTween Additive(int type, float start = 10f, float end = 20f)
    {
        ReusableTween r = Record(null, TweenType.CustomFloat, F(start), F(end), 1f);
        r.AdditiveType = type;
        return r;
    }

    void Setup(ReusableTween r, bool setImmediately) => r.Setup(null, t => _property = t.FloatVal, _ => F(_property), setImmediately);

    /// <summary>
    /// With 5 captured, type 1 shifts the start (10 + 5 = 15), type 2 shifts the end (20 + 5 = 25),
    /// and type 0 shifts neither.
    /// </summary>
    [Theory]
    [InlineData(1, 15f, 20f)]
    [InlineData(2, 10f, 25f)]
    [InlineData(0, 10f, 20f)]
    public void AdditiveModesRunFromAndToTheCapturedValue(int type, float from, float to)
    {
        _property = 5f;
        ReusableTween r = Additive(type);
        Setup(r, true);
        Assert.Equal(from, _property, 4);
        r.ReportValue(1f);
        Assert.Equal(to, _property, 4);
        r.ReportValue(0f);
        Assert.Equal(from, _property, 4);
    }

    /// <summary>
    /// The start is 10 + 7 = 17; a capture kept from Setup would give 15.
    /// </summary>
    [Fact]
    public void AnAdditiveStartNotAppliedAtOnceCapturesAgainAtItsFirstReport()
    {
        _property = 5f;
        ReusableTween r = Additive(1);
        Setup(r, false);
        _property = 7f;
        r.ReportValue(0f);
        Assert.Equal(17f, _property, 4);
        r.ReportValue(1f);
        Assert.Equal(20f, _property, 4);
    }

    /// <summary>
    /// With 5 captured the tween runs 15 to 20, so half a second gives 17.5. Going back to 0 must
    /// give 15 again, not 10 + 17.5.
    /// </summary>
    [Fact]
    public void ARewoundSequenceKeepsItsCapturedValueAndANewBuildCapturesAnew()
    {
        _property = 5f;
        ReusableTween r = Additive(1);
        Sequence s = Sequence.Create();
        Setup(r, false);
        s.Insert(0f, new Tween(r));
        Run(0.5f);
        Assert.Equal(17.5f, _property, 3);
        s.progress = 0f;
        Assert.Equal(15f, _property, 3);
        Run(1.5f);
        Assert.Equal(20f, _property, 3);

        s.Rewind();
        _property = 0f;
        Sequence again = Sequence.Create();
        // The second Setup drops the old capture: _property is now 0, so the start is 10 + 0.
        Setup(r, false);
        again.Insert(0f, new Tween(r));
        again.progress = 0f;
        Assert.Equal(10f, _property, 3);
    }
}
