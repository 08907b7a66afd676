using Engine;

namespace Hotfix;

/// <summary>The entry points the client calls by name. This stand-in game code only reports each call.</summary>
public static class Init
{
    public static void Awake() => Log.Info("Hotfix.Init.Awake");

    public static void InitVersion() => Log.Info("Hotfix.Init.InitVersion");

    public static void InitConfig() => Log.Info("Hotfix.Init.InitConfig");

    public static void LoadAppScene() => Log.Info("Hotfix.Init.LoadAppScene");

    public static void ClearData() => Log.Info("Hotfix.Init.ClearData");

    public static void OnLowMemeory() => Log.Info("Hotfix.Init.OnLowMemeory");
}
