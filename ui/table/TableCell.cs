using Client.Foundation;
using Engine;

namespace Client.UI;

/// <summary>
/// Base of the cells of a <see cref="UITableView"/>: stores its binding and hides itself without data.
/// Every living cell hears <c>REFRESH_CELLDATA</c> (index, data) in <see cref="RefreshByIndex"/>.
/// </summary>
public class TableCell : Behaviour
{
    protected UITableView? controller;
    protected object? dataObject;
    protected int dataIndex;
    protected float cellHeight;
    protected float cellWidth;
    [SerializeField] protected bool deactivateIfNull = true;
    protected TableCell? parentCell;
    Action<int, object?>? _refresh;

    public int DataIndex => dataIndex;

    public object? DataObject
    {
        get => dataObject;
        set
        {
            dataObject = value;
            ConfigureCellData();
        }
    }

    public virtual void Init(UITableView controller, object? data, int index, float cellHeight = 0f, float cellWidth = 0f, TableCell? parentCell = null)
    {
        this.controller = controller;
        dataObject = data;
        dataIndex = index;
        this.cellHeight = cellHeight;
        this.cellWidth = cellWidth;
        this.parentCell = parentCell;
        if (deactivateIfNull) sceneObject.SetActive(data != null);
    }

    public void ConfigureCell() => ConfigureCellData();

    /// <summary>Shows the cell's data; nothing here.</summary>
    public virtual void ConfigureCellData() { }

    /// <summary>Reacts to a refreshed element; nothing here.</summary>
    public virtual void RefreshByIndex(int index, object? data) { }

    protected override void Awake()
    {
        _refresh = RefreshByIndex;
        EventDispatcher.AddEventListener(Events.REFRESH_CELLDATA, _refresh);
    }

    protected override void OnDestroy()
    {
        if (_refresh != null) EventDispatcher.RemoveEventListener(Events.REFRESH_CELLDATA, _refresh);
    }
}
