using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;

namespace Engine;

/// <summary>
/// The running application: its folders, its identity and the platform it runs on, opening URLs and
/// quitting. Read on the main thread; the folders may be read from any thread once set.
/// </summary>
public static class Application
{
    const string DataDirOption = "--data-dir";

    static string? _persistentOverride;
    static string? _persistentResolved;
    static string? _commandLineDataDir;
    static bool _commandLineRead;
    static string? _productName;
    static string? _streamingOverride;
    static string? _version;
    static string? _buildGUID;
    static RuntimePlatform? _platformOverride;
    static NetworkReachability? _reachabilityOverride;
    static SystemLanguage? _languageOverride;
    static Action<string> _urlOpener = OpenWithSystemBrowser;

    /// <summary>
    /// The per-user folder for files the application keeps: the path given with <c>--data-dir</c> on the
    /// command line or by <see cref="SetPersistentDataPath"/>, otherwise the user's data folder
    /// (for example $XDG_DATA_HOME/product or ~/.local/share/product). Worked out and created on the
    /// first read after it was set; later reads give the same string, so callers may compare by reference.
    /// </summary>
    public static string persistentDataPath
    {
        get
        {
            string? path = Volatile.Read(ref _persistentResolved);
            if (path != null) return path;
            path = _persistentOverride ?? CommandLineDataDir ?? DefaultPersistentPath();
            Directory.CreateDirectory(path);
            Volatile.Write(ref _persistentResolved, path);
            return path;
        }
    }

    /// <summary>Points the persistent folder somewhere else (tests, tools); none goes back to the default.</summary>
    public static void SetPersistentDataPath(string? path)
    {
        _persistentOverride = string.IsNullOrEmpty(path) ? null : Path.GetFullPath(path);
        Volatile.Write(ref _persistentResolved, null);
    }

