/*
 * Fixes what must hold when the AR mode starts, fails or ends: the fade releases its material and
 * leaves on time, and the normal stadium returns whenever AR cannot go on. Failures are prepared
 * before the rig starts, by scripting the session's answer or registering a factory that gives
 * null. The rig's callback count shows that the match still begins once.
 */
using Client.Effects;
using Client.Resources;
using Client.Services;
using Engine;

namespace Stadium.Tests.Ar;

/// <summary>How the mode behaves where its first description left the outcome open or unsound.</summary>
[Collection(ArCollection.Name)]
public sealed class ARDecisionTests : IDisposable
{
    readonly ArRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheFadeGivesItsMaterialBackToTheResourceLayer()
    {
        _rig.Start();
        _rig.Run(0.6f);
        ResObject entry = ResMgr.Instance.GetResObj(ARScreenBlit.MaterialPath)!;
        Assert.True(entry.RefCount > 0);

        _rig.Run(1f);
        Assert.Null(ArRig.ARCamera!.GetComponent<ARScreenBlit>());
        // The entry may be gone or remain with a count of zero; both mean that the fade holds
        // nothing.
        ResObject? after = ResMgr.Instance.GetResObj(ARScreenBlit.MaterialPath);
        Assert.True(after == null || after.RefCount == 0, $"the fade material is still held {after?.RefCount} times");
    }

    [Fact]
    public void TheFadeLeavesOnTimeEvenWhenTheAppObjectsRoutinesAreStopped()
    {
        _rig.Start();
        ARScreenBlit? blit = null;
        // The fade appears some frames after the start, so this waits, for at most 60 frames,
        // until its material is set. Timing begins there: alive after 0.95 seconds and gone after
        // 1.05 puts its length at about one second.
        for (int i = 0; i < 60 && (blit == null || blit.TransitionMaterial == null); i++)
        {
            _rig.Step();
            blit = ArRig.ARCamera?.GetComponent<ARScreenBlit>();
        }
        MonoObject.Instance!.StopAllRoutines();

        _rig.Run(0.95f);
        Assert.True(blit.IsAlive());
        _rig.Run(0.1f);
        Assert.False(blit.IsAlive());
    }

    [Fact]
    public void AFailedServiceCheckShowsTheNormalStadiumAgain()
    {
        // The check answers that an installation was requested, so the session cannot start now.
        Platform.ArEngine.ArSession.Script.install = Platform.ArEngine.ArInstallAnswer.InstallRequested;
        _rig.Start();
        _rig.Step(2);
        Assert.True(_rig.NormalStadium.activeSelf);
        Assert.Equal(1, _rig.Callbacks);
    }

    [Fact]
    public void EndGameShowsTheNormalStadiumAgain()
    {
        _rig.StartToPanel();
        Assert.False(_rig.NormalStadium.activeSelf);
        ArRig.Center.EndGame();
        Assert.True(_rig.NormalStadium.activeSelf);
    }

    [Fact]
    public void ASessionObjectThatCannotBeMadeStillBeginsTheMatchOnceInTheNormalStadium()
    {
        CodeAddressableContent.Shared.Register(ArRig.Center.SessionTemplatePath(ARSessionType.HUAWEI)!, () => null);
        _rig.Start();
        _rig.Run(1f);
        Assert.Equal(1, _rig.Callbacks);
        Assert.True(_rig.NormalStadium.activeSelf);
        Assert.Null(ArRig.Controller);
        Assert.Contains(_rig.Engine.Log.MessagesAt(LogLevel.Error), m => m.Contains("AR/Prefab/ARHuawei"));
    }
}
