using System.Collections;
using Client.Boot;
using Client.Network;
using Client.Resources;
using Engine;

namespace Client.Services;

public sealed partial class MonoObject
{
    /// <summary>Whether the login scene should log in automatically; read by the game code.</summary>
    public static bool AutoLogin;

    /// <summary>Delay handed to the release of the assets that end with a scene.</summary>
    public static float RELEASE_SWITCH_SCENE_ASSETS_TIME = 0.6f;

    const string LoginScene = "Login";
    const string StartScene = "AppDelegate";

    /// <summary>Set by <see cref="GotoLoginSence"/>; nothing in the client reads it.</summary>
    public bool isClickExchangeAccount;

    bool _isLoadingLogin;
    bool IsImmeditely;

    /// <summary>Back to the login scene without automatic login; ignored while a switch is under way, and while "Login" is active unless <paramref name="IsNeedFast"/>.</summary>
    public void GotoLoginSence(bool IsNeedFast)
    {
        if (_isLoadingLogin) return;
        if (SceneManager.GetActiveScene().name == LoginScene && !IsNeedFast) return;
        AutoLogin = false;
        isClickExchangeAccount = true;
        IsImmeditely = IsNeedFast;
        NetWorkManager.Instance.Clean();
        _isLoadingLogin = true;
        Coroutine(LoadLoginScene(LoginScene));
    }

    /// <summary>Back to the login scene with automatic login, at most three times in a run.</summary>
    public void GotoLoginSenceAndLogin()
    {
        if (_isLoadingLogin) return;
        VornResources.ReleaseSwitchSceneAsset(RELEASE_SWITCH_SCENE_ASSETS_TIME);
        ResMgr.Instance.ClearAllSceneDic();
        NetWorkManager network = NetWorkManager.Instance;
        if (network.reloginTimes < 3)
        {
            network.reloginTimes++;
            AutoLogin = true;
        }
        else
        {
            AutoLogin = false;
        }
        network.Clean();
        _isLoadingLogin = true;
        Coroutine(LoadLoginScene(LoginScene));
    }

    /// <summary>Back to the start scene; there is no guard against a switch under way.</summary>
    public void GotoStartScene()
    {
        VornResources.ReleaseSwitchSceneAsset(RELEASE_SWITCH_SCENE_ASSETS_TIME);
        ResMgr.Instance.ClearAllSceneDic();
        Coroutine(LoadStartScene(StartScene));
    }

    IEnumerator LoadLoginScene(string scene)
    {
        try
        {
            if (IsImmeditely) yield return null;
            else yield return new WaitForSeconds(2f);
            HybridLauncher.Instance.InvokeHotfix(HotfixInit, null, "ClearData", []);
            CustomerService.VornCSCManagerWrap.Instance.ClearUserInfo();
            ResourceRegistry.UnloadUnusedAssets();
            GC.Collect();
            VornResources.LoadSceneAsync(scene, null, null, LoadSceneMode.Single, true, 100);
            IsImmeditely = false;
            NetWorkManager.Instance.Clean();
            LoadingController.Instance?.Reset();
        }
        finally
        {
            // Also when the routine is stopped early, so later returns to the login scene are not ignored for good.
            _isLoadingLogin = false;
        }
    }

    IEnumerator LoadStartScene(string scene)
    {
        yield return null;
        HybridLauncher.Instance.InvokeHotfix(HotfixInit, null, "LoadAppScene", []);
        Sdk.UnityNativeExtension.Instance?.SwitchAccount();
        ClientTimer.Instance?.Cleanup();
        CustomerService.VornCSCManagerWrap.Instance.ClearUserInfo();
        NetWorkManager.Instance.Clean();
        LoadingController.Instance?.Reset();
        GC.Collect();
        // The engine's own scene loading, not the content system's: the start scene ships with the app.
        SceneManager.LoadSceneAsync(scene, LoadSceneMode.Single).completed += _ => ScreenLock.Instance?.UnlockAll();
    }
}
