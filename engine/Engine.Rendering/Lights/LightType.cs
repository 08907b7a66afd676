/*
 * Lists the light kinds; Spot is zero, though a new Light starts as Directional.
 */
namespace Engine;

public enum LightType
{
    Spot,
    Directional,
    Point,
}
