/*
 * Checks when the loading overlay counts as showing and when its panel becomes visible. Show
 * raises a count and starts a delay, Hide lowers the count, and the panel appears only once
 * stepped time passes the delay. The tests therefore read IsShowing and IsPanelShowing separately.
 */
using Client.Services;
using Engine;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class UpdateCheckLoadingOverlayTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LoadingController _loading;

    public UpdateCheckLoadingOverlayTests()
    {
        // The Panel child is attached before LoadingController is added, and one step runs before
        // any test body.
        var overlay = new SceneObject("Loading");
        new SceneObject("Panel").transform.SetParent(overlay.transform);
        _loading = overlay.AddComponent<LoadingController>();
        _host.Step(1f);
    }

    public void Dispose() => EngineHost.ResetProcessState();

    [Fact]
    public void TheOverlayStartsHiddenAndRegistered()
    {
        Assert.Same(_loading, LoadingController.Instance);
        Assert.False(_loading.IsShowing());
    }

    /// <summary>
    /// The 1.5 seconds stepped after Hide exceed the 0.6 delay, so a pending show would surface.
    /// hideTime stays 0 because no panel was ever visible.
    /// </summary>
    [Fact]
    public void AHideBeforeTheDelayNeverShowsThePanel()
    {
        _loading.Show(0.6f, "");
        _host.Step(0.3f);
        _loading.Hide();
        _host.StepFrames(5, 0.3f);

        Assert.False(_loading.IsShowing());
        Assert.False(_loading.IsPanelShowing());
        Assert.Equal(0f, _loading.hideTime);
    }

    [Fact]
    public void ThePanelFollowsTheDelay()
    {
        _loading.Show(0.6f, "cmd");
        _host.Step(0.5f);
        Assert.True(_loading.IsShowing());
        Assert.False(_loading.IsPanelShowing());
        _host.Step(0.2f);
        Assert.True(_loading.IsPanelShowing());
        Assert.Equal("cmd", _loading.LoadingCmd);
    }

    /// <summary>
    /// The third Hide has no matching Show and must leave the count at 0, not -1.
    /// </summary>
    [Fact]
    public void OverlappingShowsNeedAsManyHides()
    {
        _loading.Show(0f, "");
        _loading.Show(0f, "");
        _loading.Hide();
        Assert.True(_loading.IsShowing());
        _loading.Hide();
        Assert.False(_loading.IsShowing());
        _loading.Hide();
        Assert.Equal(0, _loading.ShowCount);
    }

    /// <summary>
    /// The first panel really appeared, so Hide records the current time. A Show 0.1 seconds later
    /// skips its own 0.6 delay.
    /// </summary>
    [Fact]
    public void AShowRightAfterAHideShowsThePanelAtOnce()
    {
        _loading.Show(0.1f, "");
        _host.Step(0.2f);
        _loading.Hide();
        Assert.Equal(Time.time, _loading.hideTime);
        _host.Step(0.1f);

        _loading.Show(0.6f, "");

        Assert.True(_loading.IsPanelShowing());
    }
}
