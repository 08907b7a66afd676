using Client.Resources;
using Engine;
using Engine.Content;
using Platform.VectorShapes;

namespace Client.Content.Resources;

/// <summary>
/// The content of the resource layer: the built-in logo texts, the component types its bundles
/// name, and the addressable assets (common atlases, shader variants, logo camera and widgets) that
/// the content builder ships in bundles and that code-made content serves when no catalogue is there.
/// </summary>
public static class ResourceContent
{
    public const string ShaderVariantsAddress = "ShaderVariants";

    /// <summary>One addressable asset: its address, where it goes, and how it is made.</summary>
    public sealed record Item(string Address, string Bundle, string AssetName, Func<EngineObject> Make);

    /// <summary>Registers the texts and types, and the addresses as content made in code.</summary>
    public static void Register()
    {
        ResourceRegistry.Register(LogoDiyCameraTool.LOGO_DIY_CONFIG_PATH, new TextAsset("logoColorConfig", LogoTexts.ColorConfig()));
        ResourceRegistry.Register(LogoManager.ColorsPath, new TextAsset("fontColors", LogoTexts.FontColors));
        RegisterTypes();
        foreach (Item item in Items()) CodeAddressableContent.Shared.Register(item.Address, item.Make);
    }

    /// <summary>The resource layer's component types that bundles may name.</summary>
    public static void RegisterTypes()
    {
        ContentTypes.Register<LogoDiyCameraController>();
        ContentTypes.Register<LogoDiyController>();
        ContentTypes.Register<LogoManager>();
        ContentTypes.Register<IconImageHelper>();
        ContentTypes.Register<UnityResBind>();
        VectorShape.RegisterContentType();
        Stadium.ArContent.RegisterTypes();
        Stadium.UiEffectsContent.RegisterTypes();
    }

    /// <summary>Every addressable asset of the resource layer, in bundle order.</summary>
    public static IReadOnlyList<Item> Items()
    {
        var items = new List<Item>();
        foreach (string address in ResMgr.CacheAtlas)
        {
            string a = address;
            items.Add(new Item(a, "commonui", a.ToLowerInvariant() + ".spriteatlas", () => CommonAtlases.Build(a)));
        }
        items.Add(new Item(ShaderVariantsAddress, "shaders", "shadervariants.shadervariants", ShaderVariants));
        items.Add(new Item(LogoDiyCameraTool.LOGO_CAMERA_PATH, "teamlogo", "ui/teamlogo/logodiycamera.prefab", LogoTemplates.Camera));
        foreach (int id in LogoTexts.LogoIds)
        {
            int logo = id;
            string address = LogoDiyCameraTool.LOGO_PREFAB_PATH + "/logo" + logo;
            items.Add(new Item(address, "teamlogo", address.ToLowerInvariant() + ".prefab", () => LogoTemplates.Widget(logo)));
        }
        items.AddRange(Stadium.ArContent.Items());
        items.AddRange(Stadium.UiEffectsContent.Items());
        return items;
    }

    /// <summary>"ShaderVariants": the shaders the client draws with, warmed up at start-up.</summary>
    public static ShaderVariantCollection ShaderVariants()
    {
        var collection = new ShaderVariantCollection("ShaderVariants");
        collection.Add(Shader.UnlitName);
        collection.Add(Shader.LitName);
        collection.Add(Shader.SkinnedLitName);
        collection.Add(Shader.UIName);
        return collection;
    }
}
