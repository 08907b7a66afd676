using Client.Gameplay;
using Engine;

namespace Client.Tools.Rounds;

/// <summary>
/// The sample round: four possessions in turn. The first team starts set up in attack toward the
/// basket at +z; each attack swings the ball round with two passes and ends with a jump shot through
/// the rim, after which the other team inbounds from under that basket and brings the ball up the
/// court to attack the opposite basket. Players run between formation spots with their arms at their
/// sides; defenders stay between their man and the basket. Everything is worked out from fixed numbers,
/// so the round, its events and its bytes are the same on every run.
/// </summary>
public sealed class SamplePossession
{
    /// <summary>The centre of the rim at +z; the other rim is its mirror at −z.</summary>
    public static readonly Vector3 RimCentre = new(0f, 3.05f, 12.925f);
    public const float RimRadius = 0.23f;

    const float BallRadius = 0.12f;
    const int PassFrames = 12;
    const int ShotFrames = 30;
    const int FallFrames = 16;
    const int BringUpFrames = 130;
    const int MidcourtFrames = 85;

    public RoundRawData Round { get; } = new();
    public byte[] Dictionary { get; }
    public List<RoundEventListWriter.StoredEvent> Events { get; } = new();
    public List<RoundEventListWriter.StoredTime> Times { get; } = new();

    /// <summary>The frames at which the ball goes down through a rim, one per possession that fits.</summary>
    public List<int> ScoringFrames { get; } = new();

    readonly int _frameCount;
    readonly List<(int frame, Vector2 spot)>[] _spots = new List<(int, Vector2)>[10];
    readonly List<BallLeg> _ball = new();

    /// <summary>One piece of the ball's path, from frame <c>Start</c> to <c>End</c>.</summary>
    readonly record struct BallLeg(int Start, int End, BallMove Move, int From, int To, int Side);

    enum BallMove { Hold, Dribble, Pass, Shot, Fall, Loose }

    SamplePossession(int frameCount)
    {
        _frameCount = frameCount;
        for (int p = 0; p < 10; p++) _spots[p] = new List<(int, Vector2)>();
        Dictionary = MotionDictionaryWriter.Write(SyntheticRound.MakeSequences());
    }

    /// <summary>The blob of <see cref="Round"/>.</summary>
    public byte[] WriteBlob() => RoundWriter.WriteBlob(Round);

    public static SamplePossession Create(int frameCount)
    {
        var sample = new SamplePossession(frameCount);
        sample.Plan();
        sample.Fill();
        return sample;
    }

    // Attack spots toward the basket at +z for the five court positions (x, z); mirrored for −z.
    static readonly Vector2[] AttackSpots = [new(0f, 7f), new(-5f, 9.5f), new(5f, 9.5f), new(-2.2f, 11.4f), new(2.2f, 11.8f)];

    // Where the power forward flashes to take the second pass and shoot: the elbow of the key.
    static readonly Vector2 Elbow = new(-2.5f, 8.2f);

    static Vector2 Mirror(Vector2 spot, int side) => new(spot.x, spot.y * side);

    static Vector2 RimSpot(int side) => new(RimCentre.x, RimCentre.z * side);

    // A defender stands 1.3 m from his man on the line to the basket.
    static Vector2 Guard(Vector2 man, int side)
    {
        Vector2 toRim = RimSpot(side) - man;
        return man + toRim.normalized * 1.3f;
    }

    void Spot(int slot, int frame, Vector2 at) => _spots[slot].Add((frame, at));

    void Plan()
    {
        Times.Add(new(0, RDTimeIDConst.BALL_IN));
        // The first team is set up at frame 0; every later possession starts with a bring-up.
        int start = 0;
        for (int possession = 0; start < _frameCount; possession++)
        {
            int team = possession % 2, side = team == 0 ? 1 : -1;
            start = possession == 0 ? SetPlay(team, side, 0, 0) : BringUp(team, side, start);
        }
    }

