/*
 * Checks the timed toast and the loading overlay, which open as modules of the same centre, and
 * the hex colour parsers. Tests open and close them through static calls, move time on with Step
 * and Wait, then compare the names in _centre.Open or inspect the live component from
 * _centre.View. Several tests have toast and overlay open together, because closing the overlay
 * must take away the overlay alone, whatever lies above it or remains without it.
 */
using Client.CustomerService;
using Engine;
using VornAccount;
using static Client.CustomerService.VornServiceModuleConfig;

namespace CustomerService.Tests.Shell;

[Collection(ShellCollection.Name)]
public sealed class ToastAndLoadingTests : IDisposable
{
    readonly CentreFixture _centre = new();

    public void Dispose() => _centre.Dispose();

    [Fact]
    public void AToastShowsItsTextInTheSkinAndClosesAfterOneAndAHalfSeconds()
    {
        VornCscMsgView.ShowMsg("Saved");
        _centre.Step();
        VornCscMsgView toast = _centre.View<VornCscMsgView>()!;
        Assert.Equal("Saved", toast.MsgText!.text);
        Assert.Equal(CscHexColor.Parse("21B6F6FF"), toast.transform.Find("Image")!.sceneObject.GetComponent<Engine.UI.Image>()!.color);
        Assert.Equal(Color.white, toast.MsgText.color);
        // The two waits bracket the limit: after 1.4 seconds the toast must still be there, and
        // after 1.6 it must be gone.
        _centre.Wait(1.4f);
        Assert.Equal(new[] { MODULE_SERVICE_MSG }, _centre.Open);
        _centre.Wait(0.2f);
        Assert.Empty(_centre.Open);
        Assert.False(VornCscMsgView._isShow);
    }

    [Fact]
    public void ASecondToastReplacesTheFirst()
    {
        VornCscMsgView.ShowMsg("first");
        _centre.Wait(1f);
        VornCscMsgView.ShowMsg("second");
        _centre.Step();
        Assert.Equal(new[] { MODULE_SERVICE_MSG }, _centre.Open);
        Assert.Equal("second", _centre.View<VornCscMsgView>()!.MsgText!.text);
        // Two seconds have passed since the first toast, more than its lifetime, so a toast still
        // open shows that the second runs on its own time.
        _centre.Wait(1f);
        Assert.Single(_centre.Open);
        _centre.Wait(0.6f);
        Assert.Empty(_centre.Open);
    }

    [Fact]
    public void ATapClosesTheToast()
    {
        VornCscMsgView.ShowMsg("tap me");
        _centre.Click(CentreFixture.Centre);
        Assert.Empty(_centre.Open);
    }

    [Fact]
    public void TheOverlayTintsAndAnimatesOnlyAfterHalfASecond()
    {
        VornCSCLoadingView.ShowLoading();
        _centre.Step();
        VornCSCLoadingView overlay = _centre.View<VornCSCLoadingView>()!;
        // The overlay is present from its first frame but fully transparent, so short loads do not
        // flicker.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), overlay.BackButton!.color);
        Assert.False(overlay.OtherAnimation!.activeSelf);
        // 0.4 seconds stay below the half-second delay, and the next 0.2 go past it.
        _centre.Wait(0.4f);
        Assert.Equal(0f, overlay.BackButton.color.a);
        _centre.Wait(0.2f);
        // 150 of 255 is the alpha byte 96 in hex; the comparison rounds to four decimals.
        Assert.Equal(150f / 255f, overlay.BackButton.color.a, 4);
        Assert.True(overlay.OtherAnimation.activeSelf);
        Assert.False(overlay.BallAnimation!.activeSelf);
    }

    [Fact]
    public void LoadingTypeOneShowsTheBall()
    {
        // The loading type is chosen before the overlay is shown; without this line the other
        // animation would play, as in the test above.
        VornCSCDataManager.Instance.loadingType = 1;
        VornCSCLoadingView.ShowLoading();
        _centre.Wait(0.6f);
        VornCSCLoadingView overlay = _centre.View<VornCSCLoadingView>()!;
        Assert.True(overlay.BallAnimation!.activeSelf);
        Assert.False(overlay.OtherAnimation!.activeSelf);
    }

    [Fact]
    public void AnOverlayClosedQuicklyNeverTints()
    {
        VornCSCLoadingView.ShowLoading();
        _centre.Step();
        // The reference is taken while the overlay is open, so that its destruction can be checked
        // after the delay has run out.
        VornCSCLoadingView overlay = _centre.View<VornCSCLoadingView>()!;
        VornCSCLoadingView.CloseLoading();
        _centre.Wait(0.6f);
        Assert.False(overlay.IsAlive());
        Assert.Empty(_centre.Open);
    }

    [Fact]
    public void TwoShowsOpenOneOverlayAndTheSecondCloseDoesNothing()
    {
        VornCSCLoadingView.ShowLoading();
        VornCSCLoadingView.ShowLoading();
        Assert.Equal(new[] { MODULE_SERVICE_LOADING }, _centre.Open);
        // The toast is what a careless second close would remove, so its survival shows that the
        // call did nothing.
        VornCscMsgView.ShowMsg("under the next overlay");
        VornCSCLoadingView.CloseLoading();
        VornCSCLoadingView.CloseLoading();
        Assert.Equal(new[] { MODULE_SERVICE_MSG }, _centre.Open);
    }

    [Fact]
    public void CloseLoadingWithoutAnOverlayClosesNothing()
    {
        VornCscMsgView.ShowMsg("stays");
        VornCSCLoadingView.CloseLoading();
        Assert.Equal(new[] { MODULE_SERVICE_MSG }, _centre.Open);
    }

    [Fact]
    public void AGlobalToastAboveTheOverlaySurvivesTheOverlaysClose()
    {
        VornCSCLoadingView.ShowLoading();
        // The toast now lies above the overlay, so closing has to pick out the overlay and not
        // simply the topmost module.
        VornCscMsgView.ShowMsg("VORN_CSC_SERVICE_NONET");
        VornCSCLoadingView.CloseLoading();
        Assert.Equal(new[] { MODULE_SERVICE_MSG }, _centre.Open);
        Assert.False(VornCSCLoadingView.hasShowLoading);
    }

    /// <summary>
    /// Pairs of digits are red, green, blue and alpha: 21 is 33, B6 is 182, F6 is 246. Leading hash
    /// signs and letter case do not matter, and text that is too short or not hex gives white.
    /// </summary>
    public static TheoryData<string, Color> HexCases => new()
    {
        { "21B6F6FF", new Color(33f / 255f, 182f / 255f, 246f / 255f, 1f) },
        { "#21B6F6FF", new Color(33f / 255f, 182f / 255f, 246f / 255f, 1f) },
        { "21b6f6ff", new Color(33f / 255f, 182f / 255f, 246f / 255f, 1f) },
        { "##00000096", new Color(0f, 0f, 0f, 150f / 255f) },
        { "00000000", new Color(0f, 0f, 0f, 0f) },
        { "FFF", Color.white },
        { "GG0000FF", Color.white },
        { "", Color.white },
    };

    [Theory]
    [MemberData(nameof(HexCases))]
    public void HexColours(string hex, Color colour)
    {
        // The overlay and the base view each offer a parser, and both must give the same answer
        // for every case.
        Assert.Equal(colour, VornCSCLoadingView.HexToColor(hex));
        Assert.Equal(colour, VornCSCBaseUIView.HexToColor(hex));
    }
}
