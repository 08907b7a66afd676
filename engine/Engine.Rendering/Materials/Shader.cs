using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// A shader as data: its name, the properties it declares, its pass count and render queue. Shaders are
/// registered by name (the drawing backend compiles one program per registered name); finding a name
/// nobody registered gives a stand-in that draws like the plain unlit shader and is logged once.
/// Also holds the global shader state: properties and keywords every material sees.
/// </summary>
public sealed partial class Shader : EngineObject
{
    public const string UnlitName = "Engine/Unlit";
    public const string LitName = "Engine/Lit";
    public const string SkinnedLitName = "Engine/SkinnedLit";
    public const string UIName = "Engine/UI";

    /// <summary>Particles, additive-free alpha blend; clipped to "_ClipRect" (world x/y min and max) while "_UseClipRect" is 1.</summary>
    public const string ParticleName = "Engine/Particles";
    public const string BlitName = "Engine/Blit";

    /// <summary>Writes each pixel's linear depth between "_DepthRange"'s near (x) and far (y) planes, packed into four 8-bit channels.</summary>
    public const string LinearDepthName = "Engine/LinearDepth";

    static readonly ConcurrentDictionary<string, int> PropertyIds = new(StringComparer.Ordinal);
    static readonly List<string> PropertyNames = new();
    static readonly Dictionary<string, Shader> Registered = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Shader> Fallbacks = new(StringComparer.Ordinal);
    static readonly HashSet<string> GlobalKeywords = new(StringComparer.Ordinal);

    readonly ShaderProperty[] _properties;
    readonly HashSet<int> _propertyIds = new();

    Shader(string name, ShaderProperty[] properties, int passCount, int renderQueue, bool isFallback)
    {
        base.name = name;
        _properties = properties;
        foreach (ShaderProperty p in properties) _propertyIds.Add(p.id);
        this.passCount = passCount;
        this.renderQueue = renderQueue;
        this.isFallback = isFallback;
    }

    static Shader()
    {
        RegisterBuiltIns();
    }

    /// <summary>Properties every material and the global state can read, whatever was set.</summary>
    public static MaterialProperties globalProperties { get; } = new();

    /// <summary>Grows whenever a global keyword changes.</summary>
    public static int globalKeywordVersion { get; private set; }

    public int passCount { get; }
    public int renderQueue { get; }
    /// <summary>Whether the device can run the shader (see <see cref="GraphicsSupport.TurnOffShader"/>).</summary>
    public bool isSupported => GraphicsSupport.ShaderRuns(name);

    /// <summary>True for the stand-in given for a name nobody registered.</summary>
    public bool isFallback { get; }

    public ReadOnlySpan<ShaderProperty> properties => _properties;
    public int GetPropertyCount() => _properties.Length;
    public bool HasProperty(int id) => _propertyIds.Contains(id);
    public bool HasProperty(string propertyName) => _propertyIds.Contains(PropertyToID(propertyName));

    /// <summary>A stable id for a property name; the same name gives the same id for the whole run, on any thread.</summary>
    public static int PropertyToID(string propertyName)
    {
        ArgumentNullException.ThrowIfNull(propertyName);
        if (PropertyIds.TryGetValue(propertyName, out int id)) return id;
        lock (PropertyNames)
        {
            return PropertyIds.GetOrAdd(propertyName, n => { PropertyNames.Add(n); return PropertyNames.Count - 1; });
        }
    }

    public static string IDToPropertyName(int id)
    {
        lock (PropertyNames) return (uint)id < (uint)PropertyNames.Count ? PropertyNames[id] : "";
    }

    /// <summary>Registers (or replaces) a shader under its name.</summary>
    public static Shader Register(string shaderName, ShaderProperty[] properties, int passCount = 1, int renderQueue = 2000)
    {
        var shader = new Shader(shaderName, properties, passCount, renderQueue, false);
        Registered[shaderName] = shader;
        Fallbacks.Remove(shaderName);
        return shader;
    }

    public static bool IsRegistered(string shaderName) => Registered.ContainsKey(shaderName);

    /// <summary>The registered shader, or the logged-once unlit stand-in carrying the asked name.</summary>
    public static Shader Find(string shaderName)
    {
        if (Registered.TryGetValue(shaderName, out Shader? shader)) return shader;
        if (Fallbacks.TryGetValue(shaderName, out Shader? fallback)) return fallback;
        Log.Warning($"Shader '{shaderName}' is not registered; drawing it with the plain unlit shader.");
        fallback = new Shader(shaderName, Registered[UnlitName]._properties, 1, 2000, true);
        Fallbacks[shaderName] = fallback;
        return fallback;
    }

