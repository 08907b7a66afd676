/*
 * Fills the shared domainIpMap from a downloaded JSON array and answers lookups from it.
 * LoadIPConfig only starts the LoadJsonFromUrl coroutine and returns, so the table fills later;
 * until then GetMappingIp returns the domain it was given.
 */
using System.Collections;
using Client.Services;
using Engine;
using Newtonsoft.Json.Linq;

namespace Client.Boot;

public sealed partial class VersionController
{
    /// <summary>Loads the domain table from <paramref name="url"/> on the persistent app object, once: nothing happens while the table holds entries.</summary>
    public static void LoadIPConfig(string url)
    {
        if (domainIpMap.Count > 0) return;
        MonoObject? host = MonoObject.Instance;
        if (host == null)
        {
            Log.Error("请求失败:" + "no persistent app object to load the domain table from " + url);
            return;
        }
        host.Coroutine(LoadJsonFromUrl(url));
    }

    /// <summary>The first address listed for the domain, or the domain itself.</summary>
    public string GetMappingIp(string domain)
        => domainIpMap.TryGetValue(domain, out List<string>? ips) && ips.Count > 0 ? ips[0] : domain;

    static IEnumerator LoadJsonFromUrl(string url)
    {
        using WebRequest request = WebRequest.Get(url);
        yield return request.SendWebRequest();
        if (request.result is WebRequestResult.ConnectionError or WebRequestResult.ProtocolError)
        {
            Log.Error("请求失败:" + request.error);
            yield break;
        }
        try
        {
            // An empty body makes Parse throw a JsonException, caught below; entries added before
            // a failure stay in the table.
            foreach (JToken item in JArray.Parse(request.downloadHandler?.text ?? ""))
            {
                string? domain = (string?)item["domain"];
                // The first entry for a domain wins; without the ContainsKey test, Add would throw
                // on a repeat and end the loop.
                if (domain == null || domainIpMap.ContainsKey(domain)) continue;
                var ips = new List<string>();
                // A missing or non-array ipList leaves an empty list, for which GetMappingIp falls
                // back to the domain.
                if (item["ipList"] is JArray list)
                    foreach (JToken ip in list) ips.Add(ip.ToString());
                domainIpMap.Add(domain, ips);
            }
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidCastException or InvalidOperationException or ArgumentException)
        {
            Log.Error("请求失败:" + e.Message);
            yield break;
        }
        foreach (var (domain, ips) in domainIpMap) Log.Error(domain + " : " + (ips.Count > 0 ? ips[0] : ""));
    }
}
