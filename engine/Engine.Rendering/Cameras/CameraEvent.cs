namespace Engine;

/// <summary>Points in a camera's rendering where command buffers run.</summary>
public enum CameraEvent
{
    BeforeForwardOpaque,
    AfterForwardOpaque,
    BeforeForwardAlpha,
    AfterForwardAlpha,
    BeforeImageEffects,
    AfterImageEffects,
    AfterEverything,
}
