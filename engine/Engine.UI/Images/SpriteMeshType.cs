/*
 * Lists the mesh types Sprite.Create takes, with FullRect as its default.
 */
namespace Engine.UI;

public enum SpriteMeshType
{
    FullRect,
    Tight,
}
