/*
 * Sends simulated one-finger swipes through ArRig and checks the stadium's rotation, scale and
 * move events. The constructor places the stadium before a test begins, since drags act on a
 * placed one. Swipes start at a point free of buttons unless a test covers the screen on purpose.
 * _moves counts the input manager's move events, and the panel's HasTouched flag shows whether a
 * finished swipe was reported.
 */
using Client.Effects;
using Client.Gameplay;
using Engine;
using Engine.UI;

namespace Stadium.Tests.Ar;

/// <summary>One-finger drags turn and scale the AR stadium; the UI, a missing match UI and quick play hold it.</summary>
[Collection(ArCollection.Name)]
public sealed class ARInputTests : IDisposable
{
    // At the default 96 dpi a tenth of an inch is 9.6 pixels: dx = 100.
    const float TenthOfAnInch = 9.6f;

    readonly ArRig _rig = new();
    int _moves;

    public ARInputTests()
    {
        _rig.StartToPanel();
        ArRig.Press("AllocateButton");
        _rig.Step();
        // Subscribed after the placement, so that move is not counted and each test starts at
        // zero.
        ArRig.Center.InputManager!.OnTransformMoved += () => _moves++;
    }

    public void Dispose() => _rig.Dispose();

    Transform Stadium => _rig.ARStadium;

    // A point of the screen that no button covers.
    static readonly Vector2 Open = new(300f, 400f);

    /// <summary>
    /// A drag is measured in thousandths of an inch. 100 of them across turn by -25 degrees, which
    /// reads as 335. Upwards the factor is 10^(dy / screen width): 122.88 pixels make 1280 and give
    /// 10, while 100 give 10^0.078125 = 1.1971.
    /// </summary>
    public static TheoryData<string, Vector2, float, float> Drags => new()
    {
        // A purely horizontal drag of 0.1 inch turns by -25 degrees and leaves the scale.
        { "across", new Vector2(TenthOfAnInch, 0f), 335f, 1f },
        // A vertical drag whose dy equals the screen width scales by ten.
        { "up", new Vector2(0f, 1280f * 96f / 1000f), 0f, 10f },
        // A tie scales.
        { "diagonal", new Vector2(TenthOfAnInch, TenthOfAnInch), 0f, 1.1971f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void ADragTurnsAcrossAndScalesUpAndDown(string name, Vector2 delta, float yaw, float scale)
    {
        Stadium.localScale = Vector3.one;
        _rig.Swipe(Open, delta, release: false);
        // DeltaAngle compares around the circle, so -25 and 335, or 0 and 360, count as equal.
        Assert.True(Mathf.Abs(Mathf.DeltaAngle(yaw, Stadium.localEulerAngles.y)) < 0.01f, $"{name}: turned to {Stadium.localEulerAngles}");
        Assert.Equal(scale, Stadium.localScale.x, 3);
        Assert.Equal(1, _moves);
    }

    [Fact]
    public void InQuickPlayUpAndDownDragsDoNotScaleButAcrossStillTurns()
    {
        Stadium.localScale = Vector3.one;
        // The state is set after the placement, so it affects the drags and not the set-up.
        _rig.Scene.Controller.GameStateValue = GameStateConst.QUICKPLAYING;
        _rig.Swipe(Open, new Vector2(0f, 50f));
        Assert.Equal(1f, Stadium.localScale.x);
        _rig.Swipe(Open, new Vector2(TenthOfAnInch, 0f));
        Assert.True(Mathf.Abs(Mathf.DeltaAngle(335f, Stadium.localEulerAngles.y)) < 0.01f);
    }

    [Fact]
    public void OverTheUITouchesNeitherTurnScaleNorReachTheTutorial()
    {
        // Detecting a pointer over the UI needs the event system together with the canvas's
        // raycaster.
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        // A picture over the whole screen that catches the pointer, as a match screen's panel would.
        var canvas = new SceneObject("Cover");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.AddComponent<GraphicRaycaster>();
        var cover = new SceneObject("Picture");
        cover.AddComponent<RectTransform>().SetParent(canvas.transform, false);
        cover.GetComponent<RectTransform>()!.sizeDelta = new Vector2(1280f, 720f);
        cover.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.1f);
        _rig.Step();
        Quaternion before = Stadium.localRotation;
        Vector3 scale = Stadium.localScale;
        // Cleared first, so a true value at the end could come from these swipes alone.
        ArRig.Panel!.HasTouched = false;

        _rig.Swipe(Open, new Vector2(TenthOfAnInch, 0f));
        _rig.Swipe(Open, new Vector2(0f, 40f));

        Assert.Equal(before, Stadium.localRotation);
        Assert.Equal(scale, Stadium.localScale);
        Assert.Equal(0, _moves);
        Assert.False(ArRig.Panel!.HasTouched);
    }

    [Fact]
    public void WithoutTheMatchUITheStadiumIsHeldUnturnedAtUnitScale()
    {
        // A turn and a scale that differ from the defaults make the reset visible after a single
        // step.
        Stadium.localEulerAngles = new Vector3(0f, 40f, 0f);
        Stadium.localScale = Vector3.one * 0.3f;
        _rig.Scene.Controller.UIObject = null;
        _rig.Step();
        Assert.Equal(Vector3.zero, Stadium.localEulerAngles);
        Assert.Equal(Vector3.one, Stadium.localScale);

        _rig.Swipe(Open, new Vector2(TenthOfAnInch, 0f));
        Assert.Equal(Vector3.zero, Stadium.localEulerAngles);
        Assert.Equal(0, _moves);
    }

    [Fact]
    public void ASwipeOffTheUIReportsItsMoveAndItsEndBoth()
    {
        ArRig.Panel!.HasTouched = false;
        _rig.Swipe(Open, new Vector2(0f, 20f));
        Assert.Equal(1, _moves);
        Assert.True(ArRig.Panel!.HasTouched);
    }

    [Fact]
    public void EveryMoveRecomputesTheStadiumMatrixBeforeThePlayersFollow()
    {
        Matrix4x4 seen = default;
        Vector3 playersThen = default;
        // The values are captured inside the event, because reading them after the swipe would not
        // show the order. Handlers run in the order they were added, so this late one sees what
        // the earlier ones did: the matrix and the players' scale must already match the stadium.
        ArRig.Center.InputManager!.OnTransformMoved += () =>
        {
            seen = Shader.GetGlobalMatrix("_StadiumTRS");
            playersThen = _rig.Players.localScale;
        };
        _rig.Swipe(Open, new Vector2(0f, 40f), release: false);
        Assert.Equal(Matrix4x4.TRS(Stadium.position, Stadium.rotation, Stadium.localScale), seen);
        Assert.Equal(Stadium.localScale, playersThen);
    }
}
