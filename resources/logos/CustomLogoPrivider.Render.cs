using Client.Foundation;
using Engine;

namespace Client.Resources;

// Rendering one logo: a render texture of the chosen size, a logo camera of its own, one frame, and
// the picture read back 0.5 s later.
public sealed partial class CustomLogoPrivider
{
    const float ReadBackDelay = 0.5f;

    public void LoadLogoTexture(SceneObject? attachObj, ResObject res, int logoID, int[] colorIndex, bool loadSmallImg, LoadCallback callback)
    {
        if (attachObj.IsAlive()) VornAssetRefComponent.Assign(res.Url, typeof(Texture2D), attachObj);
        ResMgr.Instance.AddReferenceCount(res.Url);
        _successHandlers.Add(callback);
        switch (res.LoadState)
        {
            case ResLoadState.Loaded:
                if (res.Asset == null) OnLoadErr(res);
                else OnLoadSuccess(res);
                return;
            case ResLoadState.Loading:
                return;
        }
        res.LoadState = ResLoadState.Loading;
        Render(res, _ticket, logoID, colorIndex, loadSmallImg).Coroutine();
    }

    async GTask Render(ResObject res, int ticket, int logoID, int[] colorIndex, bool loadSmallImg)
    {
        int size = loadSmallImg ? SMALL_SIZE : BIG_SIZE;
        var target = new RenderTexture(size, size, 0) { name = "LogoTexture" };
        LogoDiyCameraController? controller = null;
        try
        {
            controller = (await LogoDiyCameraTool.Instance().LoadLogoCamera(target, logoID, colorIndex)).result;
            await GAsync.WaitNextFrame();
        }
        catch (Exception e)
        {
            // A broken colour configuration or template must not leave the entry loading for ever.
            Log.Exception(e);
        }
        if (ticket != _ticket)
        {
            DestroyCamera(controller, target);
            return;
        }
        if (controller == null)
        {
            EngineObject.Destroy(target);
            OnLoadErr(res);
            return;
        }
        controller.SaveMyLogoPng(texture =>
        {
            if (texture == null)
            {
                // The camera was destroyed before its picture came: nothing to show, and the camera is gone already.
                if (ticket == _ticket) OnLoadErr(res);
                return;
            }
            if (ticket != _ticket) EngineObject.Destroy(texture);
            else if (res.RefCount > 0 && _isValid)
            {
                res.Asset = texture;
                OnLoadSuccess(res);
            }
            else
            {
                EngineObject.Destroy(texture);
                OnLoadErr(res);
            }
            DestroyCamera(controller, target);
        }, ReadBackDelay, loadSmallImg);
    }

    static void DestroyCamera(LogoDiyCameraController? controller, RenderTexture target)
    {
        if (controller.IsAlive()) EngineObject.Destroy(controller!.sceneObject);
        else EngineObject.Destroy(target);
    }
}
