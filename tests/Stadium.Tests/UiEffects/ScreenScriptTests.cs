/*
 * Checks three scripted screens built from templates: the event screen with its card orders, the
 * star video panel and the experience animation with downloaded pictures. The constructor points
 * the data paths and the resource server at a temporary folder, so downloads read local files that
 * OnServer or the star helper wrote beforehand. Some tests call the animation steps directly to
 * isolate one effect, others let the clips run by stepping time. Those settings and the asset
 * managers are static, so Dispose resets them before the folder is deleted.
 */
using Client.Boot;
using Client.Content.Stadium;
using Client.Effects;
using Client.Foundation;
using Client.Resources;
using Client.Services;
using Client.UI;
using Engine;
using Engine.UI;

namespace Stadium.Tests.UiEffects;

[Collection(UiEffectsCollection.Name)]
public sealed class ScreenScriptTests : UiFixture
{
    /// <summary>
    /// A fresh folder for each test, with persistent, streaming and server directories below it.
    /// </summary>
    readonly string _root = Directory.CreateTempSubdirectory("screens-").FullName;

    public ScreenScriptTests()
    {
        // Registered before any template is instantiated, so the screens' materials can find their
        // shaders.
        UiEffectsShaders.Register();
        Application.SetPersistentDataPath(Path.Combine(_root, "persistent"));
        Application.SetStreamingAssetsPath(Path.Combine(_root, "streaming"));
        // A file URL makes the download code read from the local folder without a network.
        VersionController.RESOURCES_SERVER = "file://" + Path.Combine(_root, "server") + "/";
        // The path "experience" under the base "res" matches the folder that OnServer writes to.
        // If one changes, the other must follow.
        LoadNetworkAssetsManager.instance.SetData("[{\"type\":7,\"path1\":\"experience\",\"path2\":\"experience\"}]", "res");
    }

