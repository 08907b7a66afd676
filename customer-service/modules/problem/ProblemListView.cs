/*
 * Lists the articles of a category under its title. The controller calls SetTitle before it sends
 * the request and List when the reply arrives. A click on a row sends the article's record to the
 * module, which opens the page.
 */
using Engine;
using Engine.UI;
using Client.Sdk;
using VornAccount;
using static Client.CustomerService.SelfHelpMessages;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>The article list of one category: a row per article, each opening its article page.</summary>
public class ProblemListView : SelfHelpSubPage
{
    Transform? _problemListScrollViewContent;

    public Text? Title => _titleText;
    public Transform? ListContent => _problemListScrollViewContent;

    protected override string ContactFolder => "";

    protected override void Awake()
    {
        // Must come first: the base finds _titleText, which the next line colours.
        base.Awake();
        LoadUISettingTextColor(VornAccountBaseSetting.TitleCharColor, _titleText);
        _problemListScrollViewContent = transform.Find("ProblemListScrollView/Viewport/Content");
    }

    public void SetTitle(string title)
    {
        VornCSCDataManager store = VornCSCDataManager.Instance;
        // The same leading line break as on the problem chooser: only with isBand set and outside
        // landscape.
        if (_titleText != null) _titleText.text = store.isBand && !store.isLandscape ? "\n" + title : title;
    }

    public void List(AccKnowledgeData data)
    {
        if (_problemListScrollViewContent == null) return;
        string template = VornCSCDataManager.Instance.VornCscPath + "/ListItem/ProblemListItem";
        for (int i = 0; i < data.LablelList.Count; i++)
        {
            SceneObject? row = CustomerServiceView.fetchItem(template, _problemListScrollViewContent);
            if (row == null) return;
            // Declared inside the loop, so each row's click keeps its own article and can ignore
            // the index it is given.
            SimpleKnowledgeData article = data.LablelList[i];
            row.AddScriptComponent<ProblemListItemView>().SetData(i, article.Name, _ => SendMessage(new VornSDKMessage(MODULE_ROOT_OPEN_DETAIL,
                VornSDKMessage.MessageReciverType.DEFAULT, new object[] { article })));
        }
    }
}
