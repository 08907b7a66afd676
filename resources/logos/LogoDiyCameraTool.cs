using Client.Foundation;
using Engine;

namespace Client.Resources;

/// <summary>
/// Builds custom team logos: instantiates a logo's widget, colours its parts from the colour
/// configuration, and puts it before an off-screen logo camera of its own that renders into a
/// texture. One plain instance for the run. Main thread only.
/// </summary>
public sealed class LogoDiyCameraTool
{
    public static string LOGO_CAMERA_PATH = "UI/TeamLogo/LogoDiyCamera";
    public static string LOGO_PREFAB_PATH = "logos/logoPrefab";
    public static string LOGO_DIY_CONFIG_PATH = "Logos/logoColorConfig";

    const string CameraRootName = "LogoCameraRoot";

    static LogoDiyCameraTool? _instance;

    Dictionary<int, List<List<Color>>>? _logoColorConfigList;
    Dictionary<int, List<int>> _logoDefaultColors = new();
    List<int> _logoIdList = new();
    int _logoCamIndex;
    SceneObject? _teamLogoCameraRoot;
    ObjectTemplate? _logoCamPrefab;

    /// <summary>The addresses of the widget templates asked for, in order.</summary>
    public List<string> resPath = new();

    static LogoDiyCameraTool() => EngineHost.ProcessReset += () => _instance = null;

    public static LogoDiyCameraTool Instance() => _instance ??= new LogoDiyCameraTool();

    /// <summary>Per logo id, per part, the configured colours; loaded on first use.</summary>
    public Dictionary<int, List<List<Color>>> logoColorConfigList
    {
        get
        {
            if (_logoColorConfigList == null) LoadLogoColorConfigByResource();
            return _logoColorConfigList!;
        }
    }

    /// <summary>Per logo id, the "default" index of each part that has one.</summary>
    public IReadOnlyDictionary<int, List<int>> logoDefaultColors => _logoDefaultColors;

    /// <summary>The logo ids in document order.</summary>
    public IReadOnlyList<int> logoIdList => _logoIdList;

    /// <summary>How many logo cameras were made in this run.</summary>
    public int logoCamIndex => _logoCamIndex;

    /// <summary>The parent of all logo cameras, found or made again when it is gone.</summary>
    public SceneObject teamLogoCameraRoot
    {
        get
        {
            if (_teamLogoCameraRoot.IsAlive()) return _teamLogoCameraRoot!;
            SceneObject? found = SceneObject.Find(CameraRootName);
            if (found == null)
            {
                found = new SceneObject(CameraRootName);
                found.transform.localPosition = Vector3.zero;
                found.transform.localScale = Vector3.one;
            }
            return _teamLogoCameraRoot = found;
        }
    }

    /// <summary>(Re)reads the colour configuration from the built-in resources; an absent one leaves it empty.</summary>
    public void LoadLogoColorConfigByResource()
    {
        var colors = new Dictionary<int, List<List<Color>>>();
        _logoColorConfigList = colors;
        _logoDefaultColors = new Dictionary<int, List<int>>();
        _logoIdList = new List<int>();
        TextAsset? config = VornResources.LoadTextAsset(LOGO_DIY_CONFIG_PATH);
        if (config == null) return;
        LogoColorConfig.Parse(config.text, colors, _logoDefaultColors, _logoIdList);
    }

    /// <summary>The logo's parts (a new empty list for an id the configuration lacks).</summary>
    public List<List<Color>> GetColorMapByLogo(int logoIndex)
        => logoColorConfigList.TryGetValue(logoIndex, out List<List<Color>>? parts) ? parts : new List<List<Color>>();

    /// <summary>Colour <paramref name="colorIndex"/> of part <paramref name="colorType"/>; white outside the configured lists.</summary>
    public Color GetLogoColorByIndex(int logoIndex, int colorType, int colorIndex)
    {
        List<List<Color>> parts = GetColorMapByLogo(logoIndex);
        if (colorType < 0 || colorType >= parts.Count) return Color.white;
        List<Color> colors = parts[colorType];
        return colorIndex >= 0 && colorIndex < colors.Count ? colors[colorIndex] : Color.white;
    }

    /// <summary>The uncoloured widget of a logo; none for id 0 or when its template cannot be made.</summary>
    public async GTask<LogoDiyController?> LoadLogoWidget(int logoIndex)
    {
        if (logoIndex == 0) return null;
        string address = LOGO_PREFAB_PATH + "/logo" + logoIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        resPath.Add(address);
        SceneObject? copy = (await VornResources.InstantiateAsync(address, null, false, false, ResReleaseType.AutoRelease)).result;
        if (!copy.IsAlive()) return null;
        return copy!.GetComponent<LogoDiyController>() ?? copy.AddComponent<LogoDiyController>();
    }

    /// <summary>The widget with part t coloured by index <paramref name="colors"/>[t] of the logo's part t.</summary>
    public async GTask<LogoDiyController?> LoadLogo(int logoIndex, int[] colors)
    {
        LogoDiyController? widget = (await LoadLogoWidget(logoIndex)).result;
        if (widget == null) return null;
        for (int t = 0; t < colors.Length; t++) widget.SetLogoColor(t, GetLogoColorByIndex(logoIndex, t, colors[t]));
        return widget;
    }

    /// <summary>A new logo camera rendering the logo into <paramref name="targetTexture"/>, 600 units above the one made before; none when it cannot be made.</summary>
    public async GTask<LogoDiyCameraController?> LoadLogoCamera(RenderTexture? targetTexture, int logoIndex, int[] colors)
    {
        if (_logoCamPrefab == null)
        {
            _logoCamPrefab = (await VornResources.LoadAssetAsync<ObjectTemplate>(LOGO_CAMERA_PATH, null, ResReleaseType.AutoRelease)).result;
            if (_logoCamPrefab == null) return null;
        }
        SceneObject copy = EngineObject.Instantiate(_logoCamPrefab);
        LogoDiyCameraController? controller = copy.GetComponent<LogoDiyCameraController>() ?? copy.AddComponent<LogoDiyCameraController>();
        if (controller == null)
        {
            EngineObject.Destroy(copy);
            return null;
        }
        copy.transform.SetParent(teamLogoCameraRoot.transform, false);
        copy.transform.localPosition = new Vector3(10000, 100000 + 600 * _logoCamIndex, 0);
        _logoCamIndex++;
        copy.SetActive(false);
        await controller.CreateLogo(logoIndex, colors);
        copy.SetActive(true);
        controller.SetTargetTexture(targetTexture);
        return controller;
    }

    /// <summary>Puts <paramref name="obj"/> and all its descendants on <paramref name="layer"/>.</summary>
    public static void SetLayer(SceneObject obj, int layer)
    {
        obj.layer = layer;
        Transform transform = obj.transform;
        for (int i = 0; i < transform.childCount; i++) SetLayer(transform.GetChild(i).sceneObject, layer);
    }
}
