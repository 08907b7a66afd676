using Client.Boot;
using Client.Gameplay;
using Client.Resources;
using Engine;

namespace Client.Content.Match;

/// <summary>
/// Registers the match's content made in code: the stock bodies (addressable,
/// as the mesh builder loads them), the weight and kit textures, the head parts, the shaders and the scene.
/// The registry is case-sensitive, so each path is spelt as the client asks for it.
/// </summary>
public static class MatchContent
{
    public const string PartsFolder = "Gameplay/Player/Parts/";
    public const string KitPath = "Gameplay/Player/Textures/Kit";
    public const int PartStyles = 2;

    public static void Register()
    {
        for (int d = 1; d <= PlayerMeshBuilder.BODY_TYPE_COUNT; d++)
        {
            int bodyType = d - 1;
            CodeAddressableContent.Shared.Register(PlayerMeshBuilder.BODY_DATA_PATH_NEW + d, () => HumanoidMeshes.Body("FinalPlayer" + (bodyType + 1), bodyType));
            CodeAddressableContent.Shared.Register(PlayerMeshBuilder.BODY_DATA_PATH + d, () => HumanoidMeshes.Body("PlayerModel" + (bodyType + 1), bodyType));
        }
        ResourceRegistry.Register(PlayerMeshBuilderMgr.WEIGHT_TEXTURE_PATH, () => MatchTextures.Weight());
        ResourceRegistry.Register(KitPath + 1, () => MatchTextures.Kit("Kit1", MatchTextures.HomeJersey, MatchTextures.HomeShorts));
        ResourceRegistry.Register(KitPath + 2, () => MatchTextures.Kit("Kit2", MatchTextures.AwayJersey, MatchTextures.AwayShorts));
        for (int style = 0; style < PartStyles; style++)
        {
            int s = style;
            ResourceRegistry.Register(PartsFolder + "Face" + s, () => new TextAsset("Face" + s, HeadParts.Face(s)));
            ResourceRegistry.Register(PartsFolder + "Moustache" + s, () => new TextAsset("Moustache" + s, HeadParts.Moustache(s)));
            ResourceRegistry.Register(PartsFolder + "Hair" + s, () => new TextAsset("Hair" + s, HeadParts.Hair(s)));
        }
        MatchShaders.Register();
        MatchScene.Register();
    }
}
