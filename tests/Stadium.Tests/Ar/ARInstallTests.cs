/*
 * Plays three scripted answers to the service check and reads the outcome from the rig's callback
 * count, the engine's call log and the controller's two flags. The answer has to be in
 * ArSession.Script before Start, since the check runs during the start and the frames stepped
 * after it. The last test also drives InitSession and EndSession on the controller itself.
 */
using Client.Effects;
using Engine;
using Platform.ArEngine;

namespace Stadium.Tests.Ar;

/// <summary>The engine's service check: installed goes on; an installation asked for, or declined, begins the match at once in the normal stadium.</summary>
[Collection(ArCollection.Name)]
public sealed class ARInstallTests : IDisposable
{
    readonly ArRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(ArInstallAnswer.InstallRequested, true)]
    [InlineData(ArInstallAnswer.Declined, false)]
    public void WithoutTheServiceTheMatchBeginsAtOnceWithoutASession(ArInstallAnswer answer, bool requested)
    {
        ArSession.Script.install = answer;
        _rig.Start();
        _rig.Step(2);

        // A callback within two frames means the match did not wait for the camera switch, the
        // fade or the panel.
        Assert.Equal(1, _rig.Callbacks);
        Assert.Equal(["RequestInstall(true)"], ArRig.SessionCalls());
        Assert.Equal(ArSessionState.None, ArSession.State);
        var controller = (ARControllerHuawei)ArRig.Controller!;
        // Only a requested installation sets installRequested; installed stays false for both
        // answers.
        Assert.Equal((requested, false), (controller.installRequested, controller.installed));
        // The normal stadium shows again, and nothing switches cameras.
        Assert.True(_rig.NormalStadium.activeSelf);
        Assert.False(Shader.IsKeywordEnabled("AR_MODE_ON"));
        // Two seconds outlast the switch and its fade (1.5 s), so a late camera change would show
        // here.
        _rig.Run(2f);
        Assert.True(_rig.Scene.MainCamera.enabled);
        Assert.Equal(SleepTimeout.SystemSetting, Screen.sleepTimeout);
    }

    [Fact]
    public void ADeclinedInstallationIsLoggedAsInformation()
    {
        ArSession.Script.install = ArInstallAnswer.Declined;
        _rig.Start();
        _rig.Step(2);
        Assert.Contains(ArInstallDeclinedException.DefaultMessage, _rig.Engine.Log.MessagesAt(LogLevel.Info));
    }

    [Fact]
    public void OnceInstalledTheCheckAsksNoMoreAndARequestedInstallationIsNotAskedForAgain()
    {
        ArSession.Script.install = ArInstallAnswer.InstallRequested;
        _rig.Start();
        _rig.Step(2);
        var controller = (ARControllerHuawei)ArRig.Controller!;

        // Reset empties the call log, so index 0 below is the first call of the next InitSession.
        ArSession.Reset();
        ArSession.Script.install = ArInstallAnswer.Installed;
        controller.InitSession();
        Assert.Equal("RequestInstall(false)", ArRig.SessionCalls()[0]);
        Assert.True(controller.installed);

        ArSession.Reset();
        controller.EndSession();
        ArSession.Reset();
        // The controller still has installed set after EndSession, so it skips the request and
        // goes straight to choosing the engine.
        controller.InitSession();
        Assert.Equal("SelectEngine(Maker)", ArRig.SessionCalls()[0]);
    }
}
