namespace Tools.LocalServers.Customer;

/// <summary>
/// The 26 paths of the customer-service server, each with whether its reply class carries <c>ret</c>
/// as a ZigZag varint (sint32) or a plain one (int32).
/// </summary>
public static class CustomerPaths
{
    public static readonly IReadOnlyDictionary<string, bool> ZigZagRet = new Dictionary<string, bool>(StringComparer.Ordinal)
    {
        ["/labelC/normal"] = false,
        ["/labelC/questionType"] = false,
        ["/labelC/evaluation"] = false,
        ["/knowledgeC/searchHot"] = true,
        ["/knowledgeC/searchNormal"] = true,
        ["/knowledgeC/searchByKeyWord"] = true,
        ["/knowledgeC/grade"] = true,
        ["/OssC/getUrl"] = false,
        ["/OssC/addVideoTimes"] = true,
        ["/ticketC/create"] = true,
        ["/contentC/create"] = true,
        ["/adviceC/create"] = true,
        ["/ticketC/show"] = false,
        ["/ticketC/del"] = true,
        ["/ticketC/addEvaluation"] = true,
        ["/ticketC/read"] = true,
        ["/ticketC/deal"] = true,
        ["/apiC/getReplyState"] = true,
        ["/apiC/checkVip"] = true,
        ["/apiC/getVipReplyState"] = true,
        ["/vipContentC/queryNew"] = false,
        ["/vipContentC/create"] = false,
        ["/vipContentC/read"] = true,
        ["/vipTicketC/query"] = false,
        ["/vipTicketC/deal"] = true,
        ["/vipTicketC/fill"] = true,
    };

    public static IEnumerable<string> All => ZigZagRet.Keys;

    /// <summary>Field 1 of a reply on <paramref name="path"/> holding <paramref name="ret"/>: key 08, then the value as that reply class writes it.</summary>
    public static byte[] RetField(string path, int ret)
    {
        if (!ZigZagRet.TryGetValue(path, out bool zigzag)) throw new ArgumentException("not a path of the server: " + path, nameof(path));
        ulong value = zigzag ? (uint)((ret << 1) ^ (ret >> 31)) : (ulong)(long)ret;
        var bytes = new List<byte>(11) { 0x08 };
        do
        {
            byte b = (byte)(value & 0x7F);
            value >>= 7;
            bytes.Add(value != 0 ? (byte)(b | 0x80) : b);
        } while (value != 0);
        return bytes.ToArray();
    }
}
