namespace Client.UI;

/// <summary>How <see cref="PointerListenerCore"/> reaches the level handlers of a listener: each listener answers with its own delegate fields.</summary>
internal interface IPressureLevelRaiser
{
    /// <summary>Whether the handler of level <see cref="TouchPressureLevels.LV_1"/> or <see cref="TouchPressureLevels.LV_2"/> is set.</summary>
    bool Handles(int level);

    /// <summary>Raises the handler of that level, which is set.</summary>
    void RaiseLevel(int level);
}

/// <summary>A listener that also hears the pressure itself and the end of a press that reached a level.</summary>
internal interface IPressureRaiser : IPressureLevelRaiser
{
    void RaisePressure(float pressure);

    void RaiseEnd();
}
