/*
 * Makes the effects' materials and screens loadable by address, and their components known to the
 * content system. Register goes through shaders, component types and then the entries of Items,
 * handing WidgetContent an address and a factory for each. Items can also be enumerated without
 * Register, which is why both kinds of factory register the shaders themselves before they build.
 * Enumerating builds no material or template; that work waits until a factory is invoked.
 */
using Client.Content.Resources;
using Client.Content.Widgets;
using Client.Effects;
using Client.Resources;
using Engine;
using Engine.Content;

namespace Client.Content.Stadium;

/// <summary>
/// Registers the UI and screen effects' content: their shaders, the glim materials of every style at
/// the addresses the glims load, the three screen templates, and the effect components as types that
/// bundles may name.
/// </summary>
public static class UiEffectsContent
{
    /// <summary>
    /// Styles are numbered from 1, so this count is also the last style number: Items yields sweep
    /// materials for styles 1 to 5.
    /// </summary>
    public const int SweepStyles = 5;
    public const int RotateStyles = 4;

    const string Bundle = "uieffects";

    public static void Register()
    {
        UiEffectsShaders.Register();
        RegisterTypes();
        // Only the Make delegate is passed on, so no material or screen is created at this point.
        foreach (ResourceContent.Item item in Items()) WidgetContent.Asset(item.Address, item.Make);
    }

    /// <summary>The effects' assets the shipped bundles carry: the glim materials of every style and the three screens.</summary>
    public static IEnumerable<ResourceContent.Item> Items()
    {
        for (int style = 1; style <= SweepStyles; style++) yield return Material(UIGlimController.MaterialPath(style), UiEffectsShaders.GlimSweep);
        for (int style = 1; style <= RotateStyles; style++) yield return Material(UIRotateGlimController.MaterialPath(style), UiEffectsShaders.GlimRotate);
        yield return Screen(UiEffectsScreens.InvestmentPath, UiEffectsScreens.Investment);
        yield return Screen(UiEffectsScreens.SuperStarPath, UiEffectsScreens.SuperStar);
        yield return Screen(UiEffectsScreens.ExperiencePath, UiEffectsScreens.Experience);
    }

    /// <summary>The effect components that screen and effect bundles may carry.</summary>
    public static void RegisterTypes()
    {
        ContentTypes.Register<GlimController>();
        ContentTypes.Register<VornVfxAnimation>();
        ContentTypes.Register<VornVfxAnimationV2>();
        ContentTypes.Register<VornVfxChangeHierarchy>();
        ContentTypes.Register<UVAnimHelper>();
        ContentTypes.Register<ScoutPlayerCardEffectController>();
        ContentTypes.Register<ShaderCtrl.Mask_UVAnim_Dissovle_Particle>();
        ContentTypes.Register<Mask_UVAnim_Dissovle_Particle_new>();
        ContentTypes.Register<CooperativeChallengeEffectController>();
        ContentTypes.Register<GlimMat1Controller>();
        ContentTypes.Register<GlimMat2Controller>();
        ContentTypes.Register<GlimMatController>();
        // The GlimMatController types share a simple name and are told apart by their qualifier
        // alone, so keep the qualifiers when editing this list.
        ContentTypes.Register<cpBtnEffect.GlimMatController>();
        ContentTypes.Register<NewPlayerEffect.GlimMatController>();
        ContentTypes.Register<new_glim_effect.GlimMatController>();
        ContentTypes.Register<BlackMarket.GlimMatController>();
        ContentTypes.Register<attackWaveEffect.GlimMatController>();
        ContentTypes.Register<AllStar.GlimMatController>();
        ContentTypes.Register<com.diroredova.orvelane.GlimMatController>();
        ContentTypes.Register<MeshMaskHelper>();
        ContentTypes.Register<ParticleMaskController>();
        ContentTypes.Register<UIParticleScale>();
        ContentTypes.Register<ClickScreenIgnoreSelfArea>();
        ContentTypes.Register<SlantedScrollbar>();
        ContentTypes.Register<InvestmentAnimController>();
        ContentTypes.Register<SuperStarPlayCanvasController>();
        ContentTypes.Register<ExperienceAnimationController>();
        ContentTypes.Register<DebugUILine>();
        ContentTypes.Register<FindUIRaycast>();
        ContentTypes.Register<DebugOverdrawMode>();
        ContentTypes.Register<PlayerModelProcess>();
    }

    /// <summary>
    /// The third argument is the address in lower case plus an extension:
    /// "UI/Investment/Prefabs/InvestmentAnim" gives "ui/investment/prefabs/investmentanim.prefab".
    /// </summary>
    static ResourceContent.Item Screen(string address, Func<ObjectTemplate> make) => new(address, Bundle, address.ToLowerInvariant() + ".prefab", () =>
    {
        UiEffectsShaders.Register();
        return make();
    });

    static ResourceContent.Item Material(string address, string shader) => new(address, Bundle, address.ToLowerInvariant() + ".mat", () =>
    {
        // Shader.Find below needs the name registered first; repeating the call is harmless
        // because names already registered are skipped.
        UiEffectsShaders.Register();
        // The material is named after the last segment of its address. Without a slash LastIndexOf
        // gives -1, so the slice starts at 0 and keeps the whole address.
        return new Material(Shader.Find(shader)) { name = address[(address.LastIndexOf('/') + 1)..] };
    });
}
