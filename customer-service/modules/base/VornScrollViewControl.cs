using Engine;
using Engine.UI;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>
/// A drag wheel: entries stacked one <see cref="itemHeight"/> apart under "Content", the one on the
/// centre line selected. Entries fade with their distance from the centre line and vanish at 0.4 of
/// the wheel's height; entries past the selectable count are invisible and cannot be selected.
/// </summary>
public class VornScrollViewControl : VornCSCBaseUIView, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string ContentPath = "Content";
    public const string TemplatePath = "Content/Text";
    public static readonly Color LineColor = new(0.7f, 0.7f, 0.7f, 1f);

    public string seletItem = "";
    public int seletIndex;
    public Color32 itemColor_select = new(70, 70, 70, 255);
    public Color itemColor_default = new(0.5f, 0.5f, 0.5f, 1f);
    public Action<int, string>? onSelectChange;
    public RectTransform? conentRect;
    public Vector3 oldDragPos;
    public Vector3 newDragPos;
    public readonly List<Text> textList = new();
    public List<string> dataList = new();
    public float itemHeight;
    public float contentParentHeight;
    public float itemNum;
    public float canSelectItemNum;

    protected override void Awake()
    {
        itemColor_select = LoadColorWithSetting(VornAccountBaseSetting.MainImageColor);
        foreach (string line in new[] { "lineImageup", "lineImagedown" })
            if (Find<Image>(line) is { } image) image.color = LineColor;
        conentRect = transform.Find(ContentPath) as RectTransform;
        if (transform.Find(TemplatePath) is RectTransform template) itemHeight = template.sizeDelta.y;
        if (conentRect?.parent is RectTransform parent) contentParentHeight = 0.8f * parent.sizeDelta.y;
    }

    /// <summary>
    /// Fills the wheel with <paramref name="data"/>, entry <paramref name="defultIndex"/> selected on
    /// the centre line; <paramref name="nowMaxNum"/> selectable entries from the top (0: all).
    /// </summary>
    public void LoadData(List<string> data, Action<int, string>? selectChange, int defultIndex, int nowMaxNum)
    {
        dataList = data;
        itemNum = data.Count;
        canSelectItemNum = nowMaxNum == 0 ? data.Count : nowMaxNum;
        if (selectChange != null) onSelectChange = selectChange;
        Transform? template = transform.Find(TemplatePath);
        if (template == null || conentRect == null) return;
        for (int i = 0; i < data.Count; i++)
        {
            if (i == defultIndex)
            {
                seletItem = data[i];
                seletIndex = i;
            }
            SceneObject item = EngineObject.Instantiate(template.sceneObject, conentRect);
            item.name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (item.transform is RectTransform rect) rect.anchoredPosition = new Vector2(rect.anchoredPosition.x, -(i + 0.5f) * itemHeight);
            Text text = item.GetComponent<Text>()!;
            text.text = data[i];
            textList.Add(text);
            Paint(i, Mathf.Abs(itemHeight * (defultIndex - i)), i == defultIndex);
        }
        EngineObject.Destroy(template.sceneObject);
        SetContentY(itemHeight * defultIndex + 0.5f * itemHeight);
    }

    /// <summary>Only the first <paramref name="canNum"/> entries can be selected; a selection past them moves to the last one.</summary>
    public void SetMaxSelet(int canNum)
    {
        canSelectItemNum = canNum;
        if (ContentY >= canNum * itemHeight + 0.5f * itemHeight) SetContentY(canNum * itemHeight - 0.5f * itemHeight);
        UpdateItemList();
    }

    /// <summary>Repaints every entry by its distance from the centre line and selects the first one on it.</summary>
    public void UpdateItemList()
    {
        bool found = false;
        for (int i = 0; i < textList.Count; i++)
        {
            float d = Mathf.Abs(textList[i].transform.localPosition.y + ContentY);
            bool selected = !found && d <= 0.5f * itemHeight && i < canSelectItemNum;
            if (selected)
            {
                found = true;
                if (i != seletIndex)
                {
                    seletItem = textList[i].text;
                    seletIndex = i;
                    onSelectChange?.Invoke(i, seletItem);
                }
            }
            Paint(i, d, selected);
        }
        if (!found && seletIndex >= 0 && seletIndex < textList.Count) textList[seletIndex].color = itemColor_select;
    }

    public void OnBeginDrag(PointerEventData eventData) => oldDragPos = new Vector3(eventData.position.x, eventData.position.y, 0f);

    public void OnDrag(PointerEventData eventData) => SetDraggedPosition(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        SetDraggedPosition(eventData);
        SetContentY(seletIndex * itemHeight + 0.5f * itemHeight);
        UpdateItemList();
    }

    /// <summary>
    /// Moves the content by the pointer's vertical travel since the last accepted position, held
    /// between half an entry above the first entry and half an entry below the last selectable one.
    /// </summary>
    public void SetDraggedPosition(PointerEventData eventData)
    {
        if (conentRect == null || !RectTransformUtility.ScreenPointToWorldPointInRectangle(conentRect, eventData.position, eventData.pressEventCamera, out _)) return;
        newDragPos = new Vector3(eventData.position.x, eventData.position.y, 0f);
        float y = ContentY + (newDragPos.y - oldDragPos.y);
        float low = -0.5f * itemHeight;
        float high = canSelectItemNum * itemHeight + 0.5f * itemHeight;
        if (y <= low) SetContentY(low);
        else if (y >= high) SetContentY(high);
        else
        {
            SetContentY(y);
            oldDragPos = newDragPos;
        }
        UpdateItemList();
    }

    float ContentY => conentRect?.anchoredPosition.y ?? 0f;

    void SetContentY(float y)
    {
        if (conentRect != null) conentRect.anchoredPosition = new Vector2(conentRect.anchoredPosition.x, y);
    }

    // The selected entry takes the selection colour, the others the default colour faded by distance;
    // every entry then fades by distance alone, and vanishes past the selectable count or the edge.
    void Paint(int index, float d, bool selected)
    {
        float h = contentParentHeight;
        float fade = h > 0f ? d / h : 0f;
        Color colour = selected ? itemColor_select : new Color(itemColor_default.r, itemColor_default.g, itemColor_default.b, itemColor_default.a - fade);
        colour.a = 1f - fade;
        if (index >= canSelectItemNum || d >= 0.5f * h) colour.a = 0f;
        textList[index].color = colour;
    }
}
