/*
 * Forwards each form to Quint with the same arguments, so changing a curve there changes it here
 * as well.
 */
namespace Client.Foundation;

/// <summary>The fifth-power curve under its older name.</summary>
public class Strong : Ease
{
    public static float EaseIn(float t, float b, float c, float d) => Quint.EaseIn(t, b, c, d);
    public static float EaseOut(float t, float b, float c, float d) => Quint.EaseOut(t, b, c, d);
    public static float EaseInOut(float t, float b, float c, float d) => Quint.EaseInOut(t, b, c, d);
}