    /// <summary>Takes the options the engine understands from a command line (<c>--data-dir PATH</c> or <c>--data-dir=PATH</c>).</summary>
    public static void ApplyCommandLine(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        _commandLineRead = true;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg == DataDirOption && i + 1 < args.Count) _commandLineDataDir = Path.GetFullPath(args[++i]);
            else if (arg.StartsWith(DataDirOption + "=", StringComparison.Ordinal) && arg.Length > DataDirOption.Length + 1)
                _commandLineDataDir = Path.GetFullPath(arg[(DataDirOption.Length + 1)..]);
        }
        Volatile.Write(ref _persistentResolved, null);
    }

    /// <summary>The folder the application was installed to, holding its shipped files.</summary>
    public static string dataPath => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);

    /// <summary>
    /// The application's shipped files that are read as plain files: dataPath/StreamingAssets, or the
    /// folder given to <see cref="SetStreamingAssetsPath"/>.
    /// </summary>
    public static string streamingAssetsPath => _streamingOverride ?? Path.Combine(dataPath, "StreamingAssets");

    /// <summary>Points the shipped-files folder somewhere else (tests, tools); none goes back to the default.</summary>
    public static void SetStreamingAssetsPath(string? path) =>
        _streamingOverride = string.IsNullOrEmpty(path) ? null : Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    /// <summary>The player this runs in: the desktop player of the operating system (settable for tests).</summary>
    public static RuntimePlatform platform
    {
        get => _platformOverride ?? DetectPlatform();
        set => _platformOverride = value;
    }

    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    public static bool isEditor => false;

    public static bool isPlaying => true;

    /// <summary>Whether this is a development build; a setting of the build, false unless set.</summary>
    public static bool isDebugBuild { get; set; }

    public static string companyName { get; set; } = "DefaultCompany";

    /// <summary>The product's name; the entry assembly's name unless set. Names the default persistent folder.</summary>
    public static string productName
    {
        get => _productName ??= Assembly.GetEntryAssembly()?.GetName().Name ?? "Application";
        set => _productName = value;
    }

    /// <summary>The application's version text; the entry assembly's version unless set.</summary>
    public static string version
    {
        get => _version ??= EntryVersion();
        set => _version = value;
    }

    /// <summary>
    /// Names this build: the module version id of the client's entry assembly as 32 lower-case hex
    /// digits, so every rebuild gets a new one (settable for tests; none goes back to the entry assembly's).
    /// </summary>
    public static string buildGUID
    {
        get => _buildGUID ??= EntryModuleVersionId();
        set => _buildGUID = string.IsNullOrEmpty(value) ? null : value;
    }

    static string EntryModuleVersionId()
        => (Assembly.GetEntryAssembly() ?? typeof(Application).Assembly).ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The application's reverse-domain identifier, such as "com.company.product".</summary>
    public static string identifier { get; set; } = "com.company.product";

    public static int targetFrameRate
    {
        get => Time.targetFrameRate;
        set => Time.targetFrameRate = value;
    }

    /// <summary>Whether the internet can be reached; the machine's network state unless set for tests.</summary>
    public static NetworkReachability internetReachability
    {
        get => _reachabilityOverride ?? (NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);
        set => _reachabilityOverride = value;
    }

    /// <summary>The user's interface language; from the current culture unless set for tests.</summary>
    public static SystemLanguage systemLanguage
    {
        get => _languageOverride ?? CultureLanguage.Of(CultureInfo.CurrentUICulture);
        set => _languageOverride = value;
    }

    /// <summary>Raised on the main thread when the system reports that memory runs low.</summary>
    public static event Action? lowMemory;

    /// <summary>Raised once when the application quits.</summary>
    public static event Action? quitting;

    /// <summary>
    /// Opens the system's handler for the URL (the browser). Only absolute http and https URLs are
    /// opened; anything else is refused and logged.
    /// </summary>
    public static void OpenURL(string? url)
    {
        if (!IsWebUrl(url))
        {
            Log.Warning($"OpenURL refused '{url}': only http and https addresses are opened");
            return;
        }
        try
        {
            _urlOpener(url!);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>What actually opens an accepted URL; the system browser unless replaced (tests record the calls).</summary>
    public static Action<string> urlOpener
    {
        get => _urlOpener;
        set => _urlOpener = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => EngineHost.Current?.RequestQuit();

    internal static void RaiseLowMemory()
    {
        Action? handlers = lowMemory;
        if (handlers == null) return;
        try
        {
            handlers();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal static void RaiseQuitting()
    {
        Action? handlers = quitting;
        if (handlers == null) return;
        try
        {
            handlers();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Back to the machine's own answers; the folders and the product's identity stay.</summary>
    internal static void Reset()
    {
        _platformOverride = null;
        _reachabilityOverride = null;
        _languageOverride = null;
        _urlOpener = OpenWithSystemBrowser;
        isDebugBuild = false;
        lowMemory = null;
        quitting = null;
    }

    static bool IsWebUrl(string? url)
        => url != null
           && Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
           && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
           && !string.IsNullOrEmpty(uri.Host);

    static string? CommandLineDataDir
    {
        get
        {
            if (!_commandLineRead) ApplyCommandLine(Environment.GetCommandLineArgs());
            return _commandLineDataDir;
        }
    }

    static string DefaultPersistentPath()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (OperatingSystem.IsMacOS())
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        if (string.IsNullOrEmpty(root)) root = Path.GetTempPath();
        return Path.Combine(root, productName);
    }

    static RuntimePlatform DetectPlatform()
    {
        if (OperatingSystem.IsWindows()) return RuntimePlatform.WindowsPlayer;
        if (OperatingSystem.IsMacOS()) return RuntimePlatform.OSXPlayer;
        return RuntimePlatform.LinuxPlayer;
    }

    static string EntryVersion()
    {
        Assembly? entry = Assembly.GetEntryAssembly();
        string? informational = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            int plus = informational.IndexOf('+');
            return plus >= 0 ? informational[..plus] : informational;
        }
        return entry?.GetName().Version?.ToString(3) ?? "1.0.0";
    }

    // The URL goes to the opener as one argument, never through a shell.
    static void OpenWithSystemBrowser(string url)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = url;
            start.UseShellExecute = true;
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            start.ArgumentList.Add(url);
        }
        using Process? process = Process.Start(start);
    }
}
