/*
 * Checks the skin table, the page methods that read it, the wheel picker and the account popup.
 * Skin tests write overrides through the shared VornCSCBaseView.Instance and read them back
 * directly or through a page component. Wheel tests take a picker from the Wheel helper, which
 * cuts it out of the landscape popup template, then turn it by direct calls or by simulated mouse
 * input. Simulated input is followed by a fixture step, so that the engine has a frame in which to
 * act on it. The skin, the data manager and the input state are process-wide, so a test must make
 * its changes inside the lifetime of its own fixture.
 */
using Client.Content.CustomerService;
using Client.CustomerService;
using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.VornCSCBaseView;

namespace CustomerService.Tests.Shell;

[Collection(ShellCollection.Name)]
public sealed class SkinAndPickerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with a new
    /// fixture and Dispose ends it afterwards.
    /// </summary>
    readonly CentreFixture _centre = new();

    public void Dispose() => _centre.Dispose();

    /// <summary>
    /// Each row pairs a different view with a different setting, so a shifted row or column in the
    /// table shows up as a wrong value. Colours are eight hex digits, red first and alpha last.
    /// </summary>
    public static TheoryData<VornAllAccountView, VornAccountBaseSetting, string> SettingCases => new()
    {
        { VornAllAccountView.VornSdkServiceView, VornAccountBaseSetting.BarSelectColor, "FFFFFFFF" },
        { VornAllAccountView.ProblemChooseView, VornAccountBaseSetting.BackGroundImage, "" },
        { VornAllAccountView.VornChoosePopView, VornAccountBaseSetting.MainImageColor, "21B6F6FF" },
        { VornAllAccountView.VornServiceQuestionItemView, VornAccountBaseSetting.LinkColor, "2AB6F6FF" },
        { VornAllAccountView.CustomerServiceView, VornAccountBaseSetting.InputTipsColor, "ADADAFFF" },
        { VornAllAccountView.VornAccountPopView, VornAccountBaseSetting.InputCharColor, "707070FF" },
        { VornAllAccountView.VornCscMsgView, VornAccountBaseSetting.BackGroundColor, "E6E6E6FF" },
        { VornAllAccountView.ProblemSubmitView, VornAccountBaseSetting.BtnBackImage, "" },
    };

    [Theory]
    [MemberData(nameof(SettingCases))]
    public void TheDefaultTable(VornAllAccountView view, VornAccountBaseSetting setting, string value) =>
        Assert.Equal(value, VornCSCBaseView.Instance.FetchSettingWithKey(view, setting));

    /// <summary>
    /// The two colours trade places with the layout: landscape has a white title with blue
    /// characters, portrait the reverse.
    /// </summary>
    [Theory]
    [InlineData(true, "FFFFFFFF", "21B6F6FF")]
    [InlineData(false, "21B6F6FF", "FFFFFFFF")]
    public void TitleColoursFollowTheLayoutAtFirstUse(bool landscape, string title, string titleChar)
    {
        // The layout has to be set before Instance is read, because the title colours are chosen
        // when the skin is first used.
        VornCSCDataManager.Instance.isLandscape = landscape;
        VornCSCBaseView skin = VornCSCBaseView.Instance;
        // Turning the layout round after first use must change nothing: the expected colours still
        // belong to the layout that was set first.
        VornCSCDataManager.Instance.isLandscape = !landscape;
        Assert.Equal(title, skin.FetchSettingWithKey(VornAllAccountView.CustomerServiceView, VornAccountBaseSetting.TitleColor));
        Assert.Equal(titleChar, skin.FetchSettingWithKey(VornAllAccountView.CustomerServiceView, VornAccountBaseSetting.TitleCharColor));
    }

    [Fact]
    public void OverridesApplyToOneViewOrToAll()
    {
        VornCSCBaseView skin = VornCSCBaseView.Instance;
        // An override for one view must not leak: the same setting of VornChoosePopView keeps its
        // default below.
        skin.LoadViewCustomSetting(VornAllAccountView.VornCscMsgView, VornAccountBaseSetting.MainImageColor, "112233FF");
        Assert.Equal("112233FF", skin.FetchSettingWithKey(VornAllAccountView.VornCscMsgView, VornAccountBaseSetting.MainImageColor));
        Assert.Equal("21B6F6FF", skin.FetchSettingWithKey(VornAllAccountView.VornChoosePopView, VornAccountBaseSetting.MainImageColor));
        // Unlike the call above, this one takes no view and writes the setting for all of them,
        // which the loop over the enum confirms.
        skin.LoadDefultSetting(VornAccountBaseSetting.BtnImage, "VornService_Dot");
        Assert.All(Enum.GetValues<VornAllAccountView>(), v => Assert.Equal("VornService_Dot", skin.FetchSettingWithKey(v, VornAccountBaseSetting.BtnImage)));
    }

    /// <summary>
    /// A page type without a row in the skin, which sends its lookups down the fallback path.
    /// </summary>
    sealed class UnlistedPage : VornCSCBaseUIView
    {
    }

    [Fact]
    public void AViewTheSkinDoesNotListUsesTheFirstRowAndLogsEachLookup()
    {
        // CustomerServiceView is the row the fallback reads, so a change made here is visible
        // through the unlisted page.
        VornCSCBaseView.Instance.LoadViewCustomSetting(VornAllAccountView.CustomerServiceView, VornAccountBaseSetting.TipsColor, "");
        UnlistedPage page = new SceneObject("Page").AddComponent<UnlistedPage>();
        Assert.Equal(VornCSCBaseUIView.EmptySettingColor, page.LoadColorWithSetting(VornAccountBaseSetting.TipsColor));
        Assert.Equal(CscHexColor.Parse("21B6F6FF"), page.LoadColorWithSetting(VornAccountBaseSetting.MainImageColor));
        // Reading colours alone does not initialise the page.
        Assert.False(page.isInitialized);
        // Two lookups give two warnings naming the page type: the fallback is reported each time,
        // not just once.
        Assert.Equal(2, _centre.Log.MessagesAt(LogLevel.Warning).Count(m => m.Contains(nameof(UnlistedPage))));
    }

    [Fact]
    public void AnEmptyColourLeavesTheTextAlone()
    {
        VornCSCBaseView.Instance.LoadViewCustomSetting(VornAllAccountView.CustomerServiceView, VornAccountBaseSetting.TipsColor, "");
        UnlistedPage page = new SceneObject("Page").AddComponent<UnlistedPage>();
        Text text = new SceneObject("T").AddComponent<Text>();
        // Red differs from the colours in play here, so an unwanted write to the text would be
        // noticed.
        text.color = Color.red;
        page.LoadUISettingTextColor(VornAccountBaseSetting.TipsColor, text);
        Assert.Equal(Color.red, text.color);
        page.LoadUISettingTextColor(VornAccountBaseSetting.MainImageColor, text);
        Assert.Equal(CscHexColor.Parse("21B6F6FF"), text.color);
    }

    [Fact]
    public void ASpriteSettingShowsTheAtlasSpriteAndAnEmptyOneHidesTheImage()
    {
        UnlistedPage page = new SceneObject("Page").AddComponent<UnlistedPage>();
        Image image = new SceneObject("I").AddComponent<Image>();
        // With no sprite configured, the image's whole object is switched off.
        page.LoadUISettingImage(VornAccountBaseSetting.BtnImage, image, true);
        Assert.False(image.sceneObject.activeSelf);
        VornCSCBaseView.Instance.LoadDefultSetting(VornAccountBaseSetting.BtnImage, "VornService_Check");
        // The second load has to switch the object on again as well as set the sprite, since the
        // first load left it inactive.
        page.LoadUISettingImage(VornAccountBaseSetting.BtnImage, image, true);
        Assert.True(image.sceneObject.activeSelf);
        Assert.Equal("VornService_Check", image.sprite!.name);
        Assert.Equal(new Vector2(32f, 32f), image.rectTransform.sizeDelta);
    }

    /// <summary>
    /// Builds a day wheel with the entries "01" up to count. The selected argument is a zero-based
    /// index, so Wheel(31, 30) starts on "31". Leaving selectable at 0 sets no limit: such a wheel
    /// can still be turned to "03".
    /// </summary>
    VornScrollViewControl Wheel(int count, int selected, int selectable = 0)
    {
        SceneObject view = EngineObject.Instantiate(ResourceRegistry.Load<ObjectTemplate>("ServiceSDK/Landscape/ChoosePopView")!, _centre.Canvas.transform);
        // The canvas and the popup content are switched on before the control is added, because an
        // inactive parent keeps everything below it inactive.
        _centre.Canvas.SetActive(true);
        view.transform.Find("ChoosePopContent")!.sceneObject.SetActive(true);
        // The popup's panels share one template, so the others are hidden to leave the time wheels
        // alone under the pointer.
        foreach (string other in new[] { "activeChooseView", "accountChooseView", "errorChooseView", "noticeMsgView", "noticeInputView" })
            view.transform.Find("ChoosePopContent/" + other)!.sceneObject.SetActive(false);
        var wheel = view.transform.Find("ChoosePopContent/timeChooseView/dayChooseView")!.sceneObject.AddComponent<VornScrollViewControl>();
        wheel.LoadData(Enumerable.Range(1, count).Select(i => i.ToString("D2")).ToList(), null, selected, selectable);
        return wheel;
    }

    [Fact]
    public void EntriesFadeWithTheirDistanceFromTheCentreLine()
    {
        VornScrollViewControl wheel = Wheel(31, 10);
        Assert.Equal(ChoosePopViewTemplate.EntryHeight, wheel.itemHeight);
        Assert.Equal(240f, wheel.contentParentHeight);
        float h = wheel.itemHeight, parent = wheel.contentParentHeight;
        // Covers rows 7 to 13 around the selected row 10. Opacity drops by one entry height over
        // the parent height per row of distance, and a row three away is fully transparent.
        float[] expected = { 0f, 1f - 2f * h / parent, 1f - h / parent, 1f, 1f - h / parent, 1f - 2f * h / parent, 0f };
        float[] alphas = wheel.textList.Skip(7).Take(7).Select(t => t.color.a).ToArray();
        Assert.Equal(expected, alphas, new FloatTolerance(1e-5f));
        Assert.Equal((Color)wheel.itemColor_select, wheel.textList[10].color);
        // The selected row has its own colour, while its neighbour is mid grey with the fade
        // applied to alpha only.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f - h / parent), wheel.textList[11].color);
    }

    [Fact]
    public void LimitingTheDaysMovesALaterSelectionToTheLastDay()
    {
        VornScrollViewControl wheel = Wheel(31, 30);
        var changes = new List<string>();
        // The handler is attached after the wheel is loaded, so the list records only what the new
        // limit causes.
        wheel.onSelectChange = (_, text) => changes.Add(text);
        // The limit is a count, not an index: 28 leaves index 27, "28", as the last choice, and
        // the selection at index 30 is pulled back to it.
        wheel.SetMaxSelet(28);
        Assert.Equal(27, wheel.seletIndex);
        Assert.Equal("28", wheel.seletItem);
        // A selected row rests at its index plus one half, in entry heights, so index 27 gives
        // 27.5.
        Assert.Equal(27.5f * wheel.itemHeight, wheel.conentRect!.anchoredPosition.y);
        // Rows beyond the limit stay in the list and are only made transparent.
        Assert.All(wheel.textList.Skip(28), t => Assert.Equal(0f, t.color.a));
        Assert.Equal(new[] { "28" }, changes);
    }

    [Fact]
    public void DraggingStopsHalfAnEntryAboveTheFirstAndReleaseSnapsBack()
    {
        VornScrollViewControl wheel = Wheel(12, 2);
        _centre.Step();
        Vector2 start = CentreFixture.ScreenPoint(wheel.transform);
        // One event object serves the whole drag, with only its position changed between calls.
        var data = new PointerEventData(EventSystem.current!) { position = start };
        wheel.OnBeginDrag(data);
        // The pointer travels 400 units down, while the content has only three entry heights to
        // go, from 2.5 at index 2 to the stop at -0.5.
        for (int step = 1; step <= 20; step++)
        {
            data.position = start + new Vector2(0f, -20f * step);
            wheel.OnDrag(data);
        }
        Assert.Equal(-0.5f * wheel.itemHeight, wheel.conentRect!.anchoredPosition.y);
        Assert.Equal(0, wheel.seletIndex);
        // The last accepted pointer position was 140 below the start: the drag resumes from there.
        data.position = start + new Vector2(0f, -120f);
        wheel.OnDrag(data);
        Assert.Equal(-0.5f * wheel.itemHeight + 20f, wheel.conentRect.anchoredPosition.y);
        // Release moves the content to the resting place of the nearest permitted row, here 0.5
        // entry heights for index 0.
        wheel.OnEndDrag(data);
        Assert.Equal(0.5f * wheel.itemHeight, wheel.conentRect.anchoredPosition.y);
        Assert.Equal("01", wheel.seletItem);
    }

    [Fact]
    public void DraggingByTheMouseTurnsTheWheel()
    {
        VornScrollViewControl wheel = Wheel(12, 0);
        _centre.Step();
        Vector2 start = CentreFixture.ScreenPoint(wheel.transform);
        Input.State.SetMousePosition(start);
        // Position, press and each move get a frame of their own, so the event system sees a press
        // followed by a drag and not a single jump.
        _centre.Step();
        Input.State.SetMouseButton(0, true);
        _centre.Step();
        for (int i = 1; i <= 6; i++)
        {
            Input.State.SetMousePosition(start + new Vector2(0f, 20f * i));
            _centre.Step();
        }
        Input.State.SetMouseButton(0, false);
        _centre.Step();
        // Moving the pointer up brings later rows to the centre; after release the wheel rests on
        // index 2, hence 2.5 entry heights.
        Assert.Equal("03", wheel.seletItem);
        Assert.Equal(2.5f * wheel.itemHeight, wheel.conentRect!.anchoredPosition.y);
    }

    [Fact]
    public void TheAccountKindsNameThePlaceholderAndTheInputKeepsThirtyCharacters()
    {
        // The placeholder is the prefix text joined to the text of the chosen kind, and the space
        // between them belongs to the prefix.
        VornSDKLanguageService.Instance.SetLangFromGame(new Dictionary<string, string>
        {
            ["VORN_CSC_POPVIEW_CHOOSE_INPUT"] = "Enter ",
            ["VORN_CSC_POPVIEW_CHOOSE_ACCOUNT"] = "account",
            ["VORN_CSC_POPVIEW_CHOOSE_TEAMNAME"] = "team name",
            ["VORN_CSC_POPVIEW_CHOOSE_GAMEID"] = "game id",
        });
        VornChoosePopView.ShowPopViewWithType(VornPopType.account, "");
        _centre.Step();
        VornAccountPopView account = _centre.View<VornAccountPopView>()!;
        Assert.Equal("Enter account", account._inputPlaceholder!.text);
        // The items are numbered from 1 in the template, so checks[0] is the mark of selectItem1.
        Image[] checks = Enumerable.Range(1, 3).Select(i => account.Find<Image>($"accountClassView/selectItem{i}/unSelectImage/selectImage")!).ToArray();
        Assert.Equal(new[] { true, false, false }, checks.Select(c => c.sceneObject.activeSelf));
        Assert.All(checks, c => Assert.NotNull(c.sceneObject.GetComponent<PlatformSetSymmetry>()));
        account.DidSelectType(3);
        Assert.Equal("Enter game id", account._inputPlaceholder.text);
        Assert.Equal(new[] { false, false, true }, checks.Select(c => c.sceneObject.activeSelf));
        // A kind without an item clears every mark, yet the number is still stored in _selectType.
        account.DidSelectType(7);
        Assert.All(checks, c => Assert.False(c.sceneObject.activeSelf));
        Assert.Equal(7, account._selectType);

        // One character more than the field keeps, so the paste must lose exactly the last one.
        Clipboard.text = new string('7', 31);
        // The click gives the field the focus, which the paste shortcut needs to reach it.
        _centre.Click(CentreFixture.ScreenPoint(account._accountInput!.transform));
        Input.State.SetKey(KeyCode.LeftControl, true);
        Input.State.SetKey(KeyCode.V, true);
        _centre.Step();
        Input.State.SetKey(KeyCode.LeftControl, false);
        Input.State.SetKey(KeyCode.V, false);
        Assert.Equal(new string('7', 30), account._accountInput.text);
        Assert.Equal(CscHexColor.Parse("707070FF"), account._accountInput.textComponent!.color);
        Assert.Equal(CscHexColor.Parse("ADADAFFF"), account._inputPlaceholder.color);
    }

    [Fact]
    public void EndingTheAccountEditDropsEmoji()
    {
        VornChoosePopView.ShowPopViewWithType(VornPopType.account, "");
        _centre.Step();
        VornAccountPopView account = _centre.View<VornAccountPopView>()!;
        // Without its listeners the field does no work of its own when text is assigned, so the
        // cleaning seen below comes from AccountEndEdit.
        account._accountInput!.onValueChanged.RemoveAllListeners();
        // The emoji takes two chars, a surrogate pair, and both must go; the replacement character
        // U+FFFD is dropped as well.
        account._accountInput.text = "a😀b\uFFFDc";
        account.AccountEndEdit(account._accountInput.text);
        Assert.Equal("abc", account._accountInput.text);
    }
}

/// <summary>
/// Lets the sequence form of Assert.Equal compare computed alphas that differ only by rounding.
/// </summary>
sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
    /// <summary>
    /// Values within the tolerance count as equal and equal values need equal hash codes, so a
    /// constant is the one result that fits every pair.
    /// </summary>
    public int GetHashCode(float value) => 0;
}
