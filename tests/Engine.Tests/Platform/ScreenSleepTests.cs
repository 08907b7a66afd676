using Engine.Tests.Core;

namespace Engine.Tests.Platform;

/// <summary>The screen's sleep setting: the system's own until a caller keeps it awake, and the system's again after a reset.</summary>
[Collection(EngineCollection.Name)]
public sealed class ScreenSleepTests : IDisposable
{
    public ScreenSleepTests() => EngineHost.ResetProcessState();

    public void Dispose() => EngineHost.ResetProcessState();

    [Fact]
    public void TheScreenFollowsTheSystemSettingUntilToldNeverToSleep()
    {
        Assert.Equal(SleepTimeout.SystemSetting, Screen.sleepTimeout);
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Assert.Equal(-1, Screen.sleepTimeout);
        Screen.sleepTimeout = SleepTimeout.SystemSetting;
        Assert.Equal(-2, Screen.sleepTimeout);
    }

    [Fact]
    public void AResetGivesTheScreenBackItsSystemSetting()
    {
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        EngineHost.ResetProcessState();
        Assert.Equal(SleepTimeout.SystemSetting, Screen.sleepTimeout);
    }
}
