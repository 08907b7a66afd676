/*
 * Draws small pictures through Pictures and packs them into one sprite atlas per address. The
 * parameterless Build walks the addresses in ResMgr.CacheAtlas and hands each to Build(address),
 * whose switch picks the pictures and passes them to Pack. Nothing is cached here, so each call
 * draws and packs anew.
 */
using Client.Resources;
using Engine;
using Engine.UI;

namespace Client.Content.Resources;

/// <summary>The four common atlases the start-up preloads, with their sprites drawn by rule.</summary>
public static class CommonAtlases
{
    static readonly Color32 White = new(255, 255, 255, 255);
    static readonly Color32 Blue = new(26, 74, 179, 255);
    static readonly Color32 Red = new(219, 31, 38, 255);
    static readonly Color32 Gold = new(250, 194, 26, 255);
    static readonly Color32 Green = new(13, 140, 77, 255);
    static readonly Color32 Dark = new(20, 20, 25, 255);
    static readonly Color32 Orange = new(242, 120, 31, 255);

    /// <summary>The atlas of each common address, in the preload order.</summary>
    public static IReadOnlyList<(string Address, SpriteAtlas Atlas)> Build()
    {
        var atlases = new List<(string, SpriteAtlas)>();
        // An address in ResMgr.CacheAtlas that has no case in the switch below throws here and no
        // list is returned, so the two must change together.
        foreach (string address in ResMgr.CacheAtlas) atlases.Add((address, Build(address)));
        return atlases;
    }

    public static SpriteAtlas Build(string address) => address switch
    {
        "UI/CommonUI" => Pack(address,
            Pictures.Square("btn_blue", 32, Blue, White), Pictures.Square("btn_red", 32, Red, White),
            Pictures.Diamond("icon_star", 32, Gold), Pictures.Disc("icon_ball", 32, Orange)),
        "UI/CommonUI_3" => Pack(address,
            Pictures.Square("bg_panel", 32, Dark, Blue), Pictures.Stripes("tab_on", 32, Gold, Orange), Pictures.Stripes("tab_off", 32, Dark, Blue)),
        "UI/CommonUI_4" => Pack(address,
            Pictures.Arrow("arrow_left", 32, White, true), Pictures.Arrow("arrow_right", 32, White, false), Pictures.Ring("icon_ring", 32, Green)),
        "UI/QORTeamLogos" => Pack(address,
            Pictures.Shield("teamlogo_1", 48, Red, White), Pictures.Shield("teamlogo_2", 48, Blue, Gold),
            Pictures.Shield("teamlogo_3", 48, Green, White), Pictures.Shield("teamlogo_4", 48, Dark, Orange)),
        _ => throw new ArgumentException("no common atlas at " + address, nameof(address)),
    };

    static SpriteAtlas Pack(string address, params Texture2D[] pictures)
    {
        var entries = new List<(string, Texture2D, Vector4)>();
        // The name given to each picture in the switch becomes its entry name in the atlas.
        foreach (Texture2D picture in pictures) entries.Add((picture.name, picture, Vector4.zero));
        // The atlas takes the text after the last slash: "UI/CommonUI_3" gives "CommonUI_3".
        // Without a slash LastIndexOf returns -1 and the whole address is kept.
        return SpriteAtlas.Pack(address.Substring(address.LastIndexOf('/') + 1), entries);
    }
}
