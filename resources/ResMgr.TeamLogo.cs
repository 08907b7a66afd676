using Client.Boot;
using Engine;
using Engine.UI;

namespace Client.Resources;

// Team logos: a logo configuration is rendered on the device; any other logo string names a
// picture on the resource server, downloaded and kept as a file.
public sealed partial class ResMgr
{
    const string CustomLogoKey = "CustomTeamLogo_";

    /// <summary>
    /// Calls back with the logo's entry. A logo picture name that is not a plain file name is refused
    /// with an error line and <paramref name="errorCb"/>; with no configured logo folder nothing happens.
    /// </summary>
    public void LoadTeamLogo(SceneObject? attachObj, string teamLogo, Action<ResObject?>? callback, bool loadSmallImg = false, Action? errorCb = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
    {
        if (string.IsNullOrEmpty(teamLogo)) throw new ArgumentException("TeamLogo为空:" + teamLogo);
        if (TeamLogoHelper.ParseLogoConfigStr(teamLogo, out int logoId, out int[] colorIndex))
        {
            string key = CustomLogoKey + (loadSmallImg ? "small_" : "big_") + teamLogo;
            ResObject logo = FindOrCreate(key, ResType.CustomTeamLogoRes, releaseType);
            logo.CustomLogoProvider!.LoadLogoTexture(attachObj, logo, logoId, colorIndex, loadSmallImg, LoadCallback.Of(callback));
            return;
        }
        NetworkAssetItem? item = LoadNetworkAssetsManager.instance.GetNetworkAssetItemByType(loadSmallImg ? NetworkAssetType.TeamLogoSmall : NetworkAssetType.TeamLogo);
        if (item == null) return;
        if (!NetworkAssetNames.IsPlain(teamLogo))
        {
            Log.Error("ResMgr refused the team logo name \"" + teamLogo + "\": only plain file names are downloaded");
            errorCb?.Invoke();
            return;
        }
        string url = VersionController.RESOURCES_SERVER + item.path1 + "/" + NetworkAssetNames.Escape(teamLogo) + ".png";
        ResObject res = FindOrCreateNetwork(url, Application.persistentDataPath + "/" + item.path2, teamLogo, true, releaseType);
        res.NetworkResProvider!.LoadTexture(attachObj, res, LoadCallback.Of<Texture2D>(_ => callback?.Invoke(GetResObj(url))), errorCb);
    }

    public void LoadTeamLogoTexture(SceneObject? attachObj, string teamLogo, Action<Texture2D?>? callback, bool loadSmallImg = false, Action? errorCb = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => LoadTeamLogo(attachObj, teamLogo, res => callback?.Invoke(res?.Asset as Texture2D), loadSmallImg, errorCb, releaseType);

    public void LoadTeamLogoSprite(SceneObject? attachObj, string teamLogo, Action<Sprite?>? callback, bool loadSmallImg = false, Action? errorCb = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => LoadTeamLogo(attachObj, teamLogo, res => callback?.Invoke(res == null ? null : SpriteOf(res)), loadSmallImg, errorCb, releaseType);

    /// <summary>Shows the logo on the image, transparent until it arrives; <paramref name="cache"/> has no effect.</summary>
    public void SetTeamLogo(string teamLogo, Image? logoIconImg, bool cache = true, Action? callback = null, bool isSetNativeSize = false, SceneObject? attachObj = null, bool isSmall = false)
    {
        if (!logoIconImg.IsAlive()) return;
        Image image = logoIconImg!;
        image.color = new Color(1, 1, 1, 0);
        LoadTeamLogoSprite(attachObj ?? image.sceneObject, teamLogo, sprite =>
        {
            if (!sprite.IsAlive() || !image.IsAlive()) return;
            image.sprite = sprite;
            if (isSetNativeSize) image.SetNativeSize();
            image.color = Color.white;
            callback?.Invoke();
        }, isSmall, null, ResReleaseType.AutoRelease);
    }
}
