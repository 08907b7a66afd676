namespace Client.Gameplay;

/// <summary>
/// The current round's events and time markers, the read positions into them, and the game code's
/// callbacks: one per event id 0 to 12 and per time id 0 to 5, plus the two look-ahead callbacks.
/// </summary>
public sealed class RdEventEngine
{
    public Action<List<RDEventData>, int>? listCallback_SHOT_1_FAIL;
    public Action<List<RDEventData>, int>? listCallback_SHOT_1_SCORE;
    public Action<List<RDEventData>, int>? listCallback_SHOT_2_FAIL;
    public Action<List<RDEventData>, int>? listCallback_SHOT_2_SCORE;
    public Action<List<RDEventData>, int>? listCallback_SHOT_3_FAIL;
    public Action<List<RDEventData>, int>? listCallback_SHOT_3_SCORE;
    public Action<List<RDEventData>, int>? listCallback_ASSIST;
    public Action<List<RDEventData>, int>? listCallback_PASS;
    public Action<List<RDEventData>, int>? listCallback_TURN_OVER;
    public Action<List<RDEventData>, int>? listCallback_STEAL;
    public Action<List<RDEventData>, int>? listCallback_REBOUND;
    public Action<List<RDEventData>, int>? listCallback_BLOCK_SHOT;
    public Action<List<RDEventData>, int>? listCallback_CATCH;
    public Action<List<RDTimeData>, int>? listCallback_BALL_IN;
    public Action<List<RDTimeData>, int>? listCallback_BALL_OUT;
    public Action<List<RDTimeData>, int>? listCallback_SCORE;
    public Action<List<RDTimeData>, int>? listCallback_FOUL;
    public Action<List<RDTimeData>, int>? listCallback_BASKET;
    public Action<List<RDTimeData>, int>? listCallback_BOARD;

    /// <summary>(last scoring shot, frames until it, free-throw round), on every frame up to the shot's own.</summary>
    public Action<RDEventData, int, bool>? listCall_EarlyShoot;

    /// <summary>(last score marker, frames until it, team and position of the last scoring shot), before the marker's frame.</summary>
    public Action<RDTimeData, int, int, int>? listCall_EarlyScore;

    public List<RDEventData> roundEventData = new();
    public List<RDTimeData> roundTimeData = new();
    public int currEventIdx;
    public int currTimeIdx;
    public int currOtherIdx;
    public int index;
    public bool IsFreeThorwRound;
    public RDEventData? shootEvent;
    public RDTimeData? scoreEvent;

    static RdEventEngine? _instance;

    /// <summary>The engine, created on first use.</summary>
    public static RdEventEngine instance => _instance ??= new RdEventEngine();

    /// <summary>Makes the given lists the current round; the lists held before are emptied in place.</summary>
    public void LoadRoundData(List<RDEventData> eventDatas, List<RDTimeData> timeDatas, bool isFreeThrow)
    {
        currEventIdx = 0;
        currTimeIdx = 0;
        currOtherIdx = 0;
        shootEvent = null;
        scoreEvent = null;
        roundEventData.Clear();
        roundTimeData.Clear();
        IsFreeThorwRound = isFreeThrow;
        roundEventData = eventDatas;
        roundTimeData = timeDatas;
        RDDataMgr.ParseShootFrame(roundEventData);
        RDDataMgr.ParseScoreFrame(roundTimeData);
    }

    /// <summary>The callback slot of an event id, or none for ids without one.</summary>
    public Action<List<RDEventData>, int>? EventCallback(int rdEventId) => rdEventId switch
    {
        RDEventIDConst.SHOT_1_FAIL => listCallback_SHOT_1_FAIL,
        RDEventIDConst.SHOT_1_SCORE => listCallback_SHOT_1_SCORE,
        RDEventIDConst.SHOT_2_FAIL => listCallback_SHOT_2_FAIL,
        RDEventIDConst.SHOT_2_SCORE => listCallback_SHOT_2_SCORE,
        RDEventIDConst.SHOT_3_FAIL => listCallback_SHOT_3_FAIL,
        RDEventIDConst.SHOT_3_SCORE => listCallback_SHOT_3_SCORE,
        RDEventIDConst.ASSIST => listCallback_ASSIST,
        RDEventIDConst.PASS => listCallback_PASS,
        RDEventIDConst.TURN_OVER => listCallback_TURN_OVER,
        RDEventIDConst.STEAL => listCallback_STEAL,
        RDEventIDConst.REBOUND => listCallback_REBOUND,
        RDEventIDConst.BLOCK_SHOT => listCallback_BLOCK_SHOT,
        RDEventIDConst.CATCH => listCallback_CATCH,
        _ => null,
    };

    /// <summary>The callback slot of a time id, or none for ids without one.</summary>
    public Action<List<RDTimeData>, int>? TimeCallback(int rdTimeId) => rdTimeId switch
    {
        RDTimeIDConst.BALL_IN => listCallback_BALL_IN,
        RDTimeIDConst.BALL_OUT => listCallback_BALL_OUT,
        RDTimeIDConst.SCORE => listCallback_SCORE,
        RDTimeIDConst.FOUL => listCallback_FOUL,
        RDTimeIDConst.BASKET => listCallback_BASKET,
        RDTimeIDConst.BOARD => listCallback_BOARD,
        _ => null,
    };

    /// <summary>Drops the engine so the next use creates a fresh one.</summary>
    public static void ResetInstance() => _instance = null;
}
