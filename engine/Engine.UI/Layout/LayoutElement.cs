/*
 * Holds sizes as plain data for layout to read through ILayoutElement, along with a flag for
 * leaving its object out of layout.
 */
namespace Engine.UI;

/// <summary>Overrides the sizes a layout group reads for its object; -1 leaves a size to the object's other components.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    [SerializeField] bool _ignoreLayout;
    /// <summary>
    /// Zero is a real size here, not an unset one, so fields start at -1.
    /// </summary>
    [SerializeField] float _minWidth = -1f, _minHeight = -1f, _preferredWidth = -1f, _preferredHeight = -1f, _flexibleWidth = -1f, _flexibleHeight = -1f;

    public bool ignoreLayout { get => _ignoreLayout; set => _ignoreLayout = value; }
    public float minWidth { get => _minWidth; set => _minWidth = value; }
    public float minHeight { get => _minHeight; set => _minHeight = value; }
    public float preferredWidth { get => _preferredWidth; set => _preferredWidth = value; }
    public float preferredHeight { get => _preferredHeight; set => _preferredHeight = value; }
    public float flexibleWidth { get => _flexibleWidth; set => _flexibleWidth = value; }
    public float flexibleHeight { get => _flexibleHeight; set => _flexibleHeight = value; }
    /// <summary>
    /// Above LayoutGroup's 0, so a size set here wins over that of a group on the same object.
    /// </summary>
    public int layoutPriority => 1;
}
