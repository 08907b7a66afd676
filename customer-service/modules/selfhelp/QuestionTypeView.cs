using Client.Sdk;
using Engine;
using Engine.UI;
using net.diroredova.csc.bean.protocol;

namespace Client.CustomerService;

/// <summary>One category tile: its name, its icon through the picture cache when the label has an address, and a click.</summary>
public class QuestionTypeView : VornSDKView
{
    Button? _button;
    Image? _bg;
    Text? _text;
    Label? _labelData;

    public Label? LabelData => _labelData;
    public Image? Icon => _bg;

    protected override void Awake()
    {
        _button = sceneObject.GetComponent<Button>();
        _bg = transform.Find("Icon")?.sceneObject.GetComponent<Image>();
        _text = transform.Find("Text")?.sceneObject.GetComponent<Text>();
    }

    public void SetData(int index, Label label, Action<int> onClick)
    {
        _labelData = label;
        if (_text != null) _text.text = label.Name;
        if (label.ImgUrl.Length > 0 && _bg != null) AsyncImageDownload.Instance.SetAsyncImage(label.ImgUrl, _bg, null, Vector2.zero);
        _button?.onClick.AddListener(() => onClick(index));
    }
}
