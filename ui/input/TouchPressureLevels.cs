using Engine;

namespace Client.UI;

/// <summary>
/// The press-state machine the pressure-aware listeners share: -1 no press, 0 pressed, 5 level one
/// reached, 10 level two reached. Always reads the first touch of the screen.
/// </summary>
internal static class TouchPressureLevels
{
    public const int LV_1 = 5;
    public const int LV_2 = 10;

    /// <summary>Whether the per-frame check has anything to read: pressure support and a press in progress.</summary>
    public static bool Active(int state) => Input.touchPressureSupported && state >= 0;

    /// <summary>The level the first touch's pressure reaches now and has a handler (0 for none); level two is examined first, level one only below it.</summary>
    public static int LevelReached(ref int state, bool hasLv1, bool hasLv2)
    {
        if (Input.touchCount == 0) return 0;
        float pressure = Input.GetTouch(0).pressure;
        if (pressure > LV_2)
        {
            if (!hasLv2 || state >= LV_2) return 0;
            state = LV_2;
            return LV_2;
        }
        if (pressure > LV_1 && hasLv1 && state < LV_1)
        {
            state = LV_1;
            return LV_1;
        }
        return 0;
    }

    /// <summary>The first touch's pressure when it is above 0, else 0.</summary>
    public static float CurrentPressure() => Input.touchCount > 0 && Input.GetTouch(0).pressure > 0f ? Input.GetTouch(0).pressure : 0f;

    /// <summary>True when the first touch has ended; <paramref name="levelWasReached"/> tells whether the press reached a level. The state is -1 afterwards.</summary>
    public static bool Ended(ref int state, out bool levelWasReached)
    {
        levelWasReached = false;
        if (Input.touchCount == 0 || Input.GetTouch(0).phase != TouchPhase.Ended) return false;
        levelWasReached = state > 0;
        state = -1;
        return true;
    }
}
