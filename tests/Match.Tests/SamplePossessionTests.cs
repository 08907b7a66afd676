/*
 * Checks that the generated sample possession is repeatable and looks like basketball: the ball
 * drops through the right rims on the marked frames, passes are caught, and players keep apart,
 * hang their arms and face the way they run. The tests read one shared sample, created once for
 * the class, and measure its frames directly without a scene or an engine.
 */
using Client.Content.Match;
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;
using Tools.ContentBuilder;

namespace Match.Tests;

public sealed class SamplePossessionTests
{
    /// <summary>
    /// Static, so the tests share one instance and must not change it.
    /// </summary>
    static readonly SamplePossession Sample = SamplePossession.Create(MatchFiles.SampleFrames);
    static List<FrameRawData> Frames => Sample.Round.frames;

    [Fact]
    public void EveryRunWritesTheSameBytes()
    {
        SamplePossession again = SamplePossession.Create(MatchFiles.SampleFrames);
        Assert.Equal(Sample.WriteBlob(), again.WriteBlob());
        Assert.Equal(Sample.Dictionary, again.Dictionary);
        Assert.Equal(RoundEventListWriter.Write(Sample.Events, Sample.Times), RoundEventListWriter.Write(again.Events, again.Times));
    }

    [Fact]
    public void TheRoundsRimsAreTheScenesRims()
    {
        Assert.Equal(Baskets.RimCentre, SamplePossession.RimCentre);
        Assert.Equal(Baskets.RimRadius, SamplePossession.RimRadius);
    }

    // The frames at which the ball's centre goes down through the disc of a rim, and the rim's end.
    static List<(int frame, int end)> DownThroughARim()
    {
        var found = new List<(int, int)>();
        for (int f = 1; f < Frames.Count; f++)
        {
            Vector3 a = Frames[f - 1].ballPos, b = Frames[f].ballPos;
            foreach (int end in new[] { 1, -1 })
            {
                Vector3 rim = Baskets.RimAt(end);
                // The ball must start the step at or above the rim and end it below. A ball
                // exactly at rim height on frame f - 1 is thus counted once, at f, which makes f -
                // 1 the scoring frame.
                if (!(a.y >= rim.y && b.y < rim.y)) continue;
                // Finds where the path crosses the rim's height. From 3.2 down to 2.8 past a rim
                // at 3.0 the fraction is 0.2 / 0.4 = 0.5, halfway. The check above rules out a
                // zero divisor.
                Vector3 at = Vector3.Lerp(a, b, (a.y - rim.y) / (a.y - b.y));
                // The crossing must lie within the ring by 0.1, measured on the flat, so a graze
                // of the rim does not count.
                if (new Vector2(at.x - rim.x, at.z - rim.z).magnitude < Baskets.RimRadius - 0.1f) found.Add((f, end));
            }
        }
        return found;
    }

    [Fact]
    public void EachPossessionEndsWithTheBallThroughTheOtherRimOnTheFrameItsScoreIsMarked()
    {
        List<(int frame, int end)> through = DownThroughARim();
        Assert.Equal(4, through.Count);
        Assert.Equal(new[] { 1, -1, 1, -1 }, through.Select(t => t.end));
        // The decoded ball reaches the rim's centre on the marked frame and is below it on the next.
        Assert.Equal(Sample.ScoringFrames, through.Select(t => t.frame - 1));
        Assert.Equal(Sample.ScoringFrames.Count, Sample.Events.Count(e => e.EventId == RDEventIDConst.SHOT_2_SCORE));
        // Scores alternate between the teams; each shot is released before its ball reaches the rim.
        List<RoundEventListWriter.StoredEvent> shots = Sample.Events.Where(e => e.EventId == RDEventIDConst.SHOT_2_SCORE).ToList();
        Assert.Equal(new[] { 0, 1, 0, 1 }, shots.Select(e => e.Team));
        // The ball is in the air for 20 to 40 frames between release and score.
        for (int k = 0; k < shots.Count; k++) Assert.InRange(Sample.ScoringFrames[k] - shots[k].Frame, 20, 40);
    }