    // The bring-up: the point guard dribbles from under the basket just scored on to the top of the key.
    // Both teams run up with him, reaching midcourt together, and then spread to their spots; then the set play.
    int BringUp(int team, int side, int start)
    {
        int attack = 5 * team, defence = 5 - attack;
        int midcourt = start + MidcourtFrames, arrive = start + BringUpFrames;
        for (int k = 0; k < 5; k++)
        {
            Vector2 spot = Mirror(AttackSpots[k], side), guard = Guard(spot, side);
            Spot(attack + k, midcourt, k == 0 ? new Vector2(-0.5f, 0f) : new Vector2(spot.x, spot.y * 0.15f));
            Spot(attack + k, arrive, spot);
            Spot(defence + k, midcourt, new Vector2(guard.x, guard.y * 0.15f));
            Spot(defence + k, arrive, guard);
        }
        _ball.Add(new BallLeg(start, arrive, BallMove.Dribble, attack, attack, side));
        return SetPlay(team, side, arrive, arrive);
    }

    // Two passes round the arc, the power forward flashing to the elbow for the second, and his shot.
    // Answers the frame the next possession starts at.
    int SetPlay(int team, int side, int start, int from)
    {
        int attack = 5 * team, defence = 5 - attack;
        int pg = attack, sg = attack + 1, pf = attack + 3;
        if (start == 0)
            for (int k = 0; k < 5; k++)
            {
                Vector2 spot = Mirror(AttackSpots[k], side);
                Spot(attack + k, 0, spot);
                Spot(defence + k, 0, Guard(spot, side));
            }
        int pass1 = from + 20, pass2 = pass1 + 25, shot = pass2 + 15;
        int inRim = shot + ShotFrames, landed = inRim + FallFrames, inbound = landed + 12, next = inbound + PassFrames;

        _ball.Add(new BallLeg(from, pass1, BallMove.Hold, pg, pg, side));
        _ball.Add(new BallLeg(pass1, pass1 + PassFrames, BallMove.Pass, pg, sg, side));
        Vector2 elbow = Mirror(Elbow, side);
        Spot(pf, pass1 + PassFrames, Mirror(AttackSpots[3], side));
        Spot(pf, pass2 + PassFrames, elbow);
        Spot(defence + 3, pass1 + PassFrames, Guard(Mirror(AttackSpots[3], side), side));
        Spot(defence + 3, pass2 + PassFrames + 6, Guard(elbow, side));
        _ball.Add(new BallLeg(pass1 + PassFrames, pass2, BallMove.Hold, sg, sg, side));
        _ball.Add(new BallLeg(pass2, pass2 + PassFrames, BallMove.Pass, sg, pf, side));
        _ball.Add(new BallLeg(pass2 + PassFrames, shot, BallMove.Hold, pf, pf, side));
        _ball.Add(new BallLeg(shot, inRim, BallMove.Shot, pf, pf, side));
        _ball.Add(new BallLeg(inRim, landed, BallMove.Fall, pf, pf, side));

        // The other team's centre takes the ball out behind the baseline and inbounds to its point guard.
        int otherC = defence + 4, otherPg = defence;
        var baseline = new Vector2(1.2f, (StadiumHalfLength + 0.5f) * side);
        var receive = new Vector2(-1.5f, 10.5f * side);
        Spot(otherC, landed, baseline);
        Spot(otherPg, landed, receive);
        _ball.Add(new BallLeg(landed, inbound, BallMove.Loose, pf, otherC, side));
        _ball.Add(new BallLeg(inbound, next, BallMove.Pass, otherC, otherPg, side));

        if (pass1 < _frameCount) AddPass(pass1, team, 0, 1);
        if (pass2 < _frameCount) AddPass(pass2, team, 1, 3);
        if (inRim < _frameCount)
        {
            Events.Add(new(pass2, team, 1, RDEventIDConst.ASSIST));
            Events.Add(new(shot, team, 3, RDEventIDConst.SHOT_2_SCORE));
            Times.Add(new(inRim, RDTimeIDConst.SCORE));
            ScoringFrames.Add(inRim);
        }
        if (inbound < _frameCount) AddPass(inbound, 1 - team, 4, 0);
        return next;
    }

    const float StadiumHalfLength = 14.5f;

    void AddPass(int frame, int team, int from, int to)
    {
        Events.Add(new(frame, team, from, RDEventIDConst.PASS));
        if (frame + PassFrames < _frameCount) Events.Add(new(frame + PassFrames, team, to, RDEventIDConst.CATCH));
    }

