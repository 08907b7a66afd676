using net.diroredova.csc.bean.protocol;

namespace Client.CustomerService;

/// <summary>
/// The choices of the rating page: the star count, the labels offered for it (at most six, in the
/// server's order) and the labels picked in picking order. Changing the stars drops the picks.
/// </summary>
public class EvaluationChoice
{
    public const int MaxLabels = 6;
    public const int MaxStars = 5;

    readonly List<LabelData> _labelList = new();
    readonly List<LabelData> _selectedLabelList = new();
    readonly List<int> _selectedIndexList = new();

    /// <summary>The chosen star count; five until the player taps a star.</summary>
    public int level = MaxStars;

    public IReadOnlyList<LabelData> SelectedLabels => _selectedLabelList;
    public IReadOnlyList<int> SelectedIndexes => _selectedIndexList;

    /// <summary>The labels shown on the buttons: the first six of the chosen level.</summary>
    public int OfferedCount => Math.Min(MaxLabels, _selectedLabelList.Count);

    public void AddLabels(IEnumerable<Label> labels)
    {
        _selectedIndexList.Clear();
        foreach (Label label in labels) _labelList.Add(LabelData.ParesData(label));
    }

    public void ChangeLevel(int stars)
    {
        level = stars;
        _selectedLabelList.Clear();
        _selectedLabelList.AddRange(_labelList.Where(l => l.level == stars));
        _selectedIndexList.Clear();
    }

    /// <summary>Picks or unpicks the offered label at <paramref name="index"/>; true when it is now picked. Labels not offered cannot be picked.</summary>
    public bool Toggle(int index)
    {
        if (_selectedIndexList.Remove(index)) return false;
        if (index < 0 || index >= OfferedCount) return false;
        _selectedIndexList.Add(index);
        return true;
    }

    /// <summary>The rating as sent: picked label ids in picking order, the stars and the comment trimmed.</summary>
    public TicketReq BuildRequest(long ticketId, string comment, int gameType, string userAccount)
    {
        TicketReq req = new() { Id = ticketId, ReplyLevel = level, ReplyContent = (comment ?? "").Trim(), GameType = gameType, UserAccount = userAccount };
        foreach (int index in _selectedIndexList) req.LabelIdList.Add(_selectedLabelList[index].id);
        return req;
    }

    /// <summary>"(" + the star count's text + ")"; an unknown count gives "()".</summary>
    public static string StarTextKey(int stars) => stars is >= 1 and <= MaxStars ? "VORN_CSC_SERVICE_RECORD_STAR" + stars : "";
}
