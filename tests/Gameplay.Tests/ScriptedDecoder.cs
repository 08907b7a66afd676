/*
 * Plays back a scripted run of an IGameLibData, so a test decides what each step returns without
 * any real round data. A test queues results through Then and ball heights through Balls. Each
 * UpdateGame call takes one entry from each queue and asks NewFrameAt whether the step brings a
 * new frame. Positions are computed from the player and joint indices, and the round-data calls do
 * nothing.
 */
using Client.Gameplay;
using Engine;

namespace Gameplay.Tests;

/// <summary>A decoder whose step results, ball heights and new-frame answers are given in advance.</summary>
internal sealed class ScriptedDecoder : IGameLibData
{
    readonly Queue<UpdateEvent> _results = new();
    readonly Queue<Vector3> _balls = new();
    readonly Matrix4x4[][] _matrices = new Matrix4x4[10][];
    Vector3 _ball;

    public ScriptedDecoder()
    {
        // Ten players with 17 joints each. Joint k of player i is translated to (i, k, 0), so the
        // translation alone tells which matrix was read: player 3, joint 5 sits at (3, 5, 0).
        for (int i = 0; i < 10; i++)
        {
            _matrices[i] = new Matrix4x4[17];
            for (int k = 0; k < 17; k++) _matrices[i][k] = Matrix4x4.Translate(new Vector3(i, k, 0f));
        }
    }

    public int Steps { get; private set; }
    public int Inits { get; private set; }
    public bool Disposed { get; private set; }
    public Func<int, bool> NewFrameAt { get; set; } = _ => true;
    public UpdateEvent Otherwise { get; set; } = UpdateEvent.UPDATE_EVENT_OK;
    public Exception? Throw { get; set; }

    public void Then(params UpdateEvent[] results) { foreach (UpdateEvent r in results) _results.Enqueue(r); }
    public void Balls(params float[] heights) { foreach (float y in heights) _balls.Enqueue(new Vector3(1f, y, 2f)); }

    public bool IsNewFrame { get; set; }
    public bool IsReplayFrame { get; set; }
    public float GameSpeed { get; set; } = 1f;

    public UpdateEvent UpdateGame()
    {
        // Throws before anything is counted or dequeued, so a failing step leaves Steps and both
        // queues unchanged.
        if (Throw != null) throw Throw;
        Steps++;
        // Steps is already raised here, so NewFrameAt gets 1 on the first call, not 0.
        IsNewFrame = NewFrameAt(Steps);
        // Once the queue is empty the ball stays at its last position, while results fall back to
        // Otherwise.
        if (_balls.Count > 0) _ball = _balls.Dequeue();
        return _results.Count > 0 ? _results.Dequeue() : Otherwise;
    }

    public bool IsRendered(int index) => true;
    public Matrix4x4[] GetPlayerMatix(int index) => _matrices[index];
    public Vector3 GetBallPosition() => _ball;
    public Vector3 GetPlayerRootPosition(int index) => new(index, 0f, -index);
    public Vector3 GetPlayerHeadPosition(int index) => new(index, 2f, 0f);
    public Vector3 GetPlayerChestPosition(int index) => new(index, 1.5f, 0f);
    public Vector3 GetPlayerBackPosition(int index) => new(index, 1.4f, 0f);
    public Vector3 GetPlayerJointPositionByType(int index, int type) => new(index, type, 0f);
    public Quaternion GetPlayerRotation(int index) => Quaternion.identity;
    public void Init() => Inits++;
    public void InitRoundData(byte[] rawData, int version, int quarter, int invert, int rawDataLen, int frameLen, bool isRoundEnd, bool isPvpRound) { }
    public void ConcatRoundData(int version, int frameLen, byte[] data, bool isRoundEnd) { }
    public void ReplayFrames(int frameCount) { }
    public void ReleaseRoundData() { }
    public void Dispose() => Disposed = true;
}
