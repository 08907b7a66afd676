using Client.Sdk;
using Engine;

namespace Client.CustomerService;

/// <summary>
/// The article page's logic: it shows the article it was given and votes on it; a granted vote
/// changes that record in place and asks the home to fetch its lists again.
/// </summary>
public class ProblemDetailsController : CscDialogController<ProblemDetailsView>
{
    SimpleKnowledgeData? _simpleKnowledgeData;
    int _prosAndConsClick;

    public SimpleKnowledgeData? Article => _simpleKnowledgeData;

    public void setData(SimpleKnowledgeData article)
    {
        _simpleKnowledgeData = article;
        if (!_view.IsAlive()) return;
        _view!.Fill(article, Vote);
        _view.ShowVote(article.UserState);
    }

    void Vote(int click)
    {
        if (_simpleKnowledgeData == null) return;
        _prosAndConsClick = click;
        CscNetWorkManager.Instance?.KnowledgeProsAndConsChange(_simpleKnowledgeData.ID, ArticleVotes.GradeFor(_simpleKnowledgeData.UserState, click), _ => Granted(), null);
    }

    void Granted()
    {
        if (_simpleKnowledgeData == null) return;
        (int[] changes, int state) = ArticleVotes.Apply(_simpleKnowledgeData.UserState, _prosAndConsClick);
        foreach (int change in changes)
        {
            (int good, int bad) = ArticleVotes.Delta(change);
            _simpleKnowledgeData.Good += good;
            _simpleKnowledgeData.Bad += bad;
            if (_view.IsAlive()) _view!.ChangeShownCounts(good, bad);
        }
        _simpleKnowledgeData.UserState = state;
        if (_view.IsAlive()) _view!.ShowVote(state);
        Container?.SendMessage(new VornSDKMessage(SelfHelpMessages.REFRESH_NORMAL_DATA, null, VornSDKMessage.MessageReciverType.CONTROLLER));
    }
}
