/*
 * Moves at constant speed from b to b + c; the four forms share one formula, so they are
 * interchangeable.
 */
namespace Client.Foundation;

public class Linear : Ease
{
    public static float EaseNone(float t, float b, float c, float d) => c * t / d + b;
    public static float EaseIn(float t, float b, float c, float d) => c * t / d + b;
    public static float EaseOut(float t, float b, float c, float d) => c * t / d + b;
    public static float EaseInOut(float t, float b, float c, float d) => c * t / d + b;
}
