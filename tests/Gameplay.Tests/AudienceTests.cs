/*
 * Drives an AudienceController in a headless engine, one _host.Step per frame, and reads back
 * texture offsets and clip names. The constructor builds the scene the controller looks for, a
 * flat crowd mesh with four materials and two animated groups, gives it a seeded Random and runs
 * the first frame. Each test therefore starts with one frame already spent. The scrolling tests
 * also set the controller's counters by hand to reach a chosen frame quickly.
 */
using Client.Gameplay;
using Engine;

namespace Gameplay.Tests;

/// <summary>
/// Dispose resets state held for the whole process, so these tests must not run beside others that
/// use the engine; the shared collection keeps them apart.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class AudienceTests : IDisposable
{
    static readonly string[] ClipNames = ["SubAnim101", "SubAnim201", "SubAnim301", "SubAnim302", "SubAnim303", "SubAnim401", "SubAnim402", "SubAnim403"];

    readonly EngineHost _host = EngineHost.CreateHeadless();
    readonly AudienceController _crowd;
    readonly Material[] _strips;
    readonly Animation _sub12, _sub22;

    public AudienceTests()
    {
        var root = new SceneObject("Audience");
        SceneObject flat = MatchSceneFixture.Drawn(AudienceController.FlatAudienceChild, root.transform);
        MeshRenderer renderer = flat.GetComponent<MeshRenderer>()!;
        renderer.sharedMaterials = Enumerable.Range(0, 4).Select(i => new Material(Shader.Find(Shader.UnlitName)) { name = "strip" + i }).ToArray();
        _sub12 = Group(AudienceController.Group1Child, root);
        _sub22 = Group(AudienceController.Group2Child, root);
        _crowd = root.AddComponent<AudienceController>();
        // Set before the first Step, so that draws made while frames run come from seed 5.
        _crowd.Random = new Random(5);
        _host.Step(0f);
        _strips = renderer.materials!.Select(m => m!).ToArray();
    }

    /// <summary>
    /// Automatic play is off, so a playing clip can only be one the controller started. All clips
    /// last one second, which the cheer test relies on when it steps 1.1 seconds.
    /// </summary>
    static Animation Group(string name, SceneObject parent)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent.transform, false);
        Animation animation = obj.AddComponent<Animation>();
        animation.playAutomatically = false;
        foreach (string clip in ClipNames) animation.AddClip(new AnimationClip(clip) { length = 1f }, clip);
        return animation;
    }

    public void Dispose() => EngineHost.ResetProcessState();

    Vector2 Offset(int strip) => _strips[strip].GetTextureOffset("_MainTex");

    [Fact]
    public void TheStripsAreMaterialsZeroTwoAndThree()
    {
        // The material at index 1 is held by none of the three fields, so the numbering of fields
        // and materials drifts apart after the first.
        Assert.Equal([_strips[0], _strips[2], _strips[3]], [_crowd._flatAudienceMat1!, _crowd._flatAudienceMat2!, _crowd._flatAudienceMat3!]);
    }

    [Fact]
    public void EverySecondFrameScrollsStartingWithTheSecond()
    {
        // The constructor's frame was the first: nothing moved.
        Assert.Equal(Vector2.zero, Offset(0));
        Assert.Equal(0.04785f, _crowd._flatAudience1FrameId, 6);
        var seen = new List<float>();
        // These are frames 2 to 5, and only 2 and 4 scroll. A scroll shows the stored position and
        // then advances it: frame 2 shows 0.04785, frame 4 shows 0.04785 + 0.01904297 =
        // 0.06689297. The other strips take the same step from their own starting heights.
        for (int i = 0; i < 4; i++)
        {
            _host.Step(0.02f);
            seen.Add(Offset(0).y);
        }
        Assert.Equal(0.04785f, seen[0], 6);
        Assert.Equal(seen[0], seen[1]);
        Assert.Equal(0.04785f + 0.01904297f, seen[2], 6);
        Assert.Equal(seen[2], seen[3]);
        Assert.Equal(0.3525375f + 0.01904297f, Offset(2).y, 6);
        Assert.Equal(0.6572251f + 0.01904297f, Offset(3).y, 6);
    }

    [Fact]
    public void AStripPastTheTopRestartsNearItAndPausesWhileItKeepsAdvancing()
    {
        // One step below the top, and a frame counter of 1 makes the next frame a scrolling one.
        // That frame brings the position to 1; the following one restarts it at 0.04785 and
        // advances it once.
        _crowd._flatAudience1FrameId = 1f - 0.01904297f;
        _crowd._frameId = 1;
        _host.Step(0.02f);
        Assert.Equal(1f, _crowd._flatAudience1FrameId, 6);
        _crowd._frameId = 1;
        _host.Step(0.02f);
        int pause = _crowd._randomSleep1;
        Assert.InRange(pause, 0, 19);
        Assert.Equal(0.01904297f + 0.04785f, _crowd._flatAudience1FrameId, 6);
        Assert.Contains(_crowd._flatAudienceAnimation1Id, new[] { 0f, 0.5f });
        Vector2 heldAt = Offset(0);
        // The offset stands still for the drawn pause while the position keeps advancing. With a
        // pause of 3, the fourth scroll shows 0.04785 + 4 * 0.01904297, about 0.124, so the strip
        // jumps ahead when it resumes.
        for (int n = 0; n <= pause; n++)
        {
            Assert.Equal(heldAt, Offset(0));
            _crowd._frameId = 1;
            _host.Step(0.02f);
        }
        Assert.Equal(0.04785f + (pause + 1) * 0.01904297f, Offset(0).y, 5);
        Assert.Equal(_crowd._flatAudienceAnimation1Id, Offset(0).x);
    }

    [Fact]
    public void BothGroupsLoopIdleClipsAndCheerForTheScoringTeam()
    {
        Assert.Matches("^SubAnim[12]01$", _sub12.clip!.name);
        Assert.Matches("^SubAnim[12]01$", _sub22.clip!.name);
        // The argument and the group cross over: 1 makes the second group cheer and leaves the
        // first idle, 2 does the reverse.
        _crowd.ShowHappyAnimation(1);
        Assert.Matches("^SubAnim[34]0[123]$", _sub22.clip!.name);
        Assert.True(_sub22.IsPlaying(_sub22.clip.name));
        Assert.Matches("^SubAnim[12]01$", _sub12.clip!.name);
        _crowd.ShowHappyAnimation(2);
        Assert.Matches("^SubAnim[34]0[123]$", _sub12.clip!.name);

        string before12 = _sub12.clip.name, before22 = _sub22.clip.name;
        // Values other than 1 and 2 start no cheer in either group.
        _crowd.ShowHappyAnimation(0);
        _crowd.ShowHappyAnimation(3);
        Assert.Equal((before12, before22), (_sub12.clip.name, _sub22.clip.name));

        // A cheer that ends is followed, in the next frame, by an idle clip.
        _host.Step(1.1f);
        _host.Step(0.02f);
        Assert.Matches("^SubAnim[12]01$", _sub22.clip!.name);
        Assert.True(_sub22.isPlaying);
    }

    [Fact]
    public void ClipNamesFollowTheirDraws()
    {
        var idle = new HashSet<string>();
        var happy = new HashSet<string>();
        // Far more draws than needed for both idle names and all six cheer names to come up, so
        // the sets show the full choice as well as its limits.
        for (int i = 0; i < 400; i++) { idle.Add(_crowd.GetNormalClipName()); happy.Add(_crowd.GetHappyClipName()); }
        Assert.Equal(["SubAnim101", "SubAnim201"], idle.Order());
        Assert.Equal(ClipNames[2..], happy.Order());
    }
    static AudienceController NewCrowd() => new SceneObject("Crowd").AddComponent<AudienceController>();

    /// <summary>
    /// Uses up 24 draws of the crowd's own generator, each from 0 to 19, the same range as a
    /// strip's pause.
    /// </summary>
    static int[] Pauses(AudienceController crowd) => Enumerable.Range(0, 24).Select(_ => crowd.Random.Next(20)).ToArray();

    [Fact]
    public void CrowdsWithoutAnInjectedSeedDrawTheirOwnPausesAndCheers()
    {
        Assert.NotEqual(Pauses(NewCrowd()), Pauses(NewCrowd()));
    }

    [Fact]
    public void AnInjectedSeedRepeatsTheDrawsOfEveryCrowdMadeAfterIt()
    {
        // The static seed reaches crowds made afterwards, and setting it again restarts the
        // sequence. The last assertion ties the first draw to a plain Random with that seed.
        AudienceController.SetRandomSeed(3);
        int[] first = Pauses(NewCrowd());
        AudienceController.SetRandomSeed(3);
        int[] again = Pauses(NewCrowd());
        Assert.Equal(first, again);
        Assert.Equal(new Random(3).Next(20), first[0]);
    }
}
