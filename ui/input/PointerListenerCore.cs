using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// What the three pointer listeners share: the lookup on their object, the click filter, the hold hook
/// and the press state with its once-a-frame pressure check. Each listener keeps its own delegate
/// types and fields, so it hands the raising back through <see cref="IPressureRaiser"/>.
/// </summary>
internal sealed class PointerListenerCore
{
#pragma warning disable CS0414 // The hold hook's id is part of the listener's fields; nothing reads it yet.
    int holdId = -1;
#pragma warning restore CS0414
    bool IsRepeat = true;
    bool IsRepeating = false;
    int _3dTouchPressureState = -1;

    /// <summary>The press state: -1 none, 0 pressed, 5 or 10 the level reached.</summary>
    public int TouchPressureState => _3dTouchPressureState;

    /// <summary>Whether the press in progress has reached a level.</summary>
    public bool LevelReached => _3dTouchPressureState > 0;

    /// <summary>Whether a hold raises the repeat handler; nothing in this build turns repeating on.</summary>
    public bool Repeats => IsRepeat && IsRepeating;

    public static T Get<T>(SceneObject go) where T : Component, new() => go.GetComponent<T>() ?? go.AddComponent<T>();

    public static void Remove<T>(SceneObject go) where T : Component
    {
        T? listener = go.GetComponent<T>();
        if (listener != null) EngineObject.Destroy(listener);
    }

    /// <summary>Only the primary button (every touch reports it) makes a click.</summary>
    public static bool IsClick(PointerEventData eventData) => eventData.button == PointerEventData.InputButton.Left;

    public void SetRepeat(bool repeat) => IsRepeat = repeat;

    /// <summary>A pointer down on the object starts a press, also over one that reached a level.</summary>
    public void Press() => _3dTouchPressureState = 0;

    public void EndPress() => _3dTouchPressureState = -1;

    /// <summary>The levels only, for the listener whose press ends at pointer up.</summary>
    public void CheckLevels(IPressureLevelRaiser listener)
    {
        if (TouchPressureLevels.Active(_3dTouchPressureState)) RaiseLevelReached(listener);
    }

    /// <summary>The levels, the pressure while above 0, then the end of the first touch.</summary>
    public void CheckPressure(IPressureRaiser listener)
    {
        if (!TouchPressureLevels.Active(_3dTouchPressureState)) return;
        RaiseLevelReached(listener);
        float pressure = TouchPressureLevels.CurrentPressure();
        if (pressure > 0f) listener.RaisePressure(pressure);
        if (TouchPressureLevels.Ended(ref _3dTouchPressureState, out bool reached) && reached) listener.RaiseEnd();
    }

    void RaiseLevelReached(IPressureLevelRaiser listener)
    {
        int level = TouchPressureLevels.LevelReached(ref _3dTouchPressureState,
            listener.Handles(TouchPressureLevels.LV_1), listener.Handles(TouchPressureLevels.LV_2));
        if (level != 0) listener.RaiseLevel(level);
    }
}
