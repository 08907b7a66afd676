using Client.Foundation;
using Engine;
using Engine.UI;

namespace Client.Services;

/// <summary>The tall composite of a scrolling view, made by rendering its camera page after page.</summary>
public static partial class ScreenshotUtil
{
    /// <summary>
    /// A <paramref name="w"/> × <paramref name="h"/> picture of the scroll view's content, captured from
    /// the top one view height at a time (the last page may scroll past the content's end, so its top
    /// rows are the content's last ones); when the content fits one view, the single capture of
    /// <paramref name="w"/> × <paramref name="screenHeight"/>. <paramref name="screenWidth"/> is not used.
    /// The composite's pixels are set but not uploaded.
    /// </summary>
    public static void AnniversaryScreenshot(int w, int h, float screenWidth, float screenHeight, Camera camera,
        ScrollRect scrollView, Action<Texture2D>? callback)
    {
        var target = new RenderTexture(w, (int)screenHeight, 0);
        camera.targetTexture = target;
        camera.Render();
        RenderTexture.active = target;

        var composite = new Texture2D(w, h, TextureFormat.ARGB32, false);
        var pixels = new Color32[w * h];
        scrollView.verticalNormalizedPosition = 1f;

        Texture2D result;
        if (h > screenHeight)
        {
            float diff = h - screenHeight;
            float remaining = diff;
            int fill = pixels.Length - 1;
            while (true)
            {
                camera.Render();
                Texture2D capture = GetUITexture(camera, w, screenHeight);
                Color32[] captured = capture.GetPixels32();
                EngineObject.Destroy(capture);
                for (int i = captured.Length - 1; i >= 0 && fill >= 0; i--, fill--) pixels[fill] = captured[i];

                if (!(remaining > 0f)) break;
                remaining -= screenHeight;
                scrollView.verticalNormalizedPosition = remaining / diff;
            }
            composite.SetPixels32(pixels);
            result = composite;
        }
        else
        {
            EngineObject.Destroy(composite);
            result = GetUITexture(camera, w, screenHeight);
        }

        RenderTexture.active = null;
        camera.targetTexture = null;
        target.Release();
        EngineObject.Destroy(target);
        callback.NativeExecute(result);
    }

    private static Texture2D GetUITexture(Camera camera, int w, float screenHeight)
    {
        var texture = new Texture2D(w, (int)screenHeight, TextureFormat.ARGB32, true);
        texture.ReadPixels(new Rect(0, 0, w, screenHeight), 0, 0);
        texture.Apply();
        return texture;
    }
}
