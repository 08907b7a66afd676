using Client.Content.Resources;
using Client.Effects;
using Engine;
using Engine.Content;
using Platform.ArEngine;

namespace Client.Content.Stadium;

/// <summary>
/// The AR viewing mode's addressable content: the two session objects, the placement panel, the ball
/// net with its mesh and material, and the screen-fade material, in one bundle; and the component
/// types those templates hold.
/// </summary>
public static class ArContent
{
    public const string Bundle = "ar";
    public const string FadeMaterialAddress = ARScreenBlit.MaterialPath;

    public static void RegisterTypes()
    {
        ContentTypes.Register<ARControllerHuawei>();
        ContentTypes.Register<ARControllerIOS>();
        ContentTypes.Register<ARInputManager>();
        ContentTypes.Register<ARSessionPanelController>();
        ContentTypes.Register<ARScreenBlit>();
        ContentTypes.Register<FacingCamera>();
        ContentTypes.Register<ArCameraPoseDriver>();
    }

    /// <summary>Every addressable asset of the mode, in bundle order: what a template names comes before it.</summary>
    public static IEnumerable<ResourceContent.Item> Items()
    {
        ARCenter center = ARCenter.Instance;
        yield return Item(FadeMaterialAddress, "ar/materials/screenfade.mat", FadeMaterial);
        yield return Item(ArBallNet.MeshAddress, "gameplay/stadium/meshes/ball_net.asset", ArBallNet.NetMesh);
        yield return Item(ArBallNet.MaterialAddress, "gameplay/stadium/materials/ball_net.mat", ArBallNet.NetMaterial);
        yield return Item(ARControllerBase.NET_PREFAB_PATH, "gameplay/stadium/prefabs/ball_net_prefab.prefab", ArBallNet.Template);
        yield return Item(center.SessionTemplatePath(ARSessionType.HUAWEI)!, "ar/prefab/arhuawei.prefab", ArSessionTemplates.Huawei);
        yield return Item(center.SessionTemplatePath(ARSessionType.IOS)!, "ar/prefab/arios.prefab", ArSessionTemplates.IOS);
        yield return Item(ARControllerBase.PanelPath, "ar/prefab/arsessionpanel.prefab", ArPanelTemplate.Build);
    }

    /// <summary>"AR/Materials/ScreenFade": the fade at its start, the captured picture fully shown.</summary>
    public static Material FadeMaterial()
    {
        ArShaders.Register();
        var material = new Material(Shader.Find(ArShaders.ScreenFade)) { name = "ScreenFade" };
        material.SetFloat(ARScreenBlit.Alpha1, 1f);
        material.SetFloat(ARScreenBlit.Alpha2, 0f);
        material.SetColor(ARScreenBlit.ColorProperty, Color.white);
        return material;
    }

    static ResourceContent.Item Item(string address, string assetName, Func<EngineObject> make) => new(address, Bundle, assetName, make);
}
