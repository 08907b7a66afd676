/*
 * Builds a ready-made scene in one call to Build, which has to run before a window or a test has
 * anything to look at. The 3D helpers come first, because the render texture made by TextureCamera
 * is handed on to the raw image. The canvas follows, and the UI helpers hang their objects under
 * it through Rect, which fixes anchors, pivot, size and position together. Layer 8 ties the two
 * cameras together: one leaves it out and the other draws nothing else. After Build returns,
 * motion comes from Spinner, Caption and the button's click listener.
 */
using Engine;
using Engine.UI;

namespace Client.App;

/// <summary>
/// A development scene that exercises the whole drawing path: a lit spinning cube, a skinned column
/// bent by its bones, a second camera drawing into a render texture shown by a raw image, and an
/// overlay canvas with a nine-sliced panel, texts in Latin, Chinese and Arabic presentation forms, a
/// button and a scroll view. Laid out for any screen size; the returned parts tell tests where to look.
/// </summary>
public static class SmokeScene
{
    /// <summary>
    /// A layer number, not a mask: both cameras turn it into a bit with 1 &lt;&lt; 8. The yellow
    /// cube in TextureCamera must carry the same number, or it would appear in the main view and
    /// vanish from the texture.
    /// </summary>
    public const int RenderTextureLayer = 8;
    public static readonly Color Background = new(0.08f, 0.1f, 0.16f, 1f);
    /// <summary>
    /// Magenta is far from the yellow cube and from the main background, so pixels of the texture's
    /// clear colour are easy to tell apart in the raw image.
    /// </summary>
    public static readonly Color RenderTextureBackground = new(1f, 0f, 1f, 1f);
    public const string EnglishText = "Hello, world";
    public const string ChineseText = "你好，世界";
    // "Marhaban" in presentation forms, in left-to-right visual order as pre-shaped Arabic arrives.
    public const string ArabicText = "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3";

    public sealed record Parts(
        Camera mainCamera, SceneObject litCube, SkinnedMeshRenderer column, Camera textureCamera, RenderTexture renderTexture,
        RawImage rawImage, Image panel, Text english, Text chinese, Text arabic, Button button, ScrollRect scroll);

    /// <summary>
    /// Creates new scene objects on every call and removes none, so a second call would add a
    /// second scene over the first.
    /// </summary>
    public static Parts Build()
    {
        var cameraObject = new SceneObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 1.2f, -6f);
        Camera mainCamera = cameraObject.AddComponent<Camera>();
        mainCamera.backgroundColor = Background;
        // Inverting 1 << 8 keeps every layer but the texture camera's, so the yellow cube reaches
        // the main view through the raw image alone.
        mainCamera.cullingMask = ~(1 << RenderTextureLayer);

        var lightObject = new SceneObject("Sun");
        lightObject.transform.rotation = Quaternion.Euler(40f, 30f, 0f);
        lightObject.AddComponent<Light>().intensity = 1.1f;

        SceneObject cube = LitCube();
        SkinnedMeshRenderer column = BentColumn();
        (Camera textureCamera, RenderTexture rt) = TextureCamera();
        // Spinner writes the cube's whole rotation on each update, so a rotation set here by hand
        // would not last.
        cube.AddComponent<Spinner>();
        cameraObject.AddComponent<Caption>();

        // The button and the scroll view depend on this event system and on the canvas's raycaster
        // for pointer input; without either one they would be drawn but not react.
        var eventSystem = new SceneObject("EventSystem");
        eventSystem.AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        Transform canvas = canvasObject.transform;

