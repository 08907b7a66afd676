/*
 * Names the texture filtering choices, with Point as the zero value.
 */
namespace Engine;

public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}
