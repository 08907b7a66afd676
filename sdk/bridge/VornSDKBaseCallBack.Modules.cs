using Engine;
using Newtonsoft.Json.Linq;

namespace Client.Sdk;

// The module initialiser the native side asks for by name. Only initialisers registered in code can
// run: loaded assemblies are never searched, so a message cannot reach arbitrary code.
public partial class VornSDKBaseCallBack
{
    static readonly List<ModuleInitializer> Initializers = new();

    /// <summary>
    /// Makes a static initialiser findable by its module's full name, its type's full name and its
    /// method's name. Modules are searched in registration order. Main thread only.
    /// </summary>
    public static void RegisterModuleInitializer(string moduleName, string typeFullName, string methodName, Action initializer)
    {
        ArgumentException.ThrowIfNullOrEmpty(moduleName);
        ArgumentException.ThrowIfNullOrEmpty(typeFullName);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        ArgumentNullException.ThrowIfNull(initializer);
        Initializers.Add(new ModuleInitializer(moduleName, typeFullName, methodName, initializer));
    }

    /// <summary>Forgets every registered initialiser; for test isolation.</summary>
    public static void ClearModuleInitializers() => Initializers.Clear();

    /// <summary>
    /// Runs the initialiser named by the JSON object's "dllName" (part of a module's full name),
    /// "namespace" (the type) and "methodFun" (the method). A missing module is only logged; malformed
    /// data or an unknown type or method fails with an error.
    /// </summary>
    public void InitOtherModule(string? data)
    {
        Log.Info("InitOtherModule:" + data);
        ArgumentNullException.ThrowIfNull(data);
        JObject json = Client.Foundation.JsonText.Parse(data) as JObject ?? throw new Newtonsoft.Json.JsonReaderException("The module data is no JSON object.");
        string dllName = Member(json, "dllName");
        string typeName = Member(json, "namespace");
        string methodName = Member(json, "methodFun");

        string? module = null;
        foreach (ModuleInitializer candidate in Initializers)
        {
            if (!candidate.Module.Contains(dllName, StringComparison.Ordinal)) continue;
            module = candidate.Module;
            break;
        }
        if (module is null)
        {
            Log.Info("InitOtherModule:未找到dll->" + dllName);
            return;
        }
        Log.Info("InitOtherModule:找到dll->" + module);

        bool typeFound = false;
        foreach (ModuleInitializer candidate in Initializers)
        {
            if (candidate.Module != module || candidate.Type != typeName) continue;
            typeFound = true;
            if (candidate.Method != methodName) continue;
            candidate.Run();
            return;
        }
        throw new MissingMemberException(typeFound
            ? $"No method '{methodName}' on '{typeName}' in '{module}'"
            : $"No type '{typeName}' in '{module}'");
    }

    static string Member(JObject json, string name)
        => json[name] is JValue { Type: JTokenType.String } value
            ? (string)value!
            : throw new FormatException($"Module data has no text member '{name}'");

    sealed record ModuleInitializer(string Module, string Type, string Method, Action Run);
}
