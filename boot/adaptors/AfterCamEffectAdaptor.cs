using Engine;

namespace Client.Boot;

/// <summary>Forwards its camera's finished image; an unhandled image goes through unchanged.</summary>
public class AfterCamEffectAdaptor : CustomAdaptorBase, IRenderImageHandler
{
    public const string OnRenderImageStr = "OnRenderImageHotfix";

    public void GetMethods() => GetMethod(OnRenderImageStr);

    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (!SendHotfixMessage(OnRenderImageStr, [source, destination])) Graphics.Blit(source, destination);
    }
}
