using Client.Content.Resources;
using Client.Content.Stadium;
using Client.Effects;
using Client.Resources;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Tools.LocalServers.Offline;

namespace Client.App;

/// <summary>
/// The "--ui-effects" addition to the match view: over the match, a panel with a sweeping glim, a badge
/// with a rotating one, a button whose clip drives a shine band, an effect image on its own clock, a
/// slanted bar at 0.6 and the experience animation of ids 1 and 2, whose pictures come from the
/// offline resource server. The effects' materials and templates are made in code, so the view keeps
/// code-made content in place of the shipped catalogue, as the widget gallery does.
/// </summary>
public static class UiEffectsView
{
    public const float BarValue = 0.6f;
    /// <summary>The layer of the experience's picture meshes, which only the view's mesh camera draws.</summary>
    public const int MeshLayer = 5;
    public static readonly Vector2 PanelSize = new(360f, 120f);
    public static readonly Vector2 PanelPosition = new(-380f, 200f);
    public static readonly Vector2 BarSize = new(300f, 24f);

    /// <summary>The parts a check looks at.</summary>
    public sealed record Parts(Image Panel, Image Badge, cpBtnEffect.GlimMatController Shine, VornVfxAnimationV2 Vfx, SlantedScrollbar Bar, ExperienceAnimationController Experience);

    public static Parts Build(EngineHost host)
    {
        foreach (UiEffectsShaders.Program p in UiEffectsShaders.Programs)
            RaylibShaderLibrary.Register(p.Name, p.Vertex, p.Fragment, p.Properties, 1, p.Queue);
        OfflineRun run = OfflineRun.Start();
        host.Quitting += run.Dispose;
        foreach (string line in run.Addresses()) Console.WriteLine("Offline run: " + line);
        var canvasObject = new SceneObject("UiEffects");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>().sortingOrder = 10;
        canvasObject.AddComponent<ShaderClock>();
        Transform canvas = canvasObject.transform;

        Image panel = Picture("Panel", canvas, PanelSize, PanelPosition, Pictures.Make("panel", 64, (u, v) => new Color32((byte)(40 + 20 * v), (byte)(70 + 30 * v), (byte)(140 + 40 * v), 255)));
        Image badge = Picture("Badge", canvas, new Vector2(110f, 110f), new Vector2(-110f, 200f), Pictures.Disc("badge", 64, new Color32(220, 170, 40, 255)));
        cpBtnEffect.GlimMatController shine = ShineButton(canvas);
        VornVfxAnimationV2 vfx = VfxImage(canvas);
        SlantedScrollbar bar = Bar(canvas);
        SceneObject experienceObject = EngineObject.Instantiate(ResourceRegistry.Load<ObjectTemplate>(UiEffectsScreens.ExperiencePath)!, canvas);
        ((RectTransform)experienceObject.transform).anchoredPosition = new Vector2(0f, -120f);
        MeshCamera(experienceObject);
        var experience = experienceObject.GetComponent<ExperienceAnimationController>()!;

        // The pictures are named by the asset configuration, which arrives from the resource server.
        run.ConnectClient(() => experience.Play(new List<int> { 1, 2 }, null));
        AddressableContent.Current = CodeAddressableContent.Shared;
        UIEffect.AddGlimSimple(panel, 1);
        UIEffect.AddRotateGlimSimple(badge, 1);
        bar.Value = BarValue;
        return new Parts(panel, badge, shine, vfx, bar, experience);
    }

    // The experience's picture meshes are 3D: a camera of their own draws them where the overlay's pixels are, over the match.
    static void MeshCamera(SceneObject experience)
    {
        foreach (MeshRenderer mesh in experience.GetComponentsInChildren<MeshRenderer>(true)) mesh.sceneObject.layer = MeshLayer;
        foreach (Camera other in Camera.allCameras) other.cullingMask &= ~(1 << MeshLayer);
        var cameraObject = new SceneObject("UiEffectsMeshCamera");
        cameraObject.transform.position = new Vector3(Screen.width / 2f, Screen.height / 2f, -100f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = Screen.height / 2f;
        camera.clearFlags = CameraClearFlags.Depth;
        camera.cullingMask = 1 << MeshLayer;
        camera.depth = 50f;
    }

    static Image Picture(string name, Transform parent, Vector2 size, Vector2 position, Texture2D texture)
    {
        var obj = new SceneObject(name);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        Image image = obj.AddComponent<Image>();
        image.sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f));
        image.raycastTarget = false;
        return image;
    }

    // Built inactive: the band's material copy is made when the button is created, from the material set here.
    static cpBtnEffect.GlimMatController ShineButton(Transform canvas)
    {
        Image button = Picture("ShineButton", canvas, new Vector2(220f, 80f), new Vector2(120f, 200f), Pictures.Square("button", 32, new Color32(40, 130, 70, 255), new Color32(200, 240, 210, 255)));
        button.sceneObject.SetActive(false);
        var shine = button.sceneObject.AddComponent<cpBtnEffect.GlimMatController>();
        shine.material = new Material(Shader.Find(UiEffectsShaders.ShineSweep)) { name = "ShineBand" };
        shine.Angle = 70f;
        shine.Scale = 1f;
        var clip = new AnimationClip("shine") { length = 1.5f, wrapMode = WrapMode.Loop };
        clip.SetCurve("", typeof(cpBtnEffect.GlimMatController), nameof(shine.Transfrom), AnimationCurve.Linear(0f, -1.2f, 1.5f, 1.2f));
        Animation animation = button.sceneObject.AddComponent<Animation>();
        animation.AddClip(clip, clip.name);
        animation.clip = clip;
        button.sceneObject.SetActive(true);
        return shine;
    }

    static VornVfxAnimationV2 VfxImage(Transform canvas)
    {
        Image image = Picture("VfxImage", canvas, new Vector2(160f, 110f), new Vector2(380f, 200f), Pictures.Stripes("vfx", 64, new Color32(120, 40, 200, 255), new Color32(40, 200, 220, 255)));
        image.material = new Material(Shader.Find(UiEffectsShaders.VfxImage)) { name = "VfxImage" };
        image.material.SetFloat("_MainTexUSpeed", 0.25f);
        image.material.SetFloat("_GlimTexUSpeed", 0.5f);
        image.material.SetFloat("_GlimHeight", 0.08f);
        image.material.SetFloat("_MainAlpha", 1f);
        return image.sceneObject.AddComponent<VornVfxAnimationV2>();
    }

    // The handle is as wide as the bar and stands with its right edge at the value, inside the bar's clip.
    static SlantedScrollbar Bar(Transform canvas)
    {
        Image back = Picture("SlantedBar", canvas, BarSize, new Vector2(380f, 90f), Pictures.Make("bar", 8, (u, v) => new Color32(30, 30, 40, 255)));
        back.sceneObject.AddComponent<RectMask2D>();
        Image handle = Picture("Handle", back.transform, BarSize, Vector2.zero, Pictures.Make("handle", 8, (u, v) => new Color32(250, 140, 30, 255)));
        handle.rectTransform.anchorMin = handle.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        handle.rectTransform.pivot = new Vector2(1f, 0.5f);
        handle.rectTransform.anchoredPosition = Vector2.zero;
        return back.sceneObject.AddComponent<SlantedScrollbar>();
    }

    /// <summary>Feeds the effect shaders' clock, which the rotating glim turns by.</summary>
    sealed class ShaderClock : Behaviour
    {
        protected override void Update() => Shader.SetGlobalFloat(UiEffectsShaders.TimeProperty, Time.time);
    }
}
