/*
 * Calls the input manager's hit test directly and reads the outcome from the manager, the Huawei
 * hit test's lists and the simulated session. The constructor takes the rig to its placement panel
 * first, because the input manager and its hit test must exist before any test uses them.
 */
using Client.Effects;
using Engine;
using Platform.ArEngine;

namespace Stadium.Tests.Ar;

/// <summary>The placement hit test: the screen centre against the frame's planes, anchors kept up to 17.</summary>
[Collection(ArCollection.Name)]
public sealed class ARHitTestTests : IDisposable
{
    readonly ArRig _rig = new();

    public ARHitTestTests()
    {
        _rig.StartToPanel();
    }

    public void Dispose() => _rig.Dispose();

    static ARInputManager Input => ArRig.Center.InputManager!;

    [Fact]
    public void APlaneHitPutsTheStadiumOnTheFloorAheadAndAnchorsIt()
    {
        var hitTest = (ARHitTestHuawei)Input.HitTest!;
        Assert.Same(_rig.ARStadium, hitTest.m_HitTransform);
        int moves = 0;
        Input.OnTransformMoved += () => moves++;

        Input.DoHitTest();

        Assert.True(Input.HitSuccessOnce);
        Assert.Equal(1, moves);
        Assert.Single(hitTest.addedAnchors);
        Assert.Single(hitTest.newPlanes);
        // Positions are floating point, so the point two units ahead on the floor is compared with
        // a small tolerance.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 2f), _rig.ARStadium.position) < 1e-4f);
        Assert.Contains("DoAHitTest", _rig.Engine.Log.MessagesAt(LogLevel.Error));
    }

    public static TheoryData<bool, bool> Misses => new()
    {
        // No plane found, with or without a feature point under the centre.
        { false, false },
        { false, true },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void WithoutAPlaneUnderTheCentreNothingMoves(bool planeFound, bool featurePoints)
    {
        ArSession.Script.planeFound = planeFound;
        ArSession.Script.featurePointHits = featurePoints;
        int moves = 0;
        Input.OnTransformMoved += () => moves++;

        Input.DoHitTest();

        Assert.False(Input.HitSuccessOnce);
        Assert.Equal(0, moves);
        // The stadium waits at height 10000 until it is placed; still being there proves that the
        // miss did not move it.
        Assert.Equal(new Vector3(0f, 10000f, 0f), _rig.ARStadium.localPosition);
        Assert.Empty(((ARHitTestHuawei)Input.HitTest!).addedAnchors);
    }

    [Fact]
    public void TheEighteenthPlacementDetachesTheFirstAnchorLeavingSeventeen()
    {
        var hitTest = (ARHitTestHuawei)Input.HitTest!;
        for (int i = 0; i < 17; i++) Input.DoHitTest();
        // The oldest anchor is kept aside now, since the next placement removes it from the list.
        ArAnchor first = hitTest.addedAnchors[0];
        Assert.Equal(17, hitTest.addedAnchors.Count);

        Input.DoHitTest();

        Assert.Equal(17, hitTest.addedAnchors.Count);
        Assert.True(first.isDetached);
        Assert.DoesNotContain(first, hitTest.addedAnchors);
        // Checks the session as well: dropping the anchor from the list without detaching it would
        // leave 18 alive.
        Assert.Equal(17, ArSession.LiveAnchors.Count);
    }

    /// <summary>
    /// False comes back although the rig's session is running.
    /// </summary>
    [Fact]
    public void TheOtherBackEndNeverHits() => Assert.False(new ARHitTestIOS().DoAHitTest());
}
