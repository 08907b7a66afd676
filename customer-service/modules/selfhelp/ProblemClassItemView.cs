using Engine;
using Engine.UI;

namespace Client.CustomerService;

/// <summary>One row of the problem chooser: the class name, a click on the row, and a tip button when the class has a remark.</summary>
public class ProblemClassItemView : Behaviour
{
    Text? _class_name;
    Button? _item_Btn;
    Button? _TipsButton;

    public Button? TipsButton => _TipsButton;
    public Button? ItemButton => _item_Btn;

    protected override void Awake()
    {
        _class_name = transform.Find("ClassContent/ClassNameText")?.sceneObject.GetComponent<Text>();
        _item_Btn = transform.Find("itemBtn")?.sceneObject.GetComponent<Button>();
        _TipsButton = transform.Find("ClassContent/TipsView/TipsButton")?.sceneObject.GetComponent<Button>();
    }

    public void LoadData(string name, string remark, Action showTipAction, Action selecAction)
    {
        if (_class_name != null) _class_name.text = name;
        _item_Btn?.onClick.AddListener(() => selecAction());
        if (remark.Length == 0) _TipsButton?.sceneObject.SetActive(false);
        else _TipsButton?.onClick.AddListener(() => showTipAction());
    }
}