    public override void Dispose()
    {
        VersionController.RESOURCES_SERVER = null;
        LoadNetworkAssetMgr.Instance.SetInstanceNull();
        LoadNetworkAssetsManager.Instance.SetInstanceNull();
        Application.SetStreamingAssetsPath(null);
        Application.SetPersistentDataPath(null);
        base.Dispose();
        // A picture download may still be writing its file as the test ends.
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    static SceneObject Make(ObjectTemplate template) => EngineObject.Instantiate(template);

    // ---- The event screen ----

    public static TheoryData<int, string, int?> Orders => new()
    {
        { 1, "2413", 0 },
        { 2, "1234", 1 },
        { 3, "3142", 3 },
        { 4, "4321", 2 },
        { 0, "1234", null },
        { 5, "1234", null },
    };

    /// <summary>
    /// The reported number is not simply the key less one: key 3 reports 3 and key 4 reports 2.
    /// Keys outside 1 to 4 leave the cards alone and report nothing, so told stays null.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void EachKeyPutsTheCardsInItsOrderAndReportsItsNumber(int key, string order, int? reported)
    {
        SceneObject screen = Make(UiEffectsScreens.Investment());
        var controller = screen.GetComponent<InvestmentAnimController>()!;
        int? told = null;
        controller.animEventFunc = n => told = n;
        controller.AnimEvent(key);
        // Reads the card names in sibling order, which is what the key rearranges.
        string seen = string.Concat(Enumerable.Range(0, 4).Select(i => screen.transform.GetChild(i).name));
        Assert.Equal(order, seen);
        Assert.Equal(reported, told);
        Assert.True(controller.haveInit);
    }

    [Fact]
    public void TheEventScreensClipCallsTheOrdersInTurn()
    {
        SceneObject screen = Make(UiEffectsScreens.Investment());
        var told = new List<int>();
        screen.GetComponent<InvestmentAnimController>()!.animEventFunc = told.Add;
        Step(33);
        // These are the numbers of keys 1, 2, 3 and 4 in sequence, so the clip itself fires the
        // events without any direct call.
        Assert.Equal(new[] { 0, 1, 3, 2 }, told);
    }

    // ---- The star video ----

    (SuperStarPlayCanvasController star, SceneObject root) Star(bool shipVideo)
    {
        // The file has to be in place before the panel exists, as the panel may look for it from
        // then on.
        if (shipVideo) UiEffectsFiles.WriteStreaming(Application.streamingAssetsPath);
        SceneObject root = Make(UiEffectsScreens.SuperStar());
        return (root.GetComponent<SuperStarPlayCanvasController>()!, root);
    }

    [Fact]
    public void OneTextAndOneSpriteFillOnlyTheTitleAndTheIcon()
    {
        (SuperStarPlayCanvasController star, SceneObject root) = Star(shipVideo: true);
        Sprite sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
        // Remembered because a list with one sprite must fill the icon only and leave the
        // background as it was.
        Sprite before = root.transform.Find("Panel/bg")!.GetComponent<Image>()!.sprite!;
        star.SetData(new List<string> { "Dunk" }, new List<Sprite> { sprite }, 1, false);
        Assert.Equal("Dunk", root.transform.Find("Panel/Text")!.GetComponent<Text>()!.text);
        Assert.Equal("", root.transform.Find("Panel/Tips")!.GetComponent<Text>()!.text);
        Assert.Same(sprite, root.transform.Find("Panel/bg/icon")!.GetComponent<Image>()!.sprite);
        Assert.Same(before, root.transform.Find("Panel/bg")!.GetComponent<Image>()!.sprite);
        Assert.False(root.transform.Find("Panel/TicNameBg")!.sceneObject.activeSelf);
        // The third argument of SetData, 1, ends up in the file name.
        Assert.Equal("Video/Skill_1.mp4", star.file);
    }

    [Fact]
    public void APlayBeforePreparationStartsInTheFirstFrameAfterItAndTheEndTurnsGrey()
    {
        (SuperStarPlayCanvasController star, SceneObject root) = Star(shipVideo: true);
        RawImage image = star.image!;
        Assert.Equal(Color.black, image.color);
        int finished = 0;
        star.finishCb = () => finished++;
        // Played before there is a prepared video: the request is remembered and only the button
        // reacts at once.
        star.Play();
        Assert.False(root.transform.Find("PlayBtn")!.sceneObject.activeSelf);
        star.file = UiEffectsFiles.SkillVideo;
        star.Prepare();
        // Preparation takes an unknown number of frames, so the test waits for it and then allows
        // exactly one more frame for playback to begin.
        Engine.StepUntil(() => star.video!.isPrepared, "the preparation", 0.05f);
        Step(1, 0.05f);
        Assert.True(star.IsPlaying());
        Assert.IsType<Texture2D>(image.texture);
        // 70 frames of 0.05 s are 3.5 s, enough to pass the end of the video. The callback count
        // of 1 shows that the end is handled only once.
        Step(70, 0.05f);
        Assert.False(star.IsPlaying());
        Assert.Equal(1, finished);
        Assert.Equal(Util.HexToColor("646464FF"), image.color);
        Assert.True(root.transform.Find("PlayBtn")!.sceneObject.activeSelf);
    }

    [Fact]
    public void TheStarVideosMissingFileLeavesThePanelBlackAndPlayOnlyHidesTheButton()
    {
        (SuperStarPlayCanvasController star, SceneObject root) = Star(shipVideo: false);
        // A null sprite list is accepted, and the missing file shows up as a warning with its
        // name, not as an exception.
        star.SetData(new List<string> { "Dunk", "Tip" }, null, 1, true);
        Step(20);
        Assert.False(star.IsPlaying());
        Assert.Equal(Color.black, star.image!.color);
        Assert.False(root.transform.Find("PlayBtn")!.sceneObject.activeSelf);
        Assert.Contains(Engine.Log.MessagesAt(LogLevel.Warning), m => m.Contains("Video/Skill_1.mp4"));
    }

    [Fact]
    public void ATapOnTheCloseAreaRemovesThePanelAndItsListener()
    {
        (SuperStarPlayCanvasController star, SceneObject root) = Star(shipVideo: true);
        star.Play();
        // The listener sits on the video image's object. Its handler is checked before closing, so
        // that its absence afterwards means something.
        EventListener listener = EventListener.Get(star.image!.sceneObject);
        Assert.NotNull(listener.onPointerDown);
        root.transform.Find("bg")!.GetComponent<Button>()!.onClick.Invoke();
        // Destruction takes effect with the frame, so the panel is only tested for life after a
        // step.
        Step();
        Assert.False(root.IsAlive());
        // Holds if the listener died with the panel or if it lives on without a handler.
        Assert.False(listener.IsAlive() && listener.onPointerDown != null);
    }

    // ---- The experience animation ----

    void OnServer(int id) => UiEffectsFiles.WriteExperienceOne(Path.Combine(_root, "server", "res", "experience"), id);

    ExperienceAnimationController Experience()
    {
        SceneObject root = Make(UiEffectsScreens.Experience());
        return root.GetComponent<ExperienceAnimationController>()!;
    }

    /// <summary>
    /// Mesh names count from 1 while TextureAt counts from 0, so mesh_1 shows the texture at index
    /// 0.
    /// </summary>
    static Material MeshMaterial(ExperienceAnimationController experience, int number)
        => experience.transform.Find("mesh_" + number)!.GetComponent<MeshRenderer>()!.GetSharedMaterialAt(0)!;

    /// <summary>Lets the delayed loads start (0.3 s apart), then waits for the downloads without game time passing.</summary>
    void Download(ExperienceAnimationController experience, int expected)
    {
        // Twelve frames of 0.1 s are 1.2 s, long enough for four loads to start.
        Step(12, 0.1f);
        Engine.StepUntil(() => Enumerable.Range(0, 4).Count(i => experience.TextureAt(i) != null) >= expected, "the pictures");
    }

    [Fact]
    public void TwoIdsShowTheirPicturesAndTipsAndTheThirdStepEndsTheAnimation()
    {
        OnServer(1);
        OnServer(2);
        LanguageService.Instance.Strings["Experience/Animation/Tip2"] = "tip two";
        ExperienceAnimationController experience = Experience();
        Assert.False(experience.sceneObject.activeSelf);
        int finished = 0;
        // The ids are in reverse on purpose: step 1 must show the first listed id, 2, with its
        // tip, and not id 1.
        experience.Play(new List<int> { 2, 1 }, () => finished++);
        Download(experience, 2);
        Assert.True(experience.sceneObject.activeSelf);

        experience.OnAnimation(1);
        Assert.Same(experience.TextureAt(0), MeshMaterial(experience, 1).GetTexture("_node_2665"));
        Assert.Equal("tip two", experience.transform.Find("msg/TextBar/Text")!.GetComponent<Text>()!.text);
        experience.OnAnimation(2);
        Assert.Equal(0, finished);
        // Two ids allow two steps, so the third goes past the list and calls the finish callback.
        experience.OnAnimation(3);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void APictureTheServerLacksLeavesTheMeshsOwnPictureAndTheDefaultTip()
    {
        OnServer(1);
        // Both strings exist, so the result shows the choice: without a picture the tip follows
        // the step number, 2, and not the listed id, 7.
        LanguageService.Instance.Strings["Experience/Animation/Tip2"] = "default two";
        LanguageService.Instance.Strings["Experience/Animation/Tip7"] = "seven";
        ExperienceAnimationController experience = Experience();
        // Taken before Play, to prove later that the mesh kept the picture it came with.
        Texture own = MeshMaterial(experience, 2).GetTexture("_node_2665")!;
        experience.Play(new List<int> { 1, 7 }, null);
        // Only one picture can arrive. The extra steps afterwards give the failing request time to
        // end.
        Download(experience, 1);
        Step(5);
        experience.OnAnimation(2);
        Assert.Null(experience.TextureAt(1));
        Assert.Same(own, MeshMaterial(experience, 2).GetTexture("_node_2665"));
        Assert.Equal("default two", experience.transform.Find("msg/TextBar/Text")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void AnIdListedTwiceStoresItsPictureAtItsFirstPlaceOnly()
    {
        OnServer(3);
        ExperienceAnimationController experience = Experience();
        // A finished download is stored at the first place where its id is found, so the second
        // place stays empty.
        experience.Play(new List<int> { 3, 3 }, null);
        Download(experience, 1);
        Step(5);
        Assert.NotNull(experience.TextureAt(0));
        Assert.Null(experience.TextureAt(1));
    }

    [Fact]
    public void OnlyTheFirstFourIdsAreTakenSoAFifthStepEnds()
    {
        for (int id = 1; id <= 4; id++) OnServer(id);
        ExperienceAnimationController experience = Experience();
        int finished = 0;
        experience.Play(new List<int> { 1, 2, 3, 4, 5, 6 }, () => finished++);
        Download(experience, 4);
        // Step 4 is still within the four ids kept. Step 5 ends the animation although six were
        // passed, because ids 5 and 6 were dropped.
        experience.OnAnimation(4);
        Assert.Equal(0, finished);
        experience.OnAnimation(5);
        Assert.Equal(1, finished);
        // Missing localization strings may log errors here, so only other errors count.
        Assert.DoesNotContain(Engine.Log.MessagesAt(LogLevel.Error), m => !m.StartsWith("Localization", StringComparison.Ordinal));
    }

    [Fact]
    public void APictureReplacedInItsSlotIsDestroyedAndDestructionFreesTheRest()
    {
        OnServer(1);
        ExperienceAnimationController experience = Experience();
        experience.Play(new List<int> { 1 }, null);
        Download(experience, 1);
        Texture2D first = experience.TextureAt(0)!;
        // Loads id 1 again into the slot it already fills. The wait compares references, because
        // the slot is never seen as empty by the test.
        experience.SaveTes(1);
        Engine.StepUntil(() => experience.TextureAt(0) != first, "the second download");
        Step();
        Assert.False(first.IsAlive());
        Texture2D second = experience.TextureAt(0)!;
        // The downloaded texture is owned by the controller, so destroying the screen must free it
        // too.
        EngineObject.Destroy(experience.sceneObject);
        Step();
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void TheBarFillsInSevenSecondsAndTheClipCallsEachStep()
    {
        ExperienceAnimationController experience = Experience();
        var finished = new List<float>();
        experience.Play(new List<int> { 1, 2 }, () => finished.Add(Time.time));
        RectTransform bar = (RectTransform)experience.transform.Find("msg/BarBg/Bar")!;
        // At 3.8 s the bar has run for 3.5 of its 7 s after the 0.3 s start delay, about half of
        // 520. The next 4 s carry it past the end.
        Step(38, 0.1f);
        Assert.InRange(bar.sizeDelta.x, 200f, 320f);
        Step(40, 0.1f);
        Assert.Equal(520f, bar.sizeDelta.x, 2);
        // Started at 0.3 s, the third step comes 3.5 s into the clip.
        Assert.Single(finished);
        Assert.InRange(finished[0], 3.75f, 4.05f);
    }

    [Fact]
    public void StoppingCancelsTheStartAndEndsAtOnce()
    {
        ExperienceAnimationController experience = Experience();
        int finished = 0;
        experience.Play(new List<int> { 1 }, () => finished++);
        // Stopped before the 0.3 s delay has passed: the callback comes within the call, and a
        // second of frames shows that the delayed start never activates the object.
        experience.StopAnimation();
        Assert.Equal(1, finished);
        Step(10);
        Assert.False(experience.sceneObject.activeSelf);
    }

    [Fact]
    public void TheAnimationLocksInputForEightSeconds()
    {
        // The lock object must exist before the screen is created, because creation alone takes
        // the lock, without Play. 81 frames of 0.1 s are 8.1 s, just past the eight seconds.
        var lockObject = new SceneObject("ScreenLock");
        lockObject.AddComponent<ScreenLock>();
        Experience();
        Assert.Equal(1, ScreenLock.Instance!.LockCount);
        Step(81, 0.1f);
        Assert.Equal(0, ScreenLock.Instance.LockCount);
    }
}
