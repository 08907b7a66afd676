/*
 * Builds three screens in code as object templates, each a callback that fills in a root object.
 * Investment and Experience pair a controller with an Animation whose clip events name a
 * controller method and pass a step number counted from 1, so the clip's timing drives the screen.
 * SuperStar has no clip; its controller is handed the video player, audio source and picture
 * directly. Object names such as "Bar" or "mesh_1" and the clip name are set here as plain strings
 * or constants, so check the controllers before changing them.
 */
using Client.Content.Resources;
using Client.Content.Widgets;
using Client.Effects;
using Engine;
using Engine.UI;

namespace Client.Content.Stadium;

/// <summary>
/// The templates of the three animated screens: the event screen whose clip reorders its four cards,
/// the star player's skill video panel, and the experience animation with its bar, four picture meshes
/// and the clip that calls each step.
/// </summary>
public static class UiEffectsScreens
{
    public const string InvestmentPath = "UI/Investment/Prefabs/InvestmentAnim";
    public const string SuperStarPath = "UI/SuperStar/Prefabs/SuperStarPlayCanvas";
    public const string ExperiencePath = ExperienceAnimationController.ANIMATION_PATH + "ExperienceAnimation";

    /// <summary>The experience clip's steps: an event a step, one more than the four meshes so that four ids end too.</summary>
    public static readonly float[] ExperienceStepTimes = { 0.5f, 2f, 3.5f, 5f, 6.5f };

    /// <summary>The event screen's clip: the four orders in turn, 0.75 s apart.</summary>
    public static readonly float[] InvestmentEventTimes = { 0.75f, 1.5f, 2.25f, 3f };

    /// <summary>
    /// One colour a card, read by card index, so it needs at least as many entries as Investment
    /// makes cards.
    /// </summary>
    static readonly Color32[] CardColours =
    {
        new(230, 80, 60, 255), new(60, 160, 230, 255), new(90, 200, 90, 255), new(240, 200, 60, 255),
    };

