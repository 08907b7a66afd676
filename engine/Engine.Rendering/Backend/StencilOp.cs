/*
 * Lists the stencil modes; None is zero, so an unset value means None.
 */
namespace Engine;

public enum StencilOp
{
    None,
    Test,
    Increment,
    Decrement,
}
