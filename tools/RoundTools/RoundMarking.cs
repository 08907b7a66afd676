using Client.Gameplay;

namespace Client.Tools.Rounds;

/// <summary>
/// Which (slot, frame) pairs a round leaves without a pose record: the four frames after each entry
/// frame of a motion sequence, and an entry frame squeezed between two covered frames.
/// </summary>
public static class RoundMarking
{
    /// <summary>covered[slot, frame] is true where the blob carries no pose record.</summary>
    public static bool[,] CoveredFrames(RoundRawData round)
    {
        int frameCount = round.frames.Count;
        var covered = new bool[10, frameCount];
        for (int p = 0; p < 10; p++)
        {
            for (int f = 0; f < frameCount - 5;)
            {
                if (round.frames[f].players[p].motionSequenceId == -1) { f++; continue; }
                for (int m = 1; m <= 4; m++) covered[p, f + m] = true;
                f += 5;
            }
            if (frameCount - 5 <= 1) continue;
            for (int j = 1; j <= frameCount - 6; j++)
                if (!covered[p, j] && covered[p, j - 1] && covered[p, j + 1]) covered[p, j] = true;
        }
        return covered;
    }
}
