using Engine;
using Engine.UI;

namespace Client.CustomerService;

/// <summary>One article row of a list: its title and a click that reports the row's index.</summary>
public class ProblemListItemView : Behaviour
{
    Button? _itemBtn;
    Text? _itemTitle;

    public Text? Title => _itemTitle;
    public Button? ItemButton => _itemBtn;

    protected override void Awake()
    {
        _itemBtn = transform.Find("ItemButton")?.sceneObject.GetComponent<Button>();
        _itemTitle = transform.Find("ItemButton/ProblemListItemTitle")?.sceneObject.GetComponent<Text>();
    }

    public void SetData(int index, string title, Action<int> action)
    {
        if (_itemTitle != null) _itemTitle.text = title;
        _itemBtn?.onClick.AddListener(() => action(index));
    }
}