    public static ObjectTemplate Investment() => ObjectTemplate.Create("InvestmentAnim", root =>
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(360f, 120f);
        for (int i = 0; i < 4; i++)
        {
            // Cards are named "1" to "4" and centred at x = -120, -40, 40 and 120. They are 110
            // wide but only 80 apart, so neighbours overlap by 30 and their order shows.
            Image card = UiBuild.Image((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), root.transform, new Vector2(110f, 110f), CardColours[i], new Vector2(-120f + 80f * i, 0f));
            card.raycastTarget = false;
        }
        root.AddComponent<InvestmentAnimController>();
        // The length must stay beyond the last event at 3 s. The loop restarts at 3.5 s, so order
        // 1 follows order 4 after 1.25 s rather than the usual 0.75 s.
        var clip = new AnimationClip("investment") { length = 3.5f, wrapMode = WrapMode.Loop };
        // The event carries i + 1, so 0.75 s sends 1 and 3 s sends 4. Using nameof keeps the
        // event's target in step if the method is renamed.
        for (int i = 0; i < InvestmentEventTimes.Length; i++) clip.AddEvent(new AnimationEvent(InvestmentEventTimes[i], nameof(InvestmentAnimController.AnimEvent), i + 1));
        Animation animation = root.AddComponent<Animation>();
        animation.AddClip(clip, clip.name);
        // Makes the clip the component's default, besides adding it under its name; the experience
        // screen sets no default.
        animation.clip = clip;
    });

    public static ObjectTemplate SuperStar() => ObjectTemplate.Create("SuperStarPlayCanvas", root =>
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(640f, 400f);
        // This "bg" covers the whole root and takes the clicks of its Button. A second "bg" sits
        // under "Panel", so a search by name has to say which parent it means.
        Image close = UiBuild.Image("bg", root.transform, new Vector2(640f, 400f), new Color(0f, 0f, 0f, 0.6f));
        close.sceneObject.AddComponent<Button>();
        RawImage picture = UiBuild.Rect("Video", root.transform, new Vector2(480f, 270f), new Vector2(0f, 40f)).sceneObject.AddComponent<RawImage>();
        RectTransform panel = UiBuild.Rect("Panel", root.transform, new Vector2(480f, 100f), new Vector2(0f, -140f));
        UiBuild.Label("Text", panel, new Vector2(300f, 30f), "", 22, new Vector2(40f, 30f));
        UiBuild.Label("Tips", panel, new Vector2(300f, 24f), "", 16, new Vector2(40f, 0f));
        UiBuild.Image("TicNameBg", panel, new Vector2(120f, 24f), new Color(0.9f, 0.7f, 0.2f, 1f), new Vector2(160f, 30f));
        Image icons = UiBuild.Image("bg", panel, new Vector2(80f, 80f), Color.white, new Vector2(-190f, 0f));
        UiBuild.Image("icon", icons.transform, new Vector2(60f, 60f), Color.white);
        // Centred on the same point as "Video", (0, 40), and created after it, so it comes later
        // among the root's children.
        Image play = UiBuild.Image("PlayBtn", root.transform, new Vector2(80f, 80f), new Color(1f, 1f, 1f, 0.85f), new Vector2(0f, 40f));
        play.sceneObject.AddComponent<Button>();
        SuperStarPlayCanvasController controller = root.AddComponent<SuperStarPlayCanvasController>();
        // The controller's references are assigned here, so the video, audio and picture must
        // exist before the template is finished.
        controller.video = root.AddComponent<VideoPlayer>();
        controller.audio = root.AddComponent<AudioSource>();
        controller.image = picture;
    });

    public static ObjectTemplate Experience() => ObjectTemplate.Create("ExperienceAnimation", root =>
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(600f, 400f);
        RectTransform msg = UiBuild.Rect("msg", root.transform, new Vector2(560f, 80f), new Vector2(0f, -150f));
        Image barBg = UiBuild.Image("BarBg", msg, new Vector2(520f, 16f), new Color(0.15f, 0.15f, 0.2f, 1f), new Vector2(0f, 20f));
        // The bar starts with zero width, so it is empty until something widens it.
        Image bar = UiBuild.Image("Bar", barBg.transform, new Vector2(0f, 16f), new Color(0.95f, 0.55f, 0.1f, 1f));
        // Anchors and pivot sit at the left middle of "BarBg", so added width grows rightward from
        // the left edge; 260 would fill half of the 520 background.
        bar.rectTransform.anchorMin = bar.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        bar.rectTransform.pivot = new Vector2(0f, 0.5f);
        RectTransform textBar = UiBuild.Rect("TextBar", msg, new Vector2(520f, 30f), new Vector2(0f, -15f));
        UiBuild.Label("Text", textBar, new Vector2(520f, 30f), "", 18);
        // The shader must already be registered when this runs; the screen factory in
        // UiEffectsContent does that before it asks for the template.
        Shader meshShader = Shader.Find(UiEffectsShaders.ExperienceMesh);
        for (int i = 0; i < 4; i++)
        {
            var mesh = new SceneObject("mesh_" + (i + 1));
            mesh.transform.SetParent(root.transform, false);
            // Puts the four meshes at x = -195, -65, 65 and 195, evenly spaced about the centre.
            mesh.transform.localPosition = new Vector3(-195f + 130f * i, 40f, 0f);
            mesh.transform.localScale = new Vector3(110f, 110f, 1f);
            mesh.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad();
            // Each mesh has a material of its own, so changing the picture on one leaves the other
            // three as they are.
            var material = new Material(meshShader) { name = "ExperienceMesh" + (i + 1) };
            // "_node_2665" is the one texture the ExperienceMesh shader samples, so a picture set
            // under another name would not appear.
            material.SetTexture("_node_2665", Pictures.Square("experience_default" + (i + 1), 32, new Color32(70, 70, 90, 255), new Color32(200, 200, 220, 255)));
            mesh.AddComponent<MeshRenderer>().sharedMaterial = material;
        }
        var clip = new AnimationClip(ExperienceAnimationController.ClipName) { length = ExperienceAnimationController.TIME, wrapMode = WrapMode.Once };
        // Sends steps 1 to 5, at 0.5 s to 6.5 s. The clip's length comes from the controller's
        // TIME, so a change to either must keep the last step inside the clip.
        for (int i = 0; i < ExperienceStepTimes.Length; i++) clip.AddEvent(new AnimationEvent(ExperienceStepTimes[i], nameof(ExperienceAnimationController.OnAnimation), i + 1));
        Animation animation = root.AddComponent<Animation>();
        // Keeps the clip from starting by itself; it has to be played explicitly, by its ClipName,
        // since no default clip is set.
        animation.playAutomatically = false;
        animation.AddClip(clip, clip.name);
        root.AddComponent<ExperienceAnimationController>();
    });
}