    void Fill()
    {
        for (int p = 0; p < 10; p++)
        {
            Round.playerScale[p] = 0.97f + 0.01f * (p % 5);
            Round.texId[p] = p;
            _spots[p] = _spots[p].OrderBy(s => s.frame).ToList();
        }
        var ball = new Vector3[_frameCount];
        for (int f = 0; f < _frameCount; f++)
        {
            var frame = new FrameRawData();
            for (int p = 0; p < 10; p++) frame.players[p].rootPos = Ground(p, f);
            Round.frames.Add(frame);
        }
        for (int f = 0; f < _frameCount; f++) ball[f] = BallAt(f);
        for (int f = 0; f < _frameCount; f++)
        {
            FrameRawData frame = Round.frames[f];
            frame.ballPos = ball[f];
            for (int p = 0; p < 10; p++) Pose(frame.players[p], p, f, ball[f]);
        }
    }

    // The player's spot on the floor: eased from one planned spot to the next.
    Vector3 Ground(int slot, int f)
    {
        List<(int frame, Vector2 spot)> spots = _spots[slot];
        Vector2 at = spots[0].spot;
        for (int k = 1; k < spots.Count; k++)
        {
            (int frame, Vector2 spot) prev = spots[k - 1], next = spots[k];
            if (f >= next.frame) { at = next.spot; continue; }
            // A move to a spot starts once the previous spot was reached, or at the plan's start.
            int begin = Math.Max(prev.frame, next.frame - MoveFrames(prev.spot, next.spot));
            if (f <= begin) break;
            float t = Smooth((f - begin) / (float)(next.frame - begin));
            at = prev.spot + (next.spot - prev.spot) * t;
            break;
        }
        return new Vector3(at.x, 0f, at.y);
    }

    // A run at about 5 m/s, never quicker than half a second.
    static int MoveFrames(Vector2 a, Vector2 b) => Math.Max(15, (int)((b - a).magnitude / 5f * 30f));

    static float Smooth(float t) => t * t * (3f - 2f * t);

    // In front of the player's chest; a leg that ends past the round looks at its last frame.
    Vector3 Hands(int slot, int f)
    {
        f = Math.Min(f, _frameCount - 1);
        Vector3 root = Round.frames[f].players[slot].rootPos;
        Vector3 facing = Quaternion.Euler(0f, Heading(slot, f), 0f) * Vector3.forward;
        return root + facing * 0.35f + new Vector3(0f, 1.25f, 0f);
    }

    Vector3 BallAt(int f)
    {
        BallLeg leg = _ball[^1];
        foreach (BallLeg candidate in _ball)
            if (f >= candidate.Start && f < candidate.End) { leg = candidate; break; }
        if (f >= leg.End) return Hands(leg.To, f);
        float t = (f - leg.Start) / (float)(leg.End - leg.Start);
        switch (leg.Move)
        {
            case BallMove.Dribble:
                {
                    Vector3 root = Round.frames[f].players[leg.From].rootPos;
                    Vector3 facing = Quaternion.Euler(0f, Heading(leg.From, f), 0f) * Vector3.forward;
                    Vector3 right = Quaternion.Euler(0f, 90f, 0f) * facing;
                    float bounce = MathF.Abs(MathF.Cos((f - leg.Start) * MathF.PI / 14f));
                    return root + facing * 0.4f + right * 0.3f + new Vector3(0f, BallRadius + 0.8f * bounce, 0f);
                }
            case BallMove.Pass:
                {
                    Vector3 a = Hands(leg.From, leg.Start), b = Hands(leg.To, leg.End);
                    return Vector3.Lerp(a, b, t) + new Vector3(0f, 0.5f * 4f * t * (1f - t), 0f);
                }
            case BallMove.Shot:
                {
                    Vector3 a = Hands(leg.From, leg.Start) + new Vector3(0f, 1.1f, 0f);
                    Vector3 rim = new(RimCentre.x, RimCentre.y, RimCentre.z * leg.Side);
                    float y = a.y + (rim.y - a.y) * t + 1.9f * 4f * t * (1f - t);
                    Vector3 flat = Vector3.Lerp(a, rim, t);
                    return new Vector3(flat.x, y, flat.z);
                }
            case BallMove.Fall:
                {
                    // Straight down through the net from the rim, dropping at 4 m/s and speeding up.
                    float s = (f - leg.Start) / 30f;
                    float y = RimCentre.y - 4f * s - 4.9f * s * s;
                    return new Vector3(RimCentre.x, MathF.Max(BallRadius, y), RimCentre.z * leg.Side);
                }
            default:
                {
                    // Loose under the basket: low bounces toward the player who takes it out.
                    Vector3 a = new(RimCentre.x, BallRadius, RimCentre.z * leg.Side), b = Hands(leg.To, leg.End);
                    Vector3 flat = Vector3.Lerp(a, new Vector3(b.x, BallRadius, b.z), Smooth(t));
                    float bounce = 0.5f * (1f - t) * MathF.Abs(MathF.Sin(t * MathF.PI * 3f));
                    return flat + new Vector3(0f, bounce + (b.y - BallRadius) * t * t, 0f);
                }
        }
    }

