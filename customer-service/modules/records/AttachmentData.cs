/*
 * Copies attachment replies from the server into plain records field by field, so the pages don't
 * depend on the protocol classes; tickets and thread entries both convert theirs through
 * ParesList.
 */
using net.diroredova.csc.bean.protocol;

namespace Client.CustomerService;

/// <summary>One attachment of a question or a thread entry: type 0 picture, 2 link, 3 video.</summary>
public class AttachmentData
{
    public const long TypePicture = 0;
    public const long TypeLink = 2;
    public const long TypeVideo = 3;

    public long id;
    public long foreignId;
    public int foreignType;
    public string name = "";
    public string desc = "";
    public int state;
    public string url = "";
    public long type;

    public static AttachmentData ParesData(AttachmentRes res) => new()
    {
        id = res.Id,
        foreignId = res.ForeignId,
        foreignType = res.ForeignType,
        name = res.Name,
        desc = res.Desc,
        state = res.State,
        url = res.Url,
        type = res.Type,
    };

    /// <summary>
    /// Keeps the reply's order and builds a new list at once; an empty reply gives an empty list.
    /// </summary>
    public static List<AttachmentData> ParesList(IEnumerable<AttachmentRes> list) => list.Select(ParesData).ToList();
}
