/*
 * Checks the objects a timeline is made of, without playing them: default values, lookups by guid,
 * item equality, event listeners, the settings pool and the editor's rounded shift. Each test
 * builds its objects in memory and reads them back at once, so no time has to pass. Several cases
 * use duplicate or missing keys on purpose, because the lookups differ in what they answer then.
 * The settings pool is static, so its test empties it first.
 */
using Corvatt;
using Engine;
using VornTimeline.Core.Plugins;
using VornTimelineRuntime;

namespace Timeline.Tests.Timeline;

[Collection(TimelineCollection.Name)]
public class DataModelTests : Fixture
{
    [Fact]
    public void ANewTimelineHasItsDefaults()
    {
        var owner = new PrimeVisualOwner();
        Assert.Equal("VisualTween01", owner.name);
        Assert.True(owner.autoplay);
        Assert.Equal(1, owner.loops);
        Assert.Equal(1f, owner.finalTimeScale);
        Assert.Equal(LoopType.Yoyo, owner.loopType);
        Assert.Equal(0f, owner.startupDelay);
        Assert.Single(owner.layers);
        Assert.Empty(owner.layers[0].sequencedGuids);
        Assert.Empty(owner.trackGroups!);
        // The guid must be in the lower-case form with hyphens, 8-4-4-4-12 hex digits.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", owner.guid);
        var item = new PrimeVisualSequence("g", 1.5f);
        Assert.Equal(-1, item.SeqIndex);
        Assert.Equal(1.5f, item.StartTime);
        Assert.False(item.isActive);
        var tween = new ReusableTween();
        Assert.Equal(-1, tween.id);
        Assert.Equal(1f, tween.timeScale);
    }

    [Fact]
    public void LayerLookUpsDifferForAGuidOnNoLayer()
    {
        var owner = new PrimeVisualOwner { layers = new[] { new VisualLayer(), new VisualLayer { sequencedGuids = new[] { "b" } } } };
        // FindLayer answers 0 for a guid on no layer, the same as for one on the first layer, so
        // its result does not prove membership. FindSequencedLayerIndexByGuid answers -1 and can
        // be used for that.
        Assert.Equal(0, owner.FindLayer("a"));
        Assert.Equal(-1, owner.FindSequencedLayerIndexByGuid("a"));
        Assert.Equal(1, owner.FindLayer("b"));
        Assert.Equal(1, owner.FindSequencedLayerIndexByGuid("b"));
    }

    [Fact]
    public void TrackGroupsAreFoundAndTheLaterOfTwoIsRemoved()
    {
        // Starting from null shows that AddTrackGroup creates the list itself.
        var owner = new PrimeVisualOwner { trackGroups = null };
        var first = new TrackGroup("first") { guid = "same" };
        // The initializer adds to the existing trackGuids collection and does not assign one, so a
        // new TrackGroup has to come with a collection already made.
        var second = new TrackGroup("second") { guid = "same", trackGuids = { "t1" } };
        owner.AddTrackGroup(first);
        owner.AddTrackGroup(second);
        Assert.Same(first, owner.FindTrackGroupByGuid("same"));
        Assert.Same(second, owner.FindTrackGroupContaining("t1"));
        // With a duplicate guid, lookup returns the earlier group but removal takes the later one,
        // so finding a group and then removing it by guid can touch two different objects.
        owner.RemoveTrackGroup("same");
        Assert.Same(first, Assert.Single(owner.trackGroups!));
        Assert.Equal("Track Group", new TrackGroup().name);
        Assert.True(new TrackGroup().isExpanded);
    }

    [Fact]
    public void ItemsAreEqualByTargetPluginAndExactOptionText()
    {
        var target = new SceneObject("t");
        PrimeVisualSequence a = Item(130, target, TweenType.LocalPositionX, F(0f), F(1f), 0f, 1f);
        // Values, start and duration all differ from the first item, yet the two are equal: these
        // fields take no part in the comparison.
        PrimeVisualSequence b = Item(130, target, TweenType.LocalPositionX, F(5f), F(9f), 2f, 3f);
        a.tween!.StOp = "_Color";
        b.tween!.StOp = "_Color";
        Assert.True(a.Equals(b));
        // Only the case of one letter changes, which is enough to make the items unequal. Two null
        // options count as the same.
        b.tween.StOp = "_color";
        Assert.False(a.Equals(b));
        a.tween.StOp = b.tween.StOp = null;
        Assert.True(a.Equals(b));
        // The cast selects the overload that takes a PrimeVisualSequence, which must answer false
        // for null.
        Assert.False(a.Equals((PrimeVisualSequence?)null));
    }

    [Fact]
    public void AListenerGoesToTheFirstEventOfTheName()
    {
        var owner = new PrimeVisualOwner();
        owner.events.Add(Event("hit", 1f));
        owner.events.Add(Event("hit", 2f));
        int calls = 0;
        Action listener = () => calls++;
        owner.AddListener("hit", listener);
        // A name without an event is ignored and does not throw.
        owner.AddListener("none", listener);
        Assert.Equal(1, owner.events[0].eventAction.runtimeListenerCount);
        Assert.Equal(0, owner.events[1].eventAction.runtimeListenerCount);
        owner.RemoveListener("hit", listener);
        Assert.Equal(0, owner.events[0].eventAction.runtimeListenerCount);
    }

    [Fact]
    public void SettingsDataPoolGivesBackTheLastReleasedFirst()
    {
        // Entries left by earlier users are drained until one comes back without a target. The
        // pool works last in, first out, so the two released below come back before anything
        // older.
        while (TweenSettingsData.Get().target != null) { }
        TweenSettingsData empty = TweenSettingsData.Get();
        Assert.Null(empty.target);
        Assert.Null(empty.stringOption);
        TweenSettingsData.Release(new TweenSettingsData { stringOption = "A" });
        TweenSettingsData.Release(new TweenSettingsData { stringOption = "B" });
        Assert.Equal("B", TweenSettingsData.Get().stringOption);
        Assert.Equal("A", TweenSettingsData.Get().stringOption);
    }

    [Fact]
    public void RoundedAreaShiftTruncatesTowardZero()
    {
        var editor = new EditorData { areaShift = new Vector2(2.7f, -2.7f) };
        // Truncation drops the fraction on both sides of zero: -2.7 becomes -2, where rounding
        // down would give -3.
        Assert.Equal((2, -2), editor.roundedAreaShift);
        editor.roundedAreaShift = (3, -4);
        Assert.Equal(new Vector2(3f, -4f), editor.areaShift);
    }
}
