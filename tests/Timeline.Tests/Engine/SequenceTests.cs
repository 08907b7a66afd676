/*
 * Checks the public behaviour of sequences: length, progress, looping, release, and the exact
 * messages logged when a request is refused. Most tests fill a sequence with tweens from
 * KeptTween, move it with Run or the host, and read the handle or its root record. Refusals are
 * mostly logged and not thrown, so those tests search the captured log and also check that the
 * state did not change. Two tests at the end cover the vector helper and the tween type table,
 * which do throw.
 */
using Corvatt;
using Engine;

namespace Timeline.Tests.Engine;

[Collection(TimelineCollection.Name)]
public class SequenceTests : Fixture
{
    float _value;

    /// <summary>
    /// Each tween made here writes and reads the same _value, so a test that checks it uses a
    /// single tween.
    /// </summary>
    Tween KeptTween(float duration, Ease ease = Ease.Linear, float from = 0f, float to = 1f)
    {
        ReusableTween r = Record(null, TweenType.CustomFloat, F(from), F(to), duration, ease);
        r.Setup(null, t => _value = t.FloatVal, _ => F(_value), false);
        return new Tween(r);
    }

    /// <summary>
    /// The ends are 0.5 + 2 = 2.5 and 1 + 2 = 3. The later one counts, not the sum of the
    /// durations.
    /// </summary>
    [Fact]
    public void CycleLengthIsTheLatestEndOfTheInsertedTweens()
    {
        Sequence s = Sequence.Create(1, CycleMode.Restart, Ease.Linear, false, false);
        s.Insert(0.5f, KeptTween(2f)).Insert(1f, KeptTween(2f));
        Assert.Equal(3f, s.root.tween!.cycleDuration);
        Assert.Equal(3f, s.duration);
    }

    /// <summary>
    /// Progress is measured within the current cycle. The sequence finished in its third one-second
    /// cycle, so 0 means 2 seconds in total with two cycles done, not the very beginning.
    /// </summary>
    [Fact]
    public void ProgressZeroOnAFinishedThreeCycleSequenceGoesToTheStartOfTheThirdCycle()
    {
        Sequence s = Sequence.Create(3, CycleMode.Restart, Ease.Linear, false, false);
        s.Insert(0f, KeptTween(1f));
        Run(3.5f);
        Assert.True(s.isAlive);
        Assert.True(s.isPaused);
        s.progress = 0f;
        Assert.Equal(2f, s.elapsedTimeTotal, 4);
        Assert.Equal(2, s.root.tween!.cyclesDone);
    }

    [Fact]
    public void AFinishedSequenceIsReleasedOnlyByUnpausingItThroughIsPaused()
    {
        Tween child = KeptTween(1f);
        Sequence s = Sequence.Create(1, CycleMode.Restart, Ease.Linear, false, false);
        s.Insert(0f, child);
        Run(1.5f);
        Assert.True(s.isAlive && s.isPaused);
        Assert.Equal(1f, _value);

        // PauseTween(false) leaves the finished sequence alive, so it is paused again here before
        // the property is tried.
        s.PauseTween(false);
        Assert.True(s.isAlive);
        Assert.Equal(1f, _value);
        s.PauseTween(true);

        s.isPaused = false;
        Assert.False(s.isAlive);
        Assert.False(child.isAlive);
        // Release also clears the child's link to its parent.
        Assert.Null(child.tween!.sequence.root.tween);
    }

