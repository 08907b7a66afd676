using Client.Foundation;
using Engine;

namespace Client.Boot;

/// <summary>
/// Names and paths of the game-code file. The client uses the first four at run time; the others
/// serve the build tools and the loaded game code.
/// </summary>
public static class HotFixUtility
{
    public static readonly string Hotfix_PersistentData_FileName = "Hotfix.bytes";
    public static readonly string Hotfix_PersistentData_Zip_FileName = "Hotfix.zip";
    public static readonly string Hotfix_PersistentData_Target_FileName = "Target.bytes";
    public static readonly string HotFix_Zip = "Dll/Hotfix.zip";

    public static readonly string HOTFIX_FOLDER = "HotFix";
    public static readonly string HOTFIX_BUNDLE_FOLDER = "AssetBundles";
    public static readonly string BUNDLE_SUFFIX = "";
    public static readonly string ZIP_SUFFIX = ".zip";
    public static readonly string Dll_FILE_KEY = "hotfix";
    public static readonly string LANGUAGE_ASSETS = "LanguageAssets";
    public static readonly string LANGUAGE_PATCH = "LanguagePatch";
    public static readonly string LANGUAGE_ADDRESSABLE_PATH = "LanguageAddressablePatch";
    public static readonly string LANGUAGE_ASSET_FILE_NAME = "Language";
    public static readonly string HotfixName = "Hotfix";
    public static readonly string HotfixDllFilename = "Hotfix.dll";
    public static readonly string HotfixPdbFilename = "Hotfix.pdb";
    public static readonly string HotfixBytesFilename = "Hotfix.bytes";
    public static readonly string HotfixPdbBytesFilename = "Hotfix.pdb.bytes";
    public static readonly string HotfixAsmdefName = "Hotfix.asmdef";
    public static readonly string HotfixCsprojName = "Hotfix.csproj";
    public static readonly string HotfixAsmdefPath = "Hotfix/Hotfix.asmdef";
    public static readonly string ScriptAssembliesPath = "Library/ScriptAssemblies";
    public static readonly string Hotfix_dll_Folder = "HotfixDll";
    public static readonly string Hotfix_dll_Bakeup_Folder = "HotfixDllBakeup";
    public static readonly string Hotfix_dll_Patch_Folder = "HotfixDllPatch";
    public static readonly string EditorHotfixDllMD5Key = "EditorHotfixDllMD5Key";
    public static readonly string EditorHotfixPdbMD5Key = "EditorHotfixPdbMD5Key";
    public const string HotfixDll1 = "Platform/Hotfix/bin/Release/Hotfix.dll";
    public const string HotfixPdb1 = "Platform/Hotfix/bin/Release/Hotfix.pdb";

    public static string HotfixDir => Application.dataPath.Replace("Assets", "Hotfix");
    public static string Hotfix_dll_Path => HotfixDir + "/" + Hotfix_dll_Folder;
    public static string Hotfix_dll_Bakeup_Path => HotfixDir + "/" + Hotfix_dll_Bakeup_Folder;
    public static string HotfixGeneratorDir => HotfixDir + "/Generator";
    public static string LanguageAssetsPath => HotfixDir + "/" + LANGUAGE_ASSETS;
    public static string LanguagePatchPath => HotfixDir + "/" + LANGUAGE_PATCH;
    public static string IL_HotFixFile_Dll_Editor_Folder => Application.dataPath.Replace("Assets", "HotfixDll");
    public static string IL_HotFixFile_Dll_Editor => IL_HotFixFile_Dll_Editor_Folder + "/Hotfix.bytes";
    public static string IL_HotFixFile_PDB1 => Application.dataPath.Replace("Assets", "HotfixDll/Hotfix.pdb.bytes");
    public static string IL_HotFixFile_Dll_Zip => "Assets/StreamingAssets/" + HotFix_Zip;
    public static string LanguageAddressablePatch => Application.dataPath + "/Resources_moved/Config/LanguagePatch";
    public static string LanguageAssetFile => LanguagePatchPath + "/" + LANGUAGE_ASSET_FILE_NAME;
    public static string LanguageAddressablePatchFile => LanguageAddressablePatch + "/" + LANGUAGE_ASSET_FILE_NAME;

    public static string GetScriptAssembliesPath() => Application.dataPath + "/../" + ScriptAssembliesPath;
    public static string GetScriptAssembliesDllPath() => GetScriptAssembliesPath() + "/" + HotfixDllFilename;
    public static string GetScriptAssembliesPdbPath() => GetScriptAssembliesPath() + "/" + HotfixPdbFilename;
    public static string GetHotfixAsmdefPath() => "Assets/" + HotfixAsmdefPath;
    public static string LocalHotfixPath() => Application.dataPath + "/../" + Hotfix_dll_Folder;
    public static string HotfixBytesPath() => LocalHotfixPath() + "/" + HotfixBytesFilename;
    public static string HotfixPdbBytesPath() => LocalHotfixPath() + "/" + HotfixPdbBytesFilename;
    public static string BundleFilesDir() => HotfixDir + "/AssetBundles/" + "Android";
    public static string GetHotFixPath() => Application.persistentDataPath + "/" + HOTFIX_FOLDER;
    public static string GetBundlePath() => GetHotFixPath() + "/" + HOTFIX_BUNDLE_FOLDER;
    public static string GetBundleFilePath(string fileName) => GetBundlePath() + "/" + fileName + BUNDLE_SUFFIX;

    /// <summary>The folder of one language's patches: <paramref name="url"/> + "hotfix_" + language name + "_v" + hot version.</summary>
    public static string GetDllPatchDownFolder(string? url, LanguageType languege, int hotVersion)
        => url + "hotfix_" + languege + "_v" + hotVersion;

    public static string GetBundleDownLoadUrl(string? url, LanguageType languege, int hotVersion, string fileName)
        => GetDllPatchDownFolder(url, languege, hotVersion) + "/" + HOTFIX_BUNDLE_FOLDER + "/" + fileName + BUNDLE_SUFFIX;
}
