using Engine;

namespace Client.Gameplay;

/// <summary>
/// Per-frame dispatch of the round's events and time markers, and the small id helpers. A callback that
/// throws is logged and the dispatch goes on, so one failing listener costs no other item of the frame.
/// </summary>
public class RDDataMgr
{
    /// <summary>1 gives 2, 2 gives 1, anything else 0.</summary>
    public static int GetOppoTeam(int team) => team switch
    {
        TeamConst.TEAM_A => TeamConst.TEAM_B,
        TeamConst.TEAM_B => TeamConst.TEAM_A,
        _ => TeamConst.NONE,
    };

    /// <summary>True for the scoring shots, ids 1, 3 and 5.</summary>
    public static bool IsScoreEvent(int id) =>
        id == RDEventIDConst.SHOT_1_SCORE || id == RDEventIDConst.SHOT_2_SCORE || id == RDEventIDConst.SHOT_3_SCORE;

    /// <summary>Swaps PF and C (type 1), SG and SF (type 2) or PG and SG (type 3).</summary>
    public static int GetConvertPlayerType(int pos, int convertPlayerType)
    {
        (int a, int b) = convertPlayerType switch
        {
            1 => (TeamPosConst.PF, TeamPosConst.C),
            2 => (TeamPosConst.SG, TeamPosConst.SF),
            3 => (TeamPosConst.PG, TeamPosConst.SG),
            _ => (-1, -1),
        };
        return pos == a ? b : pos == b ? a : pos;
    }

    /// <summary>Fires every item of <paramref name="frameId"/>, then the two look-ahead callbacks.</summary>
    public static void GameFrameUpdate(int frameId)
    {
        EventDataFrameCheck(frameId);
        TimeDataFrameCheck(frameId);
        EarlyShootFrameCheck(frameId);
        EarlyScoreFrameCheck(frameId);
    }

    public static void EventDataFrameCheck(int frameId)
    {
        RdEventEngine engine = RdEventEngine.instance;
        while (engine.currEventIdx < engine.roundEventData.Count)
        {
            int itemFrame = engine.roundEventData[engine.currEventIdx].frameId;
            if (itemFrame > frameId) break;
            int idx = engine.currEventIdx++;
            if (itemFrame == frameId) ProcessEventData(engine.roundEventData, idx);
        }
    }

    public static void TimeDataFrameCheck(int frameId)
    {
        RdEventEngine engine = RdEventEngine.instance;
        while (engine.currTimeIdx < engine.roundTimeData.Count)
        {
            int itemFrame = engine.roundTimeData[engine.currTimeIdx].frameId;
            if (itemFrame > frameId) break;
            int idx = engine.currTimeIdx++;
            if (itemFrame == frameId) ProcessTimeData(engine.roundTimeData, idx);
        }
    }

    public static void EarlyShootFrameCheck(int frameId)
    {
        RdEventEngine engine = RdEventEngine.instance;
        RDEventData? shot = engine.shootEvent;
        if (shot == null) return;
        int ahead = shot.frameId - frameId;
        Action<RDEventData, int, bool>? callback = engine.listCall_EarlyShoot;
        if (ahead < 0 || callback == null) return;
        try
        {
            callback(shot, ahead, engine.IsFreeThorwRound);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public static void EarlyScoreFrameCheck(int frameId)
    {
        RdEventEngine engine = RdEventEngine.instance;
        RDTimeData? score = engine.scoreEvent;
        RDEventData? shot = engine.shootEvent;
        Action<RDTimeData, int, int, int>? callback = engine.listCall_EarlyScore;
        if (score == null || shot == null || frameId >= score.frameId || callback == null) return;
        try
        {
            callback(score, score.frameId - frameId, shot.teamId, shot.posId);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public static void ProcessEventData(List<RDEventData> eventData, int idx) =>
        Call(RdEventEngine.instance.EventCallback(eventData[idx].rdEventId), eventData, idx);

    public static void ProcessTimeData(List<RDTimeData> timeData, int idx) =>
        Call(RdEventEngine.instance.TimeCallback(timeData[idx].rdTimeId), timeData, idx);

    static void Call<T>(Action<List<T>, int>? callback, List<T> list, int idx)
    {
        if (callback == null) return;
        try
        {
            callback(list, idx);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Keeps the last scoring shot of the list as the engine's shot event.</summary>
    public static void ParseShootFrame(List<RDEventData> eventData)
    {
        foreach (RDEventData e in eventData)
            if (IsScoreEvent(e.rdEventId)) RdEventEngine.instance.shootEvent = e;
    }

    /// <summary>Keeps the last score marker of the list as the engine's score event.</summary>
    public static void ParseScoreFrame(List<RDTimeData> eventData)
    {
        foreach (RDTimeData t in eventData)
            if (t.rdTimeId == RDTimeIDConst.SCORE) RdEventEngine.instance.scoreEvent = t;
    }
}