    public static void SetGlobalFloat(string propertyName, float value) => globalProperties.SetFloat(PropertyToID(propertyName), value);
    public static void SetGlobalFloat(int id, float value) => globalProperties.SetFloat(id, value);
    public static void SetGlobalInt(string propertyName, int value) => globalProperties.SetInt(PropertyToID(propertyName), value);
    public static void SetGlobalInt(int id, int value) => globalProperties.SetInt(id, value);
    public static void SetGlobalColor(string propertyName, Color value) => globalProperties.SetColor(PropertyToID(propertyName), value);
    public static void SetGlobalColor(int id, Color value) => globalProperties.SetColor(id, value);
    public static void SetGlobalVector(string propertyName, Vector4 value) => globalProperties.SetVector(PropertyToID(propertyName), value);
    public static void SetGlobalVector(int id, Vector4 value) => globalProperties.SetVector(id, value);
    public static void SetGlobalMatrix(string propertyName, Matrix4x4 value) => globalProperties.SetMatrix(PropertyToID(propertyName), value);
    public static void SetGlobalMatrix(int id, Matrix4x4 value) => globalProperties.SetMatrix(id, value);
    public static void SetGlobalTexture(string propertyName, Texture? value) => globalProperties.SetTexture(PropertyToID(propertyName), value);
    public static void SetGlobalTexture(int id, Texture? value) => globalProperties.SetTexture(id, value);
    public static void SetGlobalFloatArray(string propertyName, float[] values) => globalProperties.SetFloatArray(PropertyToID(propertyName), values);
    public static void SetGlobalVectorArray(string propertyName, Vector4[] values) => globalProperties.SetVectorArray(PropertyToID(propertyName), values);
    public static void SetGlobalVectorArray(int id, Vector4[] values) => globalProperties.SetVectorArray(id, values);
    public static void SetGlobalMatrixArray(string propertyName, Matrix4x4[] values) => globalProperties.SetMatrixArray(PropertyToID(propertyName), values);

    public static float GetGlobalFloat(string propertyName) => globalProperties.GetFloat(PropertyToID(propertyName));
    public static float GetGlobalFloat(int id) => globalProperties.GetFloat(id);
    public static int GetGlobalInt(string propertyName) => globalProperties.GetInt(PropertyToID(propertyName));
    public static Color GetGlobalColor(string propertyName) => globalProperties.GetColor(PropertyToID(propertyName));
    public static Vector4 GetGlobalVector(string propertyName) => globalProperties.GetVector(PropertyToID(propertyName));
    public static Matrix4x4 GetGlobalMatrix(string propertyName) => globalProperties.GetMatrix(PropertyToID(propertyName));
    public static Texture? GetGlobalTexture(string propertyName) => globalProperties.GetTexture(PropertyToID(propertyName));
    public static Texture? GetGlobalTexture(int id) => globalProperties.GetTexture(id);

    public static void EnableKeyword(string keyword) { if (GlobalKeywords.Add(keyword)) globalKeywordVersion++; }
    public static void DisableKeyword(string keyword) { if (GlobalKeywords.Remove(keyword)) globalKeywordVersion++; }
    public static bool IsKeywordEnabled(string keyword) => GlobalKeywords.Contains(keyword);

    /// <summary>Forgets global properties, global keywords, registrations and logged fallbacks; registers the built-in shaders again.</summary>
    public static void ResetState()
    {
        globalProperties.Clear();
        GlobalKeywords.Clear();
        globalKeywordVersion++;
        Registered.Clear();
        Fallbacks.Clear();
        RegisterBuiltIns();
    }

    static void RegisterBuiltIns()
    {
        ShaderProperty mainTex = new("_MainTex", ShaderPropertyType.Texture);
        ShaderProperty color = new("_Color", ShaderPropertyType.Color, new Vector4(1f, 1f, 1f, 1f));
        Register(UnlitName, new[] { mainTex, color });
        Register(LitName, new[] { mainTex, color });
        Register(SkinnedLitName, new[] { mainTex, color, new ShaderProperty("_skeletalMatrix", ShaderPropertyType.MatrixArray) });
        Register(BlitName, new[] { mainTex });
        Register(LinearDepthName, new[] { new ShaderProperty("_DepthRange", ShaderPropertyType.Vector) });
        Register(ParticleName, new[]
        {
            mainTex, color,
            new ShaderProperty("_ClipRect", ShaderPropertyType.Vector),
            new ShaderProperty("_UseClipRect", ShaderPropertyType.Float),
        }, 1, 3000);
        Register(UIName, new[]
        {
            mainTex, color,
            new ShaderProperty("_ClipRect", ShaderPropertyType.Vector),
            new ShaderProperty("_UseClipRect", ShaderPropertyType.Float),
            new ShaderProperty("_Stencil", ShaderPropertyType.Float),
            new ShaderProperty("_StencilComp", ShaderPropertyType.Float, new Vector4(8f, 0f, 0f, 0f)),
        }, 1, 3000);
    }
}
