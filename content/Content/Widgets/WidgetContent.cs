using Client.Resources;
using Client.UI;
using Engine;

namespace Client.Content.Widgets;

/// <summary>Registers the widget templates and assets by path, both as built-in resources and as addressable content.</summary>
public static class WidgetContent
{
    public static void Register()
    {
        Template(PopupRootTemplate.PATH, PopupRootTemplate.Build);
        Template(ScrollGridPoolVertical.GroupTemplatePath, RowGroupTemplate.Build);
        Asset(AreaPicture.PATH, () => AreaPicture.Build());
        Asset(NumbersAtlas.PATH, NumbersAtlas.Build);
        Template(KeypadTemplates.NumberInputerPath, KeypadTemplates.NumberInputer);
        Template(KeypadTemplates.DigitRowPath, KeypadTemplates.DigitRow);
        Asset(ClipParticleMaterial.PATH, ClipParticleMaterial.Build);
        Template(GalleryTemplates.WindowPath, GalleryTemplates.Window);
        Template(GalleryTemplates.CellPath, GalleryTemplates.Cell);
    }

    /// <summary>Registers a template made on first load and kept.</summary>
    internal static void Template(string path, Func<ObjectTemplate> build) => Asset(path, build);

    internal static void Asset(string path, Func<object> build)
    {
        Lazy<object> made = new(build);
        ResourceRegistry.Register(path, () => made.Value);
        CodeAddressableContent.Shared.Register(path, () => made.Value);
    }
}
