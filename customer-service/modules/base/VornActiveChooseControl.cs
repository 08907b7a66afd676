/*
 * Builds a column of buttons by cloning a template from the layout and keeps one of them
 * highlighted. Awake caches the content transform and the skin colour, so it has to run before
 * LoadData, which fills textList. A click then stores the entry's text and passes its index to
 * OnselectItem, which moves the highlight.
 */
using Engine;
using Engine.UI;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>A list of buttons with one selected entry, drawn in the skin's main image colour.</summary>
public class VornActiveChooseControl : VornCSCBaseUIView
{
    public const string ContentPath = "Viewport/Content";
    public const string TemplatePath = "Viewport/Content/Button";

    public string seletItem = "";
    public int seletIndex;
    public Transform? _activeChooseContent;
    public RectTransform? _activeChooseConentRect;
    public readonly List<Text> textList = new();
    public readonly List<string> dataList = new();
    /// <summary>
    /// Only a starting value: Awake replaces it with the skin's colour.
    /// </summary>
    public Color32 itemColor_select = new(70, 70, 70, 255);
    public Color itemColor_default = new(0.4392157f, 0.4392157f, 0.4392157f, 1f);

    protected override void Awake()
    {
        _activeChooseContent = transform.Find(ContentPath);
        _activeChooseConentRect = _activeChooseContent as RectTransform;
        itemColor_select = LoadColorWithSetting(VornAccountBaseSetting.MainImageColor);
    }

    /// <summary>One button per text, in order, the first selected; the template button goes.</summary>
    public void LoadData(IReadOnlyList<string> list)
    {
        Transform? template = transform.Find(TemplatePath);
        if (template == null || _activeChooseContent == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            // The click handler needs its own copy, because a for loop shares one i and all
            // handlers would see its final value.
            int index = i;
            string entry = list[i];
            SceneObject item = EngineObject.Instantiate(template.sceneObject, _activeChooseContent);
            item.name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Text? text = item.transform.Find("Text")?.sceneObject.GetComponent<Text>();
            if (text == null) continue;
            text.text = entry;
            text.color = itemColor_default;
            item.GetComponent<Button>()?.onClick.AddListener(() =>
            {
                seletItem = entry;
                OnselectItem(index);
            });
            textList.Add(text);
            if (index == 0)
            {
                seletIndex = 0;
                seletItem = entry;
                text.color = itemColor_select;
            }
        }
        // Goes last because the clones are made from it; an empty list removes it too.
        EngineObject.Destroy(template.sceneObject);
    }

    /// <summary>
    /// With entry 0 selected, index 2 resets text 0, colours text 2 and stores 2. Resetting first
    /// keeps a reselected entry highlighted. An index outside textList, such as -1, leaves nothing
    /// highlighted but is still stored.
    /// </summary>
    public void OnselectItem(int index)
    {
        if (seletIndex >= 0 && seletIndex < textList.Count) textList[seletIndex].color = itemColor_default;
        if (index >= 0 && index < textList.Count) textList[index].color = itemColor_select;
        seletIndex = index;
    }
}
