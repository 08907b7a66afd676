using Client.CustomerService;
using Engine;
using Engine.UI;
using static Client.CustomerService.VornServiceModuleConfig;

namespace CustomerService.Tests.Shell;

/// <summary>Arabic pages mirror by a negated x scale; other languages leave the layout alone.</summary>
[Collection(ShellCollection.Name)]
public sealed class MirroringTests : IDisposable
{
    CentreFixture _centre = new("AR");

    public void Dispose() => _centre.Dispose();

    void Language(string name)
    {
        _centre.Dispose();
        _centre = new CentreFixture(name);
    }

    RectTransform Page(string name = "Page", Transform? parent = null)
    {
        var obj = new SceneObject(name);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SetParent(parent ?? _centre.Canvas.transform, false);
        rect.sizeDelta = new Vector2(400f, 300f);
        return rect;
    }

    static PlatformText TextOn(RectTransform rect, TextAnchor anchor)
    {
        PlatformText text = rect.sceneObject.AddComponent<PlatformText>();
        text.alignment = anchor;
        return text;
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("CN")]
    [InlineData("TW")]
    public void OtherLanguagesChangeNothing(string language)
    {
        Language(language);
        _centre.Canvas.SetActive(true);
        RectTransform page = Page();
        PlatformText text = TextOn(page, TextAnchor.UpperLeft);
        PlatformSetSymmetry mirror = page.sceneObject.AddComponent<PlatformSetSymmetry>();
        mirror.PosX = 30f;
        _centre.Step();
        mirror.PosX = 10f;
        Assert.Equal(Vector3.one, page.localScale);
        Assert.Equal(TextAnchor.UpperLeft, text.alignment);
        Assert.Equal(0f, page.localPosition.x);
        PlatformTransformExtension.SetLocalScale(page, new Vector3(1.4f, 1.4f, 1f));
        Assert.Equal(new Vector3(1.4f, 1.4f, 1f), page.localScale);
    }

    [Fact]
    public void APageFlipsOnceAndItsOwnTextAlignmentMirrors()
    {
        _centre.Canvas.SetActive(true);
        RectTransform page = Page();
        PlatformText text = TextOn(page, TextAnchor.MiddleLeft);
        page.sceneObject.AddComponent<PlatformSetSymmetry>();
        _centre.Step(3);
        Assert.Equal(new Vector3(-1f, 1f, 1f), page.localScale);
        Assert.Equal(TextAnchor.MiddleRight, text.alignment);
    }

    [Fact]
    public void TextsBelowAreTurnedBackWhenAsked()
    {
        _centre.Canvas.SetActive(true);
        RectTransform page = Page();
        RectTransform label = Page("Label", page);
        label.pivot = new Vector2(0f, 0.5f);
        label.sizeDelta = new Vector2(200f, 40f);
        label.anchoredPosition = new Vector2(-100f, 0f);
        PlatformText text = TextOn(label, TextAnchor.UpperLeft);
        RectTransform hidden = Page("Hidden", page);
        PlatformText hiddenText = TextOn(hidden, TextAnchor.UpperLeft);
        hidden.sceneObject.SetActive(false);
        PlatformSetSymmetry mirror = page.sceneObject.AddComponent<PlatformSetSymmetry>();
        mirror.IsNeedForChildMyText = true;
        _centre.Step();
        Assert.Equal(-1f, page.localScale.x);
        Assert.Equal(-1f, label.localScale.x);
        Assert.Equal(TextAnchor.UpperRight, text.alignment);
        Assert.Equal(100f, label.anchoredPosition.x);
        Assert.Equal(1f, hidden.localScale.x);
        Assert.Equal(TextAnchor.UpperLeft, hiddenText.alignment);
    }

    public static TheoryData<float, bool, float, float, float> PivotCases => new()
    {
        { 0f, true, 1f, 0f, 200f },
        { 1f, true, 1f, 0f, -200f },
        { 0.5f, true, 1f, 0f, 0f },
        { 0f, false, -1f, 1f, -200f },
        { 0f, true, 2f, 0f, 400f },
    };

    [Theory]
    [MemberData(nameof(PivotCases))]
    public void AnOffCentrePivotKeepsItsPlace(float pivotX, bool symmetry, float startScale, float value, float shift)
    {
        RectTransform rect = Page();
        rect.sizeDelta = new Vector2(200f, 50f);
        rect.pivot = new Vector2(pivotX, 0.5f);
        rect.localScale = new Vector3(startScale, 1f, 1f);
        PlatformSetSymmetry.Symmetry(rect, symmetry, value);
        Assert.Equal(shift, rect.anchoredPosition.x, 3);
    }

    [Fact]
    public void SymmetryWithAValueSetsTheScaleAndOffChangesNothingAtZero()
    {
        RectTransform rect = Page();
        PlatformSetSymmetry.Symmetry(rect, true, 2f);
        Assert.Equal(-2f, rect.localScale.x);
        PlatformSetSymmetry.Symmetry(rect, false, 0f);
        Assert.Equal(-2f, rect.localScale.x);
        PlatformSetSymmetry.Symmetry(rect, false, 3f);
        Assert.Equal(3f, rect.localScale.x);
    }

