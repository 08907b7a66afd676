/*
 * Runs the start-up check first in each test, then starts or ends a game and looks for traces of a
 * session: a controller, a session object, a hidden stadium or an engine call.
 */
using Client.Effects;
using Engine;

namespace Stadium.Tests.Ar;

/// <summary>With the mode off, as the start-up check always leaves it, the coordinator only runs the match's callback.</summary>
[Collection(ArCollection.Name)]
public sealed class ARModeOffTests : IDisposable
{
    readonly ArRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TheStartUpCheckClearsTheModeWhateverItIsTold(bool modelOn, bool channel)
    {
        // The rig is built with the mode on, so a false ARMode below comes from RunCheck.
        ArRig.Center.RunCheck(modelOn, channel);
        Assert.False(ArRig.Center.ARMode);
        Assert.False(ArRig.Center.IsARSupported());
    }

    [Fact]
    public void StartGameThenRunsItsCallbackAtOnceAndMakesNoSession()
    {
        ArRig.Center.RunCheck(true, true);
        _rig.Start();

        // No frame has been stepped yet, so the callback ran inside StartGame itself.
        Assert.Equal(1, _rig.Callbacks);
        Assert.Equal(ARSessionType.NONE, ArRig.Center.SessionType);
        Assert.Null(ArRig.Controller);
        Assert.True(_rig.NormalStadium.activeSelf);
        _rig.Step(40);
        Assert.Null(SceneObject.Find("ARHuawei"));
        Assert.Equal(1, _rig.Callbacks);
    }

    [Fact]
    public void EndGameAndANullCallbackDoNothing()
    {
        ArRig.Center.RunCheck(true, true);
        ArRig.Center.StartGame(null).Coroutine();
        ArRig.Center.EndGame();
        _rig.Step();
        Assert.True(_rig.NormalStadium.activeSelf);
        // The raw log is read here, per-frame steps included, so even a single Update would fail
        // the test.
        Assert.Empty(Platform.ArEngine.ArSession.Calls);
    }
}
