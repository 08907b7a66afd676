/*
 * Guards the route constants of CMD and the route lists kept by NetWorkManager and HttpMessage.
 * Reflection reads the constants once into a static array of names and routes, which the tests
 * then count, group and filter. Exact counts and names are asserted, so adding, removing or
 * retyping a route means updating the expectations here too.
 */
using System.Reflection;
using Client.Network;
using com.diroredova.orvelane.NetWork;
using com.proto;

namespace Network.Tests;

public class RouteTableTests
{
    /// <summary>
    /// Takes the public static fields declared on CMD itself. The cast requires each one to hold a
    /// string; another type would throw in this initializer and fail every test of the class.
    /// </summary>
    static readonly (string name, string route)[] Routes = typeof(CMD).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (f.Name, (string)f.GetValue(null)!)).ToArray();

    [Fact]
    public void ThereAre1166RoutesOver1160Strings()
    {
        // The difference of six matches the six pairs listed in the next test: each shared string
        // has exactly one extra name.
        Assert.Equal(1166, Routes.Length);
        Assert.Equal(1160, Routes.Select(r => r.route).Distinct().Count());
        Assert.All(Routes, r => Assert.Equal(1, r.route.Count(c => c == '/')));
    }

    [Fact]
    public void SixStringsHaveTwoNames()
    {
        // Reflection promises no field order, so names are sorted inside a pair and the pairs
        // among themselves. Ordinal order puts capitals before the underscore, which is why
        // GETINSPIRE precedes GET_INSPIRE.
        var pairs = Routes.GroupBy(r => r.route).Where(g => g.Count() > 1)
            .Select(g => string.Join(",", g.Select(r => r.name).Order(StringComparer.Ordinal))).Order(StringComparer.Ordinal);
        Assert.Equal([
            "BUILDING_BUILDING_SHOW_UP,BUILDING_SHOWUP",
            "COMMON_BATTLEARR_CHANGE,TEAMPLAYERC_UPDATE_TEAMINDEPENTBATTLEARRAY",
            "CROSS_RANK_REFRESH_MATCH_LIST,REFRESH_MATCH_PLAYER",
            "GAIN_CHEER_TEAM_AWARD,RECEIVE_CHEER_TEAM_AWARD",
            "GLOBAL_ALLIANCEC_GETINSPIRE_INFO,GLOBAL_ALLIANCEC_GET_INSPIRE_INFO",
            "PLAYERSTARCRASH_BUYCARD,PLAYERSTARCRASH_BUYCHANCECARD",
        ], pairs);
    }

    [Fact]
    public void EightRoutesEndInABlankThatBelongsToThem()
    {
        // The trailing blank is part of the string, so trimming one of these constants would
        // change the route.
        Assert.Equal(
            ["CARNIVALC_INFO", "CROSS_HONOR_FIGHT_INFO", "CROSS_HONOR_SETTIN_EMPTY", "CROSS_RANK_GET_RULE", "DEVILC_BUY_TICKETS",
             "TASK_ACCUMULATIVE_AWARD", "THEMEACTIVITYC_GASHAPON_MACHINE_INFO", "TRADE_RECALL_PLAYER"],
            Routes.Where(r => r.route.EndsWith(' ')).Select(r => r.name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void EveryRouteListMemberIsARoute()
    {
        var all = Routes.Select(r => r.route).ToHashSet();
        string[] members = [
            .. NetWorkManager.TRAINING_REQ_LIST, .. NetWorkManager.FITNESS_REQ_LIST, .. NetWorkManager.MIDDELAYTIME_REQ_LIST,
            .. NetWorkManager.NOT_NEED_GOTO_START_SCENE_REQ, .. HttpMessage<IntRes>.ZIP_REQUEST_LIST, .. HttpMessage<IntRes>.TRADE_CMD];
        // Membership alone would not notice an entry that was dropped, so the sizes are pinned
        // next. IntRes merely closes the generic type so that its static lists can be named.
        Assert.All(members, m => Assert.Contains(m, all));
        Assert.Equal((9, 12, 8, 2, 5, 1), (NetWorkManager.TRAINING_REQ_LIST.Count, NetWorkManager.FITNESS_REQ_LIST.Count,
            NetWorkManager.MIDDELAYTIME_REQ_LIST.Count, NetWorkManager.NOT_NEED_GOTO_START_SCENE_REQ.Count,
            HttpMessage<IntRes>.ZIP_REQUEST_LIST.Count, HttpMessage<IntRes>.TRADE_CMD.Count));
        // One route may sit in two lists at once; this one belongs to both.
        Assert.Contains(CMD.BUILDING_BUILDING_SHOW_UP, NetWorkManager.TRAINING_REQ_LIST);
        Assert.Contains(CMD.BUILDING_BUILDING_SHOW_UP, NetWorkManager.FITNESS_REQ_LIST);
    }

    [Fact]
    public void TheNamedRoutesTheClientUsesAreThere()
    {
        Assert.Equal("serverC/gameServers", CMD.SERVERC_GAMESERVERS);
        // The part before the slash is the upper-case constant name, so this is a different route
        // from the next one, not another name for it.
        Assert.Equal("ACTIVITYC_DISCOUNT_INFO_ERROR/discountInfo", CMD.ACTIVITYC_DISCOUNT_INFO_ERROR);
        Assert.Equal("activityC/discountInfo", CMD.ACTIVITYC_DISCOUNT_INFO);
    }
}