    [Fact]
    public void PassesGoBetweenTeammatesAndAreCaught()
    {
        List<RoundEventListWriter.StoredEvent> passes = Sample.Events.Where(e => e.EventId == RDEventIDConst.PASS).ToList();
        Assert.True(passes.Count >= 8, $"{passes.Count} passes");
        // Passes in the last 15 frames are left out, as their catch could fall after the end of
        // the round.
        foreach (RoundEventListWriter.StoredEvent pass in passes.Where(e => e.Frame + 15 < Frames.Count))
            Assert.Contains(Sample.Events, c => c.EventId == RDEventIDConst.CATCH && c.Team == pass.Team && c.Frame > pass.Frame && c.Frame <= pass.Frame + 15);
    }

    [Fact]
    public void PlayersStayOnTheFloorApartFromTheirTeammates()
    {
        float closest = float.MaxValue;
        foreach (FrameRawData frame in Frames)
            for (int p = 0; p < 10; p++)
            {
                Vector3 at = frame.players[p].rootPos;
                Assert.InRange(at.x, -StadiumMeshes.CourtHalfWidth, StadiumMeshes.CourtHalfWidth);
                Assert.InRange(at.z, -StadiumMeshes.CourtHalfLength - 1f, StadiumMeshes.CourtHalfLength + 1f);
                // Slots 0 to 4 and 5 to 9 are the two teams. Starting at p + 1 and stopping at the
                // team's end compares each pair once: p = 2 meets 3 and 4, p = 7 meets 8 and 9,
                // and p = 4 meets nobody.
                for (int q = p + 1; q < (p < 5 ? 5 : 10); q++) closest = Math.Min(closest, (frame.players[q].rootPos - at).magnitude);
            }
        Assert.True(closest > 0.6f, $"two teammates came within {closest} m");
    }

    [Fact]
    public void ArmsHangAtTheSidesWhileRunning()
    {
        // The upper arm in the player's own frame: chest, shoulder and arm rotations on the bind direction.
        foreach ((Rig chest, Rig shoulder, Rig arm, Rig elbow) in new[] { (Rig.CHEST, Rig.RIGHT_SHOULDER, Rig.RIGHT_ARM, Rig.RIGHT_FOREARM), (Rig.CHEST, Rig.LEFT_SHOULDER, Rig.LEFT_ARM, Rig.LEFT_FOREARM) })
        {
            Vector3 bind = (PlayerModelData.BindPosition((int)elbow) - PlayerModelData.BindPosition((int)arm)).normalized;
            int hanging = 0, counted = 0;
            foreach (FrameRawData frame in Frames)
                foreach (PlayerRawData pd in frame.players)
                {
                    Quaternion r = pd.localRotation[(int)chest] * pd.localRotation[(int)shoulder] * pd.localRotation[(int)arm];
                    counted++;
                    // The vector has length 1, so a y below -0.8 means within about 37 degrees of
                    // straight down. The 95 percent below leaves room for poses with a raised arm.
                    if ((r * bind).y < -0.8f) hanging++;
                }
            Assert.True(hanging > counted * 0.95f, $"{arm}: only {hanging} of {counted} poses hang the arm down");
        }
    }

    [Fact]
    public void PlayersRunFacingWhereTheyGo()
    {
        int checkedSteps = 0;
        // The run is measured from three frames before to three frames after, so the loop keeps
        // that distance from both ends.
        for (int f = 3; f < Frames.Count - 3; f++)
            for (int p = 0; p < 10; p++)
            {
                Vector3 run = Frames[f + 3].players[p].rootPos - Frames[f - 3].players[p].rootPos;
                run.y = 0f;
                // Slow players have no clear heading, and a zero vector has no direction to
                // compare with.
                if (run.magnitude < 0.5f) continue;
                Vector3 facing = Frames[f].players[p].localRotation[0] * Vector3.forward;
                // A dot product above 0.9 allows about 25 degrees between facing and running.
                Assert.True(Vector3.Dot(facing, run.normalized) > 0.9f, $"slot {p} at frame {f} runs one way and faces another");
                checkedSteps++;
            }
        // Without this, a sample in which nobody runs would pass with nothing checked.
        Assert.True(checkedSteps > 1000);
    }
}