        Image panel = Panel(canvas);
        // The three offsets step by 48, a 40-unit label plus 8 of spacing, but the panel's layout
        // group has the last word on where the labels stand.
        Text english = Label(panel.transform, EnglishText, new Vector2(0f, -16f));
        Text chinese = Label(panel.transform, ChineseText, new Vector2(0f, -64f));
        Text arabic = Label(panel.transform, ArabicText, new Vector2(0f, -112f));
        RawImage raw = Raw(canvas, rt);
        Button button = MakeButton(canvas);
        ScrollRect scroll = Scroll(canvas);
        return new Parts(mainCamera, cube, column, textureCamera, rt, raw, panel, english, chinese, arabic, button, scroll);
    }

    static SceneObject LitCube()
    {
        var cube = new SceneObject("Lit Cube");
        cube.transform.position = new Vector3(-1.6f, 1.2f, 0f);
        cube.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube(1.4f);
        var material = new Material(Engine.Shader.Find(Engine.Shader.LitName)) { name = "Red", color = new Color(0.9f, 0.15f, 0.1f, 1f) };
        cube.AddComponent<MeshRenderer>().sharedMaterial = material;
        return cube;
    }

    /// <summary>
    /// Builds a chain of four bones, each the child of the one before, and binds the segmented mesh
    /// to it. Local rotations add up along the chain, so the bones lean 0, 18, 36 and 54 degrees
    /// towards positive x.
    /// </summary>
    static SkinnedMeshRenderer BentColumn()
    {
        const int segments = 4;
        const float segmentHeight = 0.6f;
        var root = new SceneObject("Column");
        root.transform.position = new Vector3(1.6f, 0f, 0f);
        var bones = new Transform?[segments];
        Transform parent = root.transform;
        for (int i = 0; i < segments; i++)
        {
            var bone = new SceneObject("Bone" + i);
            bone.transform.SetParent(parent, false);
            // Bone 0 sits on the root; each later bone starts one segment height above its parent,
            // at the joint between two segments.
            bone.transform.localPosition = new Vector3(0f, i == 0 ? 0f : segmentHeight, 0f);
            // Each joint bends a little more, so the column curves to one side.
            bone.transform.localRotation = Quaternion.Euler(0f, 0f, i == 0 ? 0f : -18f);
            // The slot in this array is the bone index that the mesh's weights refer to, so the
            // order must run from the bottom segment up.
            bones[i] = bone.transform;
            parent = bone.transform;
        }
        SkinnedMeshRenderer skinned = root.AddComponent<SkinnedMeshRenderer>();
        skinned.sharedMesh = PrimitiveMeshes.SegmentedColumn(segments, 0.45f, segmentHeight);
        skinned.sharedMesh.RecalculateBounds();
        skinned.bones = bones;
        skinned.rootBone = root.transform;
        // Set by hand because the mesh's own bounds describe the straight column. The centre is
        // half the height of 4 x 0.6 = 2.4, and the box runs from -1.5 to 1.5 in x and -0.3 to 2.7
        // in y, which holds the bent end near (1.02, 2.01).
        skinned.localBounds = new Bounds(new Vector3(0f, 1.2f, 0f), new Vector3(3f, 3f, 3f));
        skinned.sharedMaterial = new Material(Engine.Shader.Find(Engine.Shader.SkinnedLitName)) { name = "Green", color = new Color(0.2f, 0.85f, 0.3f, 1f) };
        return skinned;
    }

    /// <summary>
    /// Sets up a small scene of its own 100 units to the side: a cube three units in front of a
    /// camera that draws into a texture. The cube's material is unlit, so the sun's direction does
    /// not change its colour.
    /// </summary>
    static (Camera, RenderTexture) TextureCamera()
    {
        var target = new SceneObject("Texture Target") { layer = RenderTextureLayer };
        target.transform.position = new Vector3(100f, 0f, 3f);
        target.transform.rotation = Quaternion.Euler(20f, 35f, 0f);
        target.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube(1.5f);
        target.AddComponent<MeshRenderer>().sharedMaterial = new Material(Engine.Shader.Find(Engine.Shader.UnlitName)) { name = "Yellow", color = new Color(1f, 0.9f, 0.1f, 1f) };

        // The 24 depth bits let the cube's near faces hide its far ones. The 256 x 256 size equals
        // the raw image's rectangle, so one texel covers one canvas unit.
        var rt = new RenderTexture(256, 256, 24) { name = "Camera Target" };
        var cameraObject = new SceneObject("Texture Camera");
        cameraObject.transform.position = new Vector3(100f, 0f, 0f);
        Camera cam = cameraObject.AddComponent<Camera>();
        cam.cullingMask = 1 << RenderTextureLayer;
        cam.backgroundColor = RenderTextureBackground;
        cam.targetTexture = rt;
        // Cameras draw in rising order of depth, so this one, below the default of 0, fills the
        // texture before the main camera draws.
        cam.depth = -1f;
        return (cam, rt);
    }

    /// <summary>
    /// Anchor and pivot are both the top-left corner, so the position reads as 20 units in from the
    /// left and 20 down from the top at any screen size.
    /// </summary>
    static Image Panel(Transform canvas)
    {
        RectTransform rt = Rect("Panel", canvas, new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(360f, 170f), new Vector2(0f, 1f));
        Image image = rt.sceneObject.AddComponent<Image>();
        image.sprite = FrameSprite();
        // Slicing takes the border stored in the sprite: the 8-pixel corners keep their shape
        // while the middle stretches to 360 x 170.
        image.type = Image.Type.Sliced;
        image.color = new Color(0.25f, 0.3f, 0.45f, 1f);
        var layout = rt.sceneObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(16, 16, 12, 12);
        layout.spacing = 8f;
        // The rows need 12 + 3 x 40 + 2 x 8 + 12 = 160 of the panel's 170 units; with expansion
        // off, the spare 10 are not shared out among the labels.
        layout.childForceExpandHeight = false;
        return image;
    }

    static Text Label(Transform parent, string content, Vector2 position)
    {
        RectTransform rt = Rect("Label", parent, new Vector2(0f, 1f), position, new Vector2(320f, 40f), new Vector2(0f, 1f));
        Text text = rt.sceneObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = 30;
        text.color = Color.white;
        // Text wider than its box runs on in one line instead of wrapping into a second row, for
        // which the 40-unit height has no room.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        var element = rt.sceneObject.AddComponent<LayoutElement>();
        // A fixed height overrides what the text would ask for, so rows in different scripts and
        // glyph heights stay equal.
        element.preferredHeight = 40f;
        return text;
    }

    static RawImage Raw(Transform canvas, RenderTexture texture)
    {
        RectTransform rt = Rect("Camera View", canvas, new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(256f, 256f), new Vector2(1f, 0f));
        RawImage raw = rt.sceneObject.AddComponent<RawImage>();
        raw.texture = texture;
        return raw;
    }

    /// <summary>
    /// Makes a 200 x 56 button in the bottom-left corner. Its top edge lies at 20 + 56 = 76, which
    /// leaves 24 units below the scroll view that starts at 100.
    /// </summary>
    static Button MakeButton(Transform canvas)
    {
        RectTransform rt = Rect("Button", canvas, new Vector2(0f, 0f), new Vector2(20f, 20f), new Vector2(200f, 56f), new Vector2(0f, 0f));
        Image image = rt.sceneObject.AddComponent<Image>();
        image.sprite = FrameSprite();
        image.type = Image.Type.Sliced;
        image.color = new Color(0.2f, 0.55f, 0.9f, 1f);
        Button button = rt.sceneObject.AddComponent<Button>();
        Text label = Rect("Text", rt, Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero, stretch: true).sceneObject.AddComponent<Text>();
        label.text = "Button";
        label.fontSize = 26;
        label.alignment = TextAnchor.MiddleCenter;
        // The label covers the whole button, so it is taken out of hit testing and the pointer
        // meets the image beneath it.
        label.raycastTarget = false;
        // The listener captures this local, so the count lives as long as the listener and belongs
        // to this one button. It is raised before it is shown: the first click reads "Clicked 1".
        int clicks = 0;
        button.onClick.AddListener(() => label.text = "Clicked " + ++clicks);
        return button;
    }

    /// <summary>
    /// Builds a 200-unit window onto a list 12 x 44 = 528 units high, so 328 units can be scrolled.
    /// The rows themselves take 12 x 40 + 11 x 4 = 524, which leaves 4 spare at the end.
    /// </summary>
    static ScrollRect Scroll(Transform canvas)
    {
        RectTransform view = Rect("Scroll View", canvas, new Vector2(0f, 0f), new Vector2(20f, 100f), new Vector2(260f, 200f), new Vector2(0f, 0f));
        Image background = view.sceneObject.AddComponent<Image>();
        background.color = new Color(0.15f, 0.15f, 0.2f, 1f);
        view.sceneObject.AddComponent<RectMask2D>();
        RectTransform content = Rect("Content", view, new Vector2(0f, 1f), Vector2.zero, new Vector2(0f, 12 * 44f), new Vector2(0.5f, 1f));
        content.anchorMax = new Vector2(1f, 1f);
        // The x anchors now sit on both edges of the view, so a width of 0 means as wide as the
        // view. Both y anchors are at the top, so 528 remains a plain height.
        content.sizeDelta = new Vector2(0f, 12 * 44f);
        var layout = content.sceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 4f;
        layout.childForceExpandHeight = false;
        for (int i = 0; i < 12; i++)
        {
            // The zero width is a placeholder for the layout group, which sets the row's width
            // from the content.
            RectTransform item = Rect("Item" + i, content, new Vector2(0f, 1f), Vector2.zero, new Vector2(0f, 40f), new Vector2(0f, 1f));
            item.sceneObject.AddComponent<LayoutElement>().preferredHeight = 40f;
            Image row = item.sceneObject.AddComponent<Image>();
            row.color = i % 2 == 0 ? new Color(0.3f, 0.35f, 0.5f, 1f) : new Color(0.35f, 0.4f, 0.55f, 1f);
            Text t = Rect("Text", item, Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero, stretch: true).sceneObject.AddComponent<Text>();
            t.text = "Item " + (i + 1);
            t.fontSize = 22;
            t.alignment = TextAnchor.MiddleLeft;
            t.raycastTarget = false;
        }
        ScrollRect scroll = view.sceneObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        return scroll;
    }

    /// <summary>
    /// Creates a UI object with all its placement set. Without stretch both anchors are one point,
    /// so size is the real size; with stretch the object fills its parent and the anchor, position,
    /// size and pivot arguments are ignored. The method shares its name with the engine's Rect
    /// struct, yet "new Rect(...)" still means the struct.
    /// </summary>
    static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot, bool stretch = false)
    {
        var obj = new SceneObject(name);
        RectTransform rt = obj.AddComponent<RectTransform>();
        // Passing false keeps the local values instead of preserving the world position, so no
        // offset or scale comes in from the parent.
        rt.SetParent(parent, false);
        rt.anchorMin = stretch ? Vector2.zero : anchor;
        rt.anchorMax = stretch ? Vector2.one : anchor;
        rt.pivot = stretch ? new Vector2(0.5f, 0.5f) : pivot;
        rt.sizeDelta = stretch ? Vector2.zero : size;
        rt.anchoredPosition = stretch ? Vector2.zero : position;
        return rt;
    }

    /// <summary>A 32 x 32 white frame with an 8-pixel border and a grey middle, for nine-slicing.</summary>
    static Sprite FrameSprite()
    {
        var texture = new Texture2D(32, 32) { name = "Frame", filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Clamp };
        var pixels = new Color32[32 * 32];
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                // The outer band is 3 pixels wide on every side: 0 to 2 and 29 to 31. It lies
                // inside the 8-pixel border, so it has to be tested first; pixel (5, 16) is border
                // and (16, 16) is middle.
                bool edge = x < 3 || y < 3 || x > 28 || y > 28;
                bool border = x < 8 || y < 8 || x > 23 || y > 23;
                pixels[y * 32 + x] = edge ? new Color32(255, 255, 255, 255) : border ? new Color32(200, 200, 210, 255) : new Color32(150, 150, 160, 255);
            }
        texture.SetPixels32(pixels);
        // Uploads the pixels; until then they are changed in the texture's memory copy alone.
        texture.Apply();
        // The four 8s must match the border drawn above, or slicing would stretch part of the
        // frame.
        return Sprite.Create(texture, new Rect(0f, 0f, 32f, 32f), new Vector2(0.5f, 0.5f), 100f, 0, SpriteMeshType.FullRect, new Vector4(8f, 8f, 8f, 8f));
    }

    /// <summary>Shows the immediate-mode GUI: a caption at the top-right corner.</summary>
    public sealed class Caption : Behaviour
    {
        public const string Text = "Engine smoke scene";

        /// <summary>
        /// GUI coordinates start at the top left. A 250-wide label that starts 260 from the right
        /// edge leaves a 10-pixel margin: on a 1280-wide screen it spans 1020 to 1270.
        /// </summary>
        protected override void OnGUI() => GUI.Label(new Rect(Screen.width - 260f, 10f, 250f, 30f), Text);
    }

    /// <summary>Turns its object slowly, so a running window shows motion.</summary>
    public sealed class Spinner : Behaviour
    {
        /// <summary>
        /// The angle is worked out from the clock, not added up per frame, so the speed does not
        /// depend on the frame rate: 40 degrees a second, one turn in 9 seconds.
        /// </summary>
        protected override void Update() => transform.rotation = Quaternion.Euler(20f, Time.time * 40f, 0f);
    }
}
