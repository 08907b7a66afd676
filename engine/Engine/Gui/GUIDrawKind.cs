/*
 * Tags each command GUI records, so its reader can tell labels from buttons.
 */
namespace Engine;

public enum GUIDrawKind
{
    Label = 0,
    Button = 1,
}
