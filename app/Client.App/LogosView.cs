/*
 * Lays out a test screen of logo pictures in rows under one canvas and fills them by different
 * routes. Build creates the images and passes the rendered logos to VornResources at once, while
 * the atlas sprites wait for the preload callback. The image for the downloaded logo is kept in a
 * static field, because ShowDownloadedLogo runs as a separate callback that Program hands to the
 * client connection.
 */
using Client.Resources;
using Engine;
using Engine.UI;

namespace Client.App;

/// <summary>
/// "--logos": sprites of the four common atlases, three rendered logo strings (the last one all
/// white) small and big through <see cref="VornResources.SetTeamLogo"/>, and one downloaded logo.
/// </summary>
internal static class LogosView
{
    const int LogoLayer = 8;

    public static readonly string[] RenderedLogos = { "1-1-2-3", "4-3-5-1", "2-0-0-0" };
    public const string DownloadedLogo = "club_lions";

    static readonly (string Atlas, string Sprite)[] AtlasSprites =
    {
        ("UI/CommonUI", "btn_blue"), ("UI/CommonUI", "icon_star"), ("UI/CommonUI", "icon_ball"),
        ("UI/CommonUI_3", "tab_on"), ("UI/CommonUI_4", "arrow_right"), ("UI/CommonUI_4", "icon_ring"),
        ("UI/QORTeamLogos", "teamlogo_1"), ("UI/QORTeamLogos", "teamlogo_2"),
    };

    /// <summary>Builds the view; the downloaded logo waits for <see cref="ShowDownloadedLogo"/>, once the asset configuration is in.</summary>
    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { tag = "MainCamera" };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.16f, 0.18f, 0.22f, 1f);
        // Clears bit 8 alone, so this camera draws the other layers but nothing on LogoLayer.
        camera.cullingMask = ~(1 << LogoLayer);

        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        Transform canvas = canvasObject.transform;

        var atlasImages = new List<Image>();
        for (int i = 0; i < AtlasSprites.Length; i++) atlasImages.Add(Picture(canvas, "Atlas " + i, new Vector2(40 + i * 90, -40), 64));
        // The callback pairs sprite i with image i, so the images must already exist, in the order
        // of AtlasSprites.
        ResMgr.Instance.PreLoadCommonAtlas(() =>
        {
            for (int i = 0; i < AtlasSprites.Length; i++)
                VornResources.SetAtlasSprite(AtlasSprites[i].Atlas, AtlasSprites[i].Sprite, atlasImages[i]);
        });

        for (int i = 0; i < RenderedLogos.Length; i++)
        {
            VornResources.SetTeamLogo(RenderedLogos[i], Picture(canvas, "Small " + RenderedLogos[i], new Vector2(40 + i * 150, -140), 128), isSmall: true);
            // Left edges fall at 20, 440 and 860; with a width of 408 that leaves gaps of 12.
            VornResources.SetTeamLogo(RenderedLogos[i], Picture(canvas, "Big " + RenderedLogos[i], new Vector2(20 + i * 420, -290), 408), isSmall: false);
        }
        _downloaded = Picture(canvas, "Downloaded " + DownloadedLogo, new Vector2(500, -140), 128);
    }

    static Image? _downloaded;

    public static void ShowDownloadedLogo()
    {
        // Does nothing when the image has not been built or is no longer alive.
        if (_downloaded.IsAlive()) VornResources.SetTeamLogo(DownloadedLogo, _downloaded, isSmall: true);
    }

    static Image Picture(Transform canvas, string name, Vector2 topLeft, float size)
    {
        var obj = new SceneObject(name);
        RectTransform rt = obj.AddComponent<RectTransform>();
        rt.SetParent(canvas, false);
        // Anchors and pivot share the top left corner, so (40, -140) means 40 right and 140 down
        // from the canvas corner.
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.sizeDelta = new Vector2(size, size);
        rt.anchoredPosition = topLeft;
        return obj.AddComponent<Image>();
    }
}