    [Fact]
    public void TheWidthComesFromTheNearestRectangleWithOne()
    {
        RectTransform parent = Page();
        parent.localScale = new Vector3(-2f, 1f, 1f);
        RectTransform child = Page("Child", parent);
        child.sizeDelta = Vector2.zero;
        Assert.Equal(800f, PlatformSetSymmetry.GetRectTransWidth(child, 0f));
        Assert.Equal(50f, PlatformSetSymmetry.GetRectTransWidth(child, 50f));
        Assert.Equal(0f, PlatformSetSymmetry.GetRectTransWidth(new SceneObject("Plain").transform, 0f));
    }

    [Fact]
    public void PosXShiftsAfterMirroringAndMovesByTheDifferenceLater()
    {
        _centre.Canvas.SetActive(true);
        RectTransform page = Page();
        PlatformSetSymmetry mirror = page.sceneObject.AddComponent<PlatformSetSymmetry>();
        mirror.PosX = 30f;
        _centre.Step();
        Assert.Equal(30f, page.localPosition.x, 3);
        mirror.PosX = 10f;
        Assert.Equal(10f, page.localPosition.x, 3);
    }

    [Theory]
    [InlineData(true, -1f)]
    [InlineData(false, 1f)]
    public void ChangingTheSwitchWhileRunningSettlesTheSign(bool on, float sign)
    {
        _centre.Canvas.SetActive(true);
        RectTransform page = Page();
        PlatformSetSymmetry mirror = page.sceneObject.AddComponent<PlatformSetSymmetry>();
        _centre.Step();
        mirror.IsSetSymmetry = on;
        mirror.IsSetSymmetry = on;
        Assert.Equal(sign, page.localScale.x);
    }

    [Fact]
    public void ScalesKeepTheMirrorSign()
    {
        RectTransform page = Page();
        page.sceneObject.AddComponent<PlatformSetSymmetry>();
        PlatformTransformExtension.SetLocalScale(page, new Vector3(1.4f, 1.4f, 1f));
        Assert.Equal(new Vector3(-1.4f, 1.4f, 1f), page.localScale);
        page.sceneObject.GetComponent<PlatformSetSymmetry>()!.IsSetSymmetry = false;
        PlatformTransformExtension.SetLocalScale(page, new Vector3(1.4f, 1.4f, 1f));
        Assert.Equal(new Vector3(1.4f, 1.4f, 1f), page.localScale);
    }

    [Theory]
    [InlineData("AR", -1f)]
    [InlineData("EN", 1f)]
    public void ThePageAnimationGrowsInOverAThirdOfASecondWithItsSign(string language, float sign)
    {
        Language(language);
        RectTransform page = Page();
        page.sceneObject.AddComponent<PlatformSetSymmetry>();
        PlatformTransformExtension.MyPageAnimation(page);
        Assert.Equal(new Vector3(sign * 1.2f, 1.2f, 1.2f), page.localScale);
        _centre.Wait(0.15f);
        Assert.InRange(page.localScale.y, 1f, 1.01f);
        _centre.Wait(0.2f);
        Assert.Equal(sign, page.localScale.x, 4);
        Assert.Equal(1f, page.localScale.y, 4);
        Assert.Equal(1f, page.localScale.z, 4);
    }

    public static TheoryData<TextAnchor, TextAnchor> AnchorCases => new()
    {
        { TextAnchor.UpperLeft, TextAnchor.UpperRight }, { TextAnchor.UpperCenter, TextAnchor.UpperCenter }, { TextAnchor.UpperRight, TextAnchor.UpperLeft },
        { TextAnchor.MiddleLeft, TextAnchor.MiddleRight }, { TextAnchor.MiddleCenter, TextAnchor.MiddleCenter }, { TextAnchor.MiddleRight, TextAnchor.MiddleLeft },
        { TextAnchor.LowerLeft, TextAnchor.LowerRight }, { TextAnchor.LowerCenter, TextAnchor.LowerCenter }, { TextAnchor.LowerRight, TextAnchor.LowerLeft },
    };

    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void AlignmentMirror(TextAnchor anchor, TextAnchor mirrored) => Assert.Equal(mirrored, TextAnchorMirror.Mirror(anchor));

    [Fact]
    public void TheChoiceDialogAndToastMirrorInArabic()
    {
        VornChoosePopView.ShowPopViewWithType(VornPopType.timer, "");
        _centre.Wait(0.5f);
        VornChoosePopView view = _centre.View<VornChoosePopView>()!;
        Assert.Equal(-1f, view.transform.localScale.x, 4);
        Transform close = view.transform.Find("ChoosePopContent/closeButton")!;
        Assert.True(close.position.x < 640f);
        view.Cancel();
        VornCscMsgView.ShowMsg("x");
        _centre.Wait(0.5f);
        Assert.Equal(-1f, _centre.View<VornCscMsgView>()!.transform.localScale.x, 4);
        Assert.Equal(new[] { MODULE_SERVICE_MSG }, _centre.Open);
    }
}
