using Client.Foundation;
using Engine;

namespace Client.Resources;

/// <summary>
/// The logo camera: renders its current widget, placed under its child "LogoRoot", into its target
/// texture and reads the picture back on request. Destroying the camera takes the widget and the
/// target texture with it. Main thread only.
/// </summary>
public sealed class LogoDiyCameraController : Behaviour
{
    const string LogoRootName = "LogoRoot";

    Transform? _logoRoot;
    LogoDiyController? _curLogo;
    Camera? _camera;
    Action<Texture2D?>? _savePngCallback;
    bool _readPending;

    /// <summary>Which size the next read-back makes.</summary>
    public bool loadSmallImg;

    public Camera? camera => _camera.IsAlive() ? _camera : _camera = GetComponent<Camera>();

    public RenderTexture? targetTexture => camera?.targetTexture;

    /// <summary>The widget shown now, or none.</summary>
    public LogoDiyController? curLogo => _curLogo;

    public void SetTargetTexture(RenderTexture? tex)
    {
        if (camera != null) camera.targetTexture = tex;
    }

    /// <summary>Makes the coloured widget of the logo and puts it under "LogoRoot" on that node's layer; none when it cannot.</summary>
    public async GTask<SceneObject?> CreateLogo(int logoIndex, int[] colors)
    {
        _curLogo = (await LogoDiyCameraTool.Instance().LoadLogo(logoIndex, colors)).result;
        if (_curLogo == null) return null;
        Transform? root = LogoRoot;
        if (root == null)
        {
            Destroy(_curLogo.sceneObject);
            _curLogo = null;
            return null;
        }
        _curLogo.CheckIsShowOutLine();
        _curLogo.transform.SetParent(root, false);
        LogoDiyCameraTool.SetLayer(_curLogo.sceneObject, root.sceneObject.layer);
        return _curLogo.sceneObject;
    }

    public void SetLogoColor(int colorType, Color color)
    {
        if (_curLogo.IsAlive()) _curLogo!.SetLogoColor(colorType, color);
    }

    /// <summary>
    /// Reads the picture after <paramref name="invokeTime"/> seconds and hands it to <paramref name="callback"/>
    /// 0.1 s later; a pending read is cancelled. When the camera is destroyed before it has read the
    /// picture, the callback gets none instead, at once.
    /// </summary>
    public void SaveMyLogoPng(Action<Texture2D?>? callback, float invokeTime, bool loadSmallImg)
    {
        _savePngCallback = callback;
        _readPending = true;
        this.loadSmallImg = loadSmallImg;
        CancelInvoke(nameof(SavePng));
        Invoke(nameof(SavePng), invokeTime);
    }

    /// <summary>Reads the camera's picture into a new square texture of 128 or 408 pixels.</summary>
    public void SavePng()
    {
        _readPending = false;
        int size = loadSmallImg ? CustomLogoPrivider.SMALL_SIZE : CustomLogoPrivider.BIG_SIZE;
        RenderTexture.active = targetTexture;
        var texture = new Texture2D(size, size, TextureFormat.ARGB32, false);
        texture.ReadPixels(new Rect(0, 0, size, size), 0, 0);
        texture.Apply();
        RenderTexture.active = null;
        if (_savePngCallback == null) return;
        Go.DelayCall(() => Deliver(texture), 0.1f);
    }

    void Deliver(Texture2D texture)
    {
        Action<Texture2D?>? callback = _savePngCallback;
        _savePngCallback = null;
        // A newer read was asked for and then the camera went: that caller heard none, and this picture has no taker.
        if (callback == null) Destroy(texture);
        else callback(texture);
    }

    Transform? LogoRoot => _logoRoot.IsAlive() ? _logoRoot : _logoRoot = transform.Find(LogoRootName);

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        _logoRoot = transform.Find(LogoRootName);
    }

    protected override void OnDestroy()
    {
        // A picture already read is still handed over; one not read yet never will be.
        if (_readPending)
        {
            _readPending = false;
            CancelInvoke(nameof(SavePng));
            Action<Texture2D?>? waiting = _savePngCallback;
            _savePngCallback = null;
            waiting?.Invoke(null);
        }
        if (_curLogo.IsAlive()) Destroy(_curLogo!.sceneObject);
        if (!_camera.IsAlive()) return;
        if (_camera!.targetTexture.IsAlive()) Destroy(_camera.targetTexture);
        _camera.targetTexture = null;
        Destroy(_camera);
    }
}
