using System.Collections;
using Client.Foundation;
using Engine;

namespace Client.Services;

/// <summary>
/// Screen captures at the end of a frame, scaled to a requested size and handed over as a PNG file or
/// PNG bytes. The capture runs on the persistent app object, so it survives a scene change in between.
/// Main thread only.
/// </summary>
public static partial class ScreenshotUtil
{
    private const string FolderName = "/ScreenShot";
    private const string FileName = "screenshot.png";

    /// <summary>
    /// Saves the capture as "screenshot.png" under the persistent folder's "ScreenShot" and calls back
    /// with its path; with "" at once when there is no persistent app object, and with "" (after an
    /// error line) when the file cannot be written.
    /// </summary>
    public static void Screenshot(int width, int hegiht, Action<string>? callback)
    {
        MonoObject? host = MonoObject.Instance;
        if (host == null)
        {
            callback.NativeExecute("");
            return;
        }
        host.Coroutine(ScreenshotIEnumerator(width, hegiht, callback));
    }

    /// <summary>Calls back with the PNG bytes of the capture; with an empty array at once when there is no persistent app object.</summary>
    public static void Screenshot(int width, int hegiht, Action<byte[]>? callback)
    {
        MonoObject? host = MonoObject.Instance;
        if (host == null)
        {
            callback.NativeExecute(Array.Empty<byte>());
            return;
        }
        host.Coroutine(ScreenshotIEnumerator(width, hegiht, callback));
    }

    private static IEnumerator ScreenshotIEnumerator(int width, int hegiht, Action<string>? callback)
    {
        yield return new WaitForEndOfFrame();
        byte[] png = CaptureScreen(width, hegiht);
        string folder = Application.persistentDataPath + FolderName;
        try
        {
            FileUtil.Instance.SaveBytesFile(folder, FileName, png);
        }
        catch (Exception e)
        {
            Log.Error("Screenshot could not be saved: " + e.Message);
            callback.NativeExecute("");
            yield break;
        }
        callback.NativeExecute(folder + "/" + FileName);
    }

    private static IEnumerator ScreenshotIEnumerator(int width, int hegiht, Action<byte[]>? callback)
    {
        yield return new WaitForEndOfFrame();
        callback.NativeExecute(CaptureScreen(width, hegiht));
    }

    // The whole screen, scaled by nearest neighbour to the requested size, as PNG.
    private static byte[] CaptureScreen(int width, int hegiht)
    {
        var texture = new Texture2D(Screen.width, Screen.height, TextureFormat.RGB24, false);
        try
        {
            texture.ReadPixels(new Rect(0, 0, Screen.width, Screen.height), 0, 0);
            texture.Resize(width, hegiht);
            texture.Apply();
            return texture.EncodeToPNG();
        }
        finally
        {
            EngineObject.Destroy(texture);
        }
    }
}