    // Facing the way the player runs; standing, an attacker faces the basket his team attacks and a
    // defender, who stands between his man and that basket, faces away from it.
    float Heading(int slot, int f)
    {
        Vector3 now = Round.frames[f].players[slot].rootPos;
        Vector3 ahead = Round.frames[Math.Min(_frameCount - 1, f + 3)].players[slot].rootPos;
        Vector3 behind = Round.frames[Math.Max(0, f - 3)].players[slot].rootPos;
        Vector3 run = ahead - behind;
        if (run.magnitude > 0.15f) return MathF.Atan2(run.x, run.z) * Mathf.Rad2Deg;
        int side = AttackedSide(f);
        Vector3 look = new Vector3(RimCentre.x, 0f, RimCentre.z * side) - now;
        bool attacking = (slot < 5) == (side > 0);
        if (!attacking) look = -look;
        return MathF.Atan2(look.x, look.z) * Mathf.Rad2Deg;
    }

    // The first team attacks +z, the second −z.
    int AttackedSide(int f)
    {
        foreach (BallLeg leg in _ball)
            if (f >= leg.Start && f < leg.End) return leg.Side;
        return _ball[^1].Side;
    }

    void Pose(PlayerRawData pd, int slot, int f, Vector3 ball)
    {
        Vector3 ahead = Round.frames[Math.Min(_frameCount - 1, f + 1)].players[slot].rootPos;
        float speed = (ahead - pd.rootPos).magnitude * 30f;
        float stride = Math.Clamp(speed / 5f, 0f, 1f);
        float swing = MathF.Sin(f * 0.45f + slot * 1.3f) * stride;
        bool shooting = IsShooting(slot, f);
        pd.rootPos += new Vector3(0f, 0.03f * MathF.Abs(swing), 0f);
        pd.localRotation[0] = Quaternion.Euler(0f, Heading(slot, f), 0f);
        var euler = new Vector3[17];
        // Legs: thighs swing forward and back, knees bend more as the stride grows.
        euler[1] = new(-35f * swing, 0f, 2f);
        euler[2] = new(10f + 40f * stride * Math.Max(0f, swing), 0f, 0f);
        euler[3] = new(0f, 0f, 0f);
        euler[4] = new(35f * swing, 0f, -2f);
        euler[5] = new(10f + 40f * stride * Math.Max(0f, -swing), 0f, 0f);
        euler[6] = new(0f, 0f, 0f);
        euler[7] = new(8f * stride, 0f, 0f);
        euler[8] = new(-4f * stride, 0f, 0f);
        // Arms hang at the sides and swing against the legs, elbows a little bent.
        euler[9] = new(0f, 0f, 0f);
        euler[10] = shooting ? new Vector3(-80f, 0f, -20f) : new Vector3(30f * swing, 0f, -55f);
        euler[11] = new(-15f - 15f * stride, 0f, 0f);
        euler[12] = new(0f, 0f, 0f);
        euler[13] = new(0f, 0f, 0f);
        euler[14] = shooting ? new Vector3(-80f, 0f, 20f) : new Vector3(-30f * swing, 0f, 55f);
        euler[15] = new(-15f - 15f * stride, 0f, 0f);
        euler[16] = new(0f, 0f, 0f);
        for (int k = 1; k <= 16; k++) pd.localRotation[k] = Quaternion.Euler(euler[k]);
        pd.chestDiff = new Vector3(0f, 0.241f, 0.016f);
    }

    // The shooter's arms go up from the catch to just after the release.
    bool IsShooting(int slot, int f)
    {
        foreach (BallLeg leg in _ball)
            if (leg.Move == BallMove.Shot && leg.From == slot && f >= leg.Start - 8 && f < leg.Start + 6) return true;
        return false;
    }
}
