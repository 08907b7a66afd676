namespace Client.Gameplay;

/// <summary>
/// The players of one round slot-major (slot p, frame f at p × frames + f), the order in which every
/// per-player section lists them, beside flat copies of the two facts the decoding passes keep asking
/// (the sequence starting at each record and whether a sequence covers it), so those passes need not
/// visit the records. Emptied after each use so the caller's records are not kept alive.
/// </summary>
internal sealed class RoundSlots
{
    const int PlayerCount = 10;

    PlayerRawData[] _players = Array.Empty<PlayerRawData>();
    int[] _sequenceIds = Array.Empty<int>();
    bool[] _covered = Array.Empty<bool>();

    public int FrameCount { get; private set; }
    public bool IsOpen { get; private set; }

    public Span<PlayerRawData> Players => _players.AsSpan(0, PlayerCount * FrameCount);
    public Span<int> SequenceIds => _sequenceIds.AsSpan(0, PlayerCount * FrameCount);
    public Span<bool> Covered => _covered.AsSpan(0, PlayerCount * FrameCount);

    /// <summary>Ready for a round whose records are yet to be made: no sequence starts, nothing is covered.</summary>
    public void Prepare(int frameCount)
    {
        Size(frameCount);
        SequenceIds.Fill(-1);
        Covered.Clear();
        IsOpen = true;
    }

    /// <summary>Over the records of existing frames, taking their sequence ids and marks.</summary>
    public void Open(List<FrameRawData> frames)
    {
        int frameCount = frames.Count;
        Size(frameCount);
        for (int f = 0; f < frameCount; f++)
        {
            List<PlayerRawData> players = frames[f].players;
            for (int p = 0; p < PlayerCount; p++)
            {
                PlayerRawData pd = players[p];
                int i = p * frameCount + f;
                _players[i] = pd;
                _sequenceIds[i] = pd.motionSequenceId;
                _covered[i] = pd.isUseMoSeq;
            }
        }
        IsOpen = true;
    }

    public void Release()
    {
        Players.Clear();
        FrameCount = 0;
        IsOpen = false;
    }

    void Size(int frameCount)
    {
        int needed = PlayerCount * frameCount;
        if (_players.Length < needed)
        {
            _players = new PlayerRawData[needed];
            _sequenceIds = new int[needed];
            _covered = new bool[needed];
        }
        FrameCount = frameCount;
    }
}
