using Engine;

namespace Client.Boot;

/// <summary>Forwards its camera's culling and rendering callbacks by message name.</summary>
public class AfterCamCallbackAdaptor : CustomAdaptorBase, ICameraRenderCallbacks
{
    public const string OnPostRenderStr = "OnPostRenderHotfix";
    public const string OnPreCullStr = "OnPreCullHotfix";
    public const string OnPreRenderStr = "OnPreRenderHotfix";

    public void GetMethods()
    {
        GetMethod(OnPostRenderStr);
        GetMethod(OnPreCullStr);
        GetMethod(OnPreRenderStr);
    }

    /// <summary>Called after the camera has rendered.</summary>
    public void OnPostRender() => SendHotfixMessage(OnPostRenderStr, []);

    /// <summary>Called before the camera culls.</summary>
    public void OnPreCull() => SendHotfixMessage(OnPreCullStr, []);

    /// <summary>Called before the camera renders.</summary>
    public void OnPreRender() => SendHotfixMessage(OnPreRenderStr, []);
}
