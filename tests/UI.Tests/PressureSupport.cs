using Engine;

namespace UI.Tests;

/// <summary>Turns touch-pressure support on for one test and puts the defaults back at its end.</summary>
sealed class PressureSupport : IDisposable
{
    public PressureSupport() => Input.State.TouchPressureSupported = true;

    public void Dispose()
    {
        Input.State.TouchPressureSupported = false;
        Input.State.TouchPressure = 1f;
    }
}
