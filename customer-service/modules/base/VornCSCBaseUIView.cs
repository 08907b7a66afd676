using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>
/// The base of the centre's pages and dialogs: the portrait size fix, the resource helper and the
/// skin, looked up under the view's class name (a class the skin does not list uses the settings of
/// <see cref="VornAllAccountView.CustomerServiceView"/>).
/// </summary>
public class VornCSCBaseUIView : VornSDKView
{
    /// <summary>The colour an empty setting gives: each component 1/255.</summary>
    public static readonly Color EmptySettingColor = new(1f / 255f, 1f / 255f, 1f / 255f, 1f / 255f);

    public VornAllAccountView view;
    public bool isInitialized;

    /// <summary>A copy of the engine object at <paramref name="path"/>, kept across scene loads; none when there is no such object.</summary>
    public static SceneObject? fetchGameobject(string path)
    {
        ObjectTemplate? template = ResourceRegistry.Load<ObjectTemplate>(path);
        if (template == null) return null;
        SceneObject copy = EngineObject.Instantiate(template);
        EngineObject.DontDestroyOnLoad(copy);
        return copy;
    }

    public static Color HexToColor(string hex) => CscHexColor.Parse(hex);

    /// <summary>In portrait the view covers the screen at the centre's scale; nothing in landscape.</summary>
    public void InitBaseUI()
    {
        VornCSCDataManager store = VornCSCDataManager.Instance;
        if (store.isLandscape || transform is not RectTransform rect) return;
        rect.sizeDelta = ScreenSize();
    }

    /// <summary>The screen's size in the centre's canvas units.</summary>
    public static Vector2 ScreenSize()
    {
        float scale = VornCSCDataManager.Instance.screenScale;
        return new Vector2(Screen.width / scale, Screen.height / scale);
    }

    public void LoadUISettingTextColor(VornAccountBaseSetting setting, Text? text)
    {
        string value = Setting(setting);
        if (value.Length > 0 && text != null) text.color = HexToColor(value);
    }

    public void LoadUISettingImageColor(VornAccountBaseSetting setting, Image? image)
    {
        string value = Setting(setting);
        if (value.Length > 0 && image != null) image.color = HexToColor(value);
    }

    public void LoadUISettingImageColor(VornAccountBaseSetting setting, string path) => LoadUISettingImageColor(setting, Find<Image>(path));

    public Color LoadColorWithSetting(VornAccountBaseSetting setting)
    {
        string value = Setting(setting);
        return value.Length > 0 ? HexToColor(value) : EmptySettingColor;
    }

    /// <summary>
    /// A sprite setting on an image: a named sprite from the centre's atlas at its native size (the
    /// image shown when <paramref name="changeImageShow"/>); an empty setting hides the image when
    /// <paramref name="changeImageShow"/>, else leaves it.
    /// </summary>
    public void LoadUISettingImage(VornAccountBaseSetting setting, Image? image, bool changeImageShow)
    {
        if (image == null) return;
        string value = Setting(setting);
        if (value.Length == 0)
        {
            if (changeImageShow) image.sceneObject.SetActive(false);
            return;
        }
        if (changeImageShow) image.sceneObject.SetActive(true);
        image.sprite = VornUtil.LoadSprite(value);
        image.SetNativeSize();
    }

    public void LoadUISettingImage(VornAccountBaseSetting setting, string path, bool changeImageShow) =>
        LoadUISettingImage(setting, Find<Image>(path), changeImageShow);

    public void LoadUIChangeImageScale(Image? image, float scale)
    {
        if (image != null) PlatformTransformExtension.SetLocalScale(image.transform, new Vector3(scale, scale, 0f));
    }

    public void LoadUIChangeImageScale(string path, float scale) => LoadUIChangeImageScale(Find<Image>(path), scale);

    /// <summary>The skin row of this view, parsed from its class name once it succeeds; logged and retried while it fails.</summary>
    public VornAllAccountView CurrentViewToEnum()
    {
        if (isInitialized) return view;
        if (Enum.TryParse(GetType().Name, false, out VornAllAccountView parsed) && Enum.IsDefined(parsed))
        {
            view = parsed;
            isInitialized = true;
            return view;
        }
        Log.Warning("Requested value '" + GetType().Name + "' was not found.");
        return view;
    }

    /// <summary>The component of the child at <paramref name="path"/>; none when the child or the component is missing.</summary>
    public T? Find<T>(string path) where T : class => transform.Find(path)?.sceneObject.GetComponent<T>();

    string Setting(VornAccountBaseSetting setting) => VornCSCBaseView.Instance.FetchSettingWithKey(CurrentViewToEnum(), setting);
}
