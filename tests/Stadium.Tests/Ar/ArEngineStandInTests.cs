/*
 * Tests the scripted AR engine directly, on a headless engine and without a controller or match
 * scene. The constructor creates, configures and resumes a session, sets the display size and
 * updates once, so each test begins with tracking running. Planes and hits are there only while it
 * runs, whereas permission answers wait for StepTasks.
 */
using Engine;
using Platform.ArEngine;
using TestSupport;

namespace Stadium.Tests.Ar;

/// <summary>The scripted desktop AR engine: its one plane, its hits, its anchors and its bounded call log.</summary>
[Collection(ArCollection.Name)]
public sealed class ArEngineStandInTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public ArEngineStandInTests()
    {
        ArSession.Create();
        ArSession.Configure(new ArWorldTrackingConfig());
        ArSession.Resume();
        // Hit points are pixels of this size, so (640, 360) is the centre in the tests below.
        ArSession.SetDisplayGeometry(1280, 720);
        ArSession.Update();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The y coordinate counts from the bottom, so 719 is the top row of 720.
    /// </summary>
    public static TheoryData<float, float, bool> Points => new()
    {
        // The screen centre looks at the plane's middle; the top edge looks over the plane's far side.
        { 640f, 360f, true },
        { 640f, 200f, true },
        { 640f, 719f, false },
        { 0f, 719f, false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void ARayHitsThePlaneOnlyWhereItLies(float x, float y, bool hits)
    {
        IReadOnlyList<ArHitResult> results = ArFrame.HitTest(x, y);
        // With one plane a hit gives exactly one result, which makes the index 0 below valid.
        Assert.Equal(hits, results.Count == 1);
        if (hits) Assert.IsType<ArPlane>(results[0].trackable);
    }

    [Fact]
    public void TheCentreHitsThePlaneOneAndAHalfMetresBelowAndTwoAheadOfTheCamera()
    {
        ArPose hit = ArFrame.HitTest(640f, 360f)[0].hitPose;
        ArPose camera = ArDevice.CameraPose;
        // The offsets are taken from the camera's pose, so its own height and place do not matter.
        Assert.Equal(-1.5f, hit.position.y - camera.position.y, 4);
        Assert.Equal(2f, hit.position.z - camera.position.z, 4);
    }

    [Theory]
    [InlineData(ArSessionState.Paused)]
    [InlineData(ArSessionState.Stopped)]
    public void WithoutTrackingThereIsNoPlaneAndNoHit(ArSessionState state)
    {
        ArSession.Pause();
        if (state == ArSessionState.Stopped) ArSession.Stop();
        // The null entry shows that GetPlanes empties the list it is given; if it only added
        // planes, the list would not be empty below.
        var planes = new List<ArPlane> { null! };
        ArFrame.GetPlanes(planes, ArTrackableFilter.All);
        Assert.Empty(planes);
        Assert.Empty(ArFrame.HitTest(640f, 360f));
        Assert.Equal(state, ArSession.State);
    }

    [Fact]
    public void AnAnchorKeepsItsPoseAndStoppingDropsEveryAnchor()
    {
        ArAnchor anchor = ArFrame.HitTest(640f, 360f)[0].CreateAnchor();
        Assert.Equal(ArDevice.PlaneCentre.z, anchor.GetPose().position.z, 4);
        Assert.Single(ArSession.LiveAnchors);
        // Stop alone has to drop the anchors; no Pause comes before it.
        ArSession.Stop();
        Assert.Empty(ArSession.LiveAnchors);
    }

    [Fact]
    public void APermissionAnswerArrivesOnlyWhenTheTasksAreStepped()
    {
        // The permission is taken away first, so it can only be granted below through the answer.
        ArSession.Script.cameraPermissionGranted = false;
        ArPermissionResult? answer = null;
        ArPermissions.Request([ArPermissions.Camera], r => answer = r);
        Assert.Null(answer);
        ArSession.StepTasks();
        Assert.True(answer!.AllGranted);
        Assert.True(ArPermissions.IsGranted(ArPermissions.Camera));
    }

    [Fact]
    public void AReceiverThatFailsIsLoggedAndTheOtherAnswersStillArrive()
    {
        int answered = 0;
        // The failing receiver is queued first, so the second one is reached only if the exception
        // is caught for that receiver alone.
        ArPermissions.Request([ArPermissions.Camera], _ => throw new InvalidOperationException("receiver failed"));
        ArPermissions.Request([ArPermissions.Camera], _ => answered++);
        ArSession.StepTasks();
        Assert.Equal(1, answered);
        Assert.Contains(_engine.Log.MessagesAt(LogLevel.Error), m => m.Contains("receiver failed"));
    }

    [Fact]
    public void TheCallLogStaysBoundedOverALongSession()
    {
        // 100,000 updates are over 24 times the limit of 4096, so old entries must be dropped
        // while the newest stays last.
        for (int i = 0; i < 100_000; i++) ArSession.Update();
        Assert.InRange(ArSession.Calls.Count, 1, 4096);
        Assert.Equal("Update", ArSession.Calls[^1]);
    }
}
