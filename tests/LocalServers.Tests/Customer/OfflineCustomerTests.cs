using System.Net;
using Tools.LocalServers.Customer.Protocol;
using Tools.LocalServers.Offline;
using Google.Protobuf;

namespace LocalServers.Tests.Customer;

/// <summary>The offline run starts the customer-service stand-in, names it in its log lines, and stops it.</summary>
public sealed class OfflineCustomerTests
{
    [Fact]
    public async Task TheOfflineRunServesTheCentreAndNamesItsAddress()
    {
        string address;
        using (OfflineRun run = OfflineRun.Start())
        {
            address = run.Customer.BaseUrl;
            Assert.Contains(run.Addresses(), line => line == "customer-service server at " + address);
            Assert.Equal(HttpStatusCode.OK, await Status(address + "/labelC/normal"));
        }
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => Status(address + "/labelC/normal"));
    }

    static async Task<HttpStatusCode> Status(string url)
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        using HttpResponseMessage reply = await client.PostAsync(url, new ByteArrayContent(new LabelReq().ToByteArray()));
        return reply.StatusCode;
    }
}