    /// <summary>
    /// The refused mode falls back to Restart. The message carries the ease's value, Linear, where
    /// the one logged by Create carries the parameter name sequenceEase, so the two texts must not
    /// be merged.
    /// </summary>
    [Fact]
    public void SetLoopsRefusesIncrementalWithTheEaseNameAndCountsZeroAsOne()
    {
        Sequence s = Sequence.Create(1, CycleMode.Restart, Ease.Linear, false, false);
        s.Insert(0f, KeptTween(1f));
        s.SetLoops(3, LoopType.Incremental);
        Assert.Equal(CycleMode.Restart, s.root.tween!.settings.cycleMode);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message ==
            "Sequence doesn't support CycleMode.Incremental. Parameter Linear is applied to the sequence's 'timeline', and incrementing the 'timeline' doesn't make sense. For the same reason, Linear is clamped to [0:1] range.");
        s.SetLoops(0);
        Assert.Equal(1, s.root.tween.settings.cycles);
        // A Yoyo loop on a sequence is stored as CycleMode.Rewind, which runs the timeline itself
        // backward.
        s.SetLoops(2, LoopType.Yoyo);
        Assert.Equal(CycleMode.Rewind, s.root.tween.settings.cycleMode);
    }

    /// <summary>
    /// Both arguments are refused in one call: each is replaced by its default, Restart and Linear,
    /// and each logs its own message.
    /// </summary>
    [Fact]
    public void CreateRefusesIncrementalAndCustomWithTheirMessages()
    {
        Sequence s = Sequence.Create(1, CycleMode.Incremental, Ease.Custom, false, false);
        Assert.Equal(CycleMode.Restart, s.root.tween!.settings.cycleMode);
        Assert.Equal(Ease.Linear, s.root.tween.settings.ease);
        Assert.Contains(log.Entries, e => e.Message.StartsWith("Sequence doesn't support CycleMode.Incremental. Parameter sequenceEase is applied", StringComparison.Ordinal));
        Assert.Contains(log.Entries, e => e.Message == "Sequence doesn't support Ease.Custom.");
    }

    /// <summary>
    /// The texts are compared as prefixes, because the last one goes on with a description of the
    /// tween.
    /// </summary>
    public static IEnumerable<object[]> Refusals() => new[]
    {
        new object[] { "dead", "It's not allowed to add 'dead' tweens to a sequence." },
        new object[] { "endless", "It's not allowed to have infinite tweens (cycles == -1) in a sequence. If you want the sequence to repeat forever, SetRemainingCycles(-1) on the parent sequence instead." },
        new object[] { "twice", "A tween can be added to a sequence only once and can only belong to one sequence. Tween: " },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void InsertRefusesWithTheEngineMessage(string kind, string message)
    {
        Sequence s = Sequence.Create(1, CycleMode.Restart, Ease.Linear, false, false);
        Tween t = KeptTween(1f);
        // The states are set directly on the record, so that Insert meets them without any other
        // call having reacted first.
        if (kind == "dead") t.tween!._isAlive = false;
        if (kind == "endless") t.tween!.settings.cycles = -1;
        if (kind == "twice") s.Insert(0f, t);
        s.Insert(0.5f, t);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith(message, StringComparison.Ordinal));
        // For "twice" the first insert counts and gives 1; had the second been accepted, the
        // duration would be 1.5. The other kinds leave the sequence empty at 0.
        Assert.Equal(kind == "twice" ? 1f : 0f, s.duration);
    }

    /// <summary>
    /// The rows with equal scales stay silent even at 2, so the comparison is with the sequence's
    /// scale and not with 1. A mismatch only warns: the child is inserted all the same, as the
    /// duration of 1 shows.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, false)]
    [InlineData(2f, 1f, true)]
    [InlineData(1f, 1f, false)]
    public void InsertWarnsOnlyWhenTheChildsTimeScaleDiffersFromTheSequences(float sequenceScale, float childScale, bool warned)
    {
        Sequence s = Sequence.Create(1, CycleMode.Restart, Ease.Linear, false, false);
        s.timeScale = sequenceScale;
        Tween t = KeptTween(1f);
        t.tween!.timeScale = childScale;
        s.Insert(0f, t);
        Assert.Equal(warned, log.Entries.Any(e => e.Level == LogLevel.Warning));
        Assert.Equal(1f, s.duration);
    }

    /// <summary>
    /// Two different messages are expected: a default handle was never created, while a rewound one
    /// existed and has been let go.
    /// </summary>
    [Fact]
    public void EmptyAndDeadHandlesLogAndDoNothing()
    {
        default(Sequence).progress = 0.5f;
        Assert.Contains(log.Entries, e => e.Message == "Tween or Sequence is not created properly.\n- Use Sequence.Create() to start a Sequence.\n- Use static 'Tween.' methods to start a Tween.\n");
        Sequence s = Sequence.Create();
        s.Rewind();
        s.progress = 0.5f;
        Assert.Contains(log.Entries, e => e.Message == "Tween/Sequence is not alive. Please check the 'isAlive' property before calling this API.\n");
    }

    [Fact]
    public void InvalidElapsedTimeTotalIsLoggedWithTheValue()
    {
        Sequence s = Sequence.Create();
        s.Insert(0f, KeptTween(1f));
        s.elapsedTimeTotal = -1f;
        Assert.Contains(log.Entries, e => e.Message.StartsWith("Invalid elapsedTimeTotal value: -1, tween: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// One second passes in four frames. The game sequence advances 1 * 0.5 * 2 = 1, and the
    /// real-time one ignores Time.timeScale and also advances 1. With the global scale at 0 the
    /// game sequence stands still.
    /// </summary>
    [Fact]
    public void ATweenMovesByGameTimeOrRealTimeTimesItsTimeScale()
    {
        Sequence game = Sequence.Create();
        game.Insert(0f, KeptTween(10f));
        Sequence real = Sequence.Create(1, CycleMode.Restart, Ease.Linear, true, false);
        real.Insert(0f, KeptTween(10f));
        game.timeScale = 2f;
        Time.timeScale = 0.5f;
        host.StepFrames(4, 0.25f);
        Assert.Equal(1f, game.elapsedTimeTotal, 4);
        Assert.Equal(1f, real.elapsedTimeTotal, 4);
        Time.timeScale = 0f;
        host.StepFrames(4, 0.25f);
        Assert.Equal(1f, game.elapsedTimeTotal, 4);
    }

    /// <summary>
    /// Setting progress on the child logs an error, since its time is given by the parent.
    /// </summary>
    [Fact]
    public void ANestedTweenIsControlledOnlyThroughItsSequence()
    {
        Sequence s = Sequence.Create();
        Tween child = KeptTween(1f);
        s.Insert(0f, child);
        child.progress = 0.5f;
        Assert.Contains(log.Entries, e => e.Message == "It's not allowed to control a tween nested in a sequence. Please control its parent sequence instead.");
    }

    /// <summary>
    /// Indexes count from zero, so 2 is the first invalid one for a Vector2 and 3 for a Vector3,
    /// while 1 replaces y.
    /// </summary>
    [Fact]
    public void WithComponentRaisesTheVectorsOwnIndexError()
    {
        var e2 = Assert.Throws<IndexOutOfRangeException>(() => new Vector2(1f, 2f).WithComponent(2, 5f));
        Assert.Equal("Invalid Vector2 index!", e2.Message);
        var e3 = Assert.Throws<IndexOutOfRangeException>(() => Vector3.zero.WithComponent(3, 5f));
        Assert.Equal("Invalid Vector3 index!", e3.Message);
        Assert.Equal(new Vector2(1f, 5f), new Vector2(1f, 2f).WithComponent(1, 5f));
    }

    /// <summary>
    /// Pins the numbers behind a few tags as well as their total, so inserting or reordering a tag
    /// fails here. Tags without a value kind make the lookup throw instead of returning a default.
    /// </summary>
    [Fact]
    public void TweenTypeHasItsHundredAndTwentyTagsAndTheirKinds()
    {
        Assert.Equal(120, Enum.GetValues<TweenType>().Length);
        Assert.Equal(11, (int)TweenType.CustomFloat);
        Assert.Equal(87, (int)TweenType.UIAnchoredPosition);
        Assert.Equal(119, (int)TweenType.TextMaxVisibleCharacters);
        Assert.Equal(PropType.Vector2, TweenTypeKinds.Of(TweenType.UIAnchoredPosition));
        Assert.Equal(PropType.Color, TweenTypeKinds.Of(TweenType.UIColorGraphic));
        Assert.Equal(PropType.Float, TweenTypeKinds.Of(TweenType.MainSequence));
        Assert.Equal(PropType.Double, TweenTypeKinds.Of(TweenType.CustomDouble));
        Assert.Throws<ArgumentOutOfRangeException>(() => TweenTypeKinds.Of(TweenType.TweenComponent));
        Assert.Throws<ArgumentOutOfRangeException>(() => TweenTypeKinds.Of(TweenType.VisualElementLayout));
    }
}
