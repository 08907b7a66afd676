using System.Reflection;
using Client.Foundation;
using Engine;
using Platform;

namespace Client.Boot;

/// <summary>
/// The client's door to the game code: checks the supplementary metadata files, reads, verifies and
/// deciphers the code file, loads it into its own load context and calls its entries by name on
/// "Hotfix.Init". Plain process-wide object; main thread only.
/// </summary>
public sealed partial class HybridLauncher : MainSingleton<HybridLauncher>
{
    /// <summary>The assemblies whose supplementary metadata is read, in this order.</summary>
    public static readonly List<string> aotDllList =
    [
        "Tweening.dll",
        "VornSDK.dll",
        "VornSDKMVCLib.dll",
        "Newtonsoft.Json.dll",
        "ScriptsMain.dll",
        "System.Core.dll",
        "System.dll",
        "ThirdParty.dll",
        "Engine.Content.dll",
        "Engine.AssetBundleModule.dll",
        "Engine.dll",
        "System.Private.CoreLib.dll",
    ];

    private const string EntryType = "Hotfix.Init";

    static HybridLauncher() => EngineHost.ProcessReset += () => Instance.SetInstanceNull();

    private HotfixLoadContext? _context;

    /// <summary>The game code once loaded; none before.</summary>
    public Assembly? assembly;

    /// <summary>Every type of the loaded game code, in the order the assembly lists them.</summary>
    private List<Type> hotfixTypes = new();

    /// <summary>MD5 of the local code file that was loaded; empty before and when the persistent-folder copy was loaded.</summary>
    public string loadDllMd5 = "";

    /// <summary>Set by the game code; the client does not drive them.</summary>
    public Action? UpdateAction, LateUpdateAction, OnApplicationQuitAction;

    /// <summary>
    /// Loads the supplementary metadata and the game code and calls "Awake". The task fails with the
    /// error that stopped it: a metadata file missing or empty, no code file passing its MD5 check,
    /// bytes that are no assembly, or an error raised by "Awake" itself.
    /// </summary>
    public async GTask Init()
    {
        Log.Error("HybridLauncher Init start");
        LoadMetadataForAOTAssemblies();
        WorkerResult<CodeFile> read = StartReadingCodeFile();
        await GAsync.WaitUntil(() => read.Done);
        byte[] bytes = Chosen(read.Value());
        EncryptUtil.Decryption(bytes);
        Load(bytes);
        Log.Error("HybridLauncher loaded the game code in-process");
        GC.Collect();
        await GAsync.WaitNextFrame();
        ILBridge.Init(name => CreateInstance(name, []), hotfixTypes);
        InvokeHotfix(EntryType, null, "Awake", []);
    }

    /// <summary>
    /// The loading without supplementary metadata: reads, verifies and deciphers the code file, loads it,
    /// fills the registry and calls "Awake", with no collection and no frame in between. Nothing in the
    /// client calls it.
    /// </summary>
    // Nothing is awaited: the method is asynchronous only so that a failure completes the task, as Init's do.
#pragma warning disable CS1998
    private async GTask LoadHotFix()
#pragma warning restore CS1998
    {
        byte[] bytes = Chosen(ReadCodeFile(VersionController.HOT_FIX_VERSION, VersionController.HOT_FIX_DLL_MD5));
        EncryptUtil.Decryption(bytes);
        Log.Error("HybridLauncher LoadHotFix: loading the game code on the device");
        Log.Error("HybridLauncher LoadHotFix: without a debug-symbol file");
        Load(bytes);
        ILBridge.Init(name => CreateInstance(name, []), hotfixTypes);
        InvokeHotfix(EntryType, null, "Awake", []);
    }

    // The relays of the delegates the game code may set; the launcher is no scene component and
    // nothing in the client calls them.
    private void Update() => UpdateAction?.Invoke();

    private void LateUpdate() => LateUpdateAction?.Invoke();

    private void OnApplicationQuit() => OnApplicationQuitAction?.Invoke();

    /// <summary>
    /// Calls the public method <paramref name="method"/> of the game-code type <paramref name="Type"/>;
    /// nothing when the type has no such method. No loaded code or an unknown type is a null-reference
    /// error; errors inside the method reach the caller as they were raised.
    /// </summary>
    public void InvokeHotfix(string Type, object? instance, string method, object?[] parameters)
    {
        Type type = assembly!.GetType(Type)!;
        MethodInfo? info = type.GetMethod(method, BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance);
        info?.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, parameters, null);
    }

    /// <summary>A new object of the game-code type with the constructor matching <paramref name="param"/>; none (logged) when the type is absent.</summary>
    public object? CreateInstance(string fullName, object?[] param)
    {
        Type? type = assembly?.GetType(fullName);
        if (type == null)
        {
            Log.Error(fullName + " 创建的类型为null");
            return null;
        }
        return Activator.CreateInstance(type, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions, null, param, null);
    }

    /// <summary>The list of the loaded game code's types itself.</summary>
    public List<Type> GetHotfixTypes() => hotfixTypes;

    private void Load(byte[] bytes)
    {
        _context ??= new HotfixLoadContext();
        using var image = new MemoryStream(bytes, false);
        Assembly loaded = _context.LoadFromStream(image);
        assembly = loaded;
        hotfixTypes = new List<Type>(loaded.GetTypes());
    }
}
