using Client.Content.Sdk;
using Client.Sdk;
using Engine;

namespace Client.App;

/// <summary>
/// The SDK development view ("--sdk-ui"): the sample bundles go into the data folder's "Res" and
/// their manifest into the shipped-files folder, the routine host and the bundle manager start, and
/// once the kept bundles are loaded the sample module is opened by name. Its first panel comes from a
/// bundle, is labelled from the SDK's language files, and its title is a game-dictionary text whose
/// time marker is rewritten; its button pushes a second panel, whose button goes back.
/// </summary>
public static class SdkUiView
{
    public const string ModuleName = "SdkSample";
    public const string TitleKey = "SdkSample/Title";
    public const string TitleText = "Service opens {time#23:30} on {week#5}";
    public const int ShiftMinutes = 60;
    public static readonly Color Background = new(0.08f, 0.08f, 0.1f, 1f);

    public sealed class Parts
    {
        public SdkSampleModule? module { get; internal set; }
    }

    public static Parts Build()
    {
        string data = Application.persistentDataPath;
        string streaming = Path.Combine(data, "SdkStreaming");
        SdkSampleBundles.WriteFlat(Path.Combine(data, "Res"), 1);
        Directory.CreateDirectory(streaming);
        File.WriteAllText(Path.Combine(streaming, VornSDKAssetBundleUtility.assetsFile), SdkSampleBundles.Manifest());
        Application.SetStreamingAssetsPath(streaming);

        var camera = new SceneObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = Background;

        var language = VornSDKLanguageService.Instance;
        language.SetLanguageType(VornSDKLanguageService.LanguageType.EN);
        language.SetLangFromGame(new Dictionary<string, string> { [TitleKey] = TitleText });
        VornSDKTimeOffsetUtil.SetOffsetMinutes(ShiftMinutes);

        VornSDKMonoObject.Initialize();
        VornSDKAssetManager.Initialize();
        VornSDKModuleFactory.Register<SdkSampleModule>();
        var container = new SceneObject("ServiceSDK");
        var parts = new Parts();
        VornSDKAssetManager manager = VornSDKAssetManager.Instance!;
        VornSDKGo.Until(() => !manager.IsLoading, () => parts.module = (SdkSampleModule?)VornSDKModuleFactory.Open(ModuleName, container));
        return parts;
    }
}
