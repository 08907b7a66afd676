/*
 * Fills one row of the ticket list and turns its clicks into calls on the list page.
 * VornServiceRecordMainView.AddItem makes the row and calls SetData, which stores the page and the
 * ticket, writes the fields and leaves edit mode off. SetEditState later swaps the right button's
 * sprite and, with it, what a click on that button does. Clicks go back through the stored page,
 * which is given the ticket's id.
 */
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>One ticket of the records list: title, date, short question, state, red point and stars; the body opens it, the right button opens it or, in edit mode, deletes it.</summary>
public class VornServiceQuestionItemView : VornCSCBaseUIView
{
    public const string TemplateName = "/ListItem/QuestionItem";

    VornServiceRecordMainView? _callBack;
    TicketData? _ticket;
    bool _isEditState;

    public TicketData? Ticket => _ticket;
    public bool IsEditState => _isEditState;

    protected override void Awake()
    {
        Find<Button>("RightButton")?.onClick.AddListener(OnRightButton);
        Find<Button>("Button")?.onClick.AddListener(OnBody);
        LoadUISettingTextColor(VornAccountBaseSetting.MainImageColor, Find<Text>("Title"));
    }

    static string Text(string key) => Client.Sdk.VornSDKLanguageService.Instance.GetStringByKey(key, "");

    public void SetData(VornServiceRecordMainView callBack, TicketData ticket)
    {
        _callBack = callBack;
        _ticket = ticket;
        QuestionItemLook look = QuestionItemLook.Of(ticket);
        SetText("Title", ticket.title);
        SetText("Date", TimeUtil.ConvertLongToDateTim(ticket.createTime, false));
        SetText("Desc", look.Description);
        Text? state = SetText("State", Text(look.StateKey));
        // SetText hands back null when the template has no such text, so the colour is set only on
        // one that exists.
        if (state != null) state.color = HexToColor(look.StateColor);
        transform.Find("RedPoint")?.sceneObject.SetActive(look.RedPoint);
        SceneObject? stars = transform.Find("StarGroup")?.sceneObject;
        stars?.SetActive(ticket.replyLevel != 0);
        // With replyLevel 3, Star1 to Star3 get the light sprite and Star4 and Star5 the dark one;
        // with 0 the group is hidden and the loop body never runs.
        for (int i = 1; i <= 5 && ticket.replyLevel != 0; i++)
        {
            Image? star = Find<Image>("StarGroup/Star" + i);
            if (star == null) continue;
            star.sprite = VornUtil.LoadSprite(i <= ticket.replyLevel ? "Service_Star_Light" : "Service_Star_Dark");
            star.SetNativeSize();
        }
        SetEditState(false);
    }

    public void SetEditState(bool edit)
    {
        _isEditState = edit;
        Image? arrow = Find<Image>("RightButton");
        if (arrow != null) arrow.sprite = VornUtil.LoadSprite(edit ? "Service_Close" : "Service_Right");
    }

    Text? SetText(string path, string value)
    {
        Text? text = Find<Text>(path);
        if (text != null) text.text = value;
        return text;
    }

    void OnRightButton()
    {
        // Until SetData has run there is neither ticket nor page, and a click does nothing.
        if (_ticket == null || _callBack == null) return;
        if (_isEditState) _callBack.Delete(_ticket.id);
        else Open();
    }

    /// <summary>
    /// In edit mode the body ignores clicks, so a ticket cannot be opened while its right button
    /// deletes.
    /// </summary>
    void OnBody()
    {
        if (!_isEditState) Open();
    }

    void Open()
    {
        if (_ticket == null || _callBack == null) return;
        _callBack.OnClickItem(_ticket.id);
        TicketRecordList.MarkRead(_ticket);
    }
}
