using Client.CustomerService;
using Foundation = Client.Foundation;
using Client.Sdk;
using net.diroredova.csc.bean.protocol;
using Tools.LocalServers.Customer;
using VornAccount;

namespace CustomerService.Tests.Client;

[Collection(ClientCollection.Name)]
public sealed class ExchangeTests : IDisposable
{
    const string NoNetText = "No network";
    readonly CentreFixture _centre = new();

    public ExchangeTests() => VornSDKLanguageService.Instance.SetLangFromGame(new() { ["VORN_CSC_SERVICE_NONET"] = NoNetText });

    public void Dispose() => _centre.Dispose();

    Outcome Exchange(string path)
    {
        var outcome = new Outcome();
        Builders.ByPath[path](_centre.Client, outcome);
        return outcome;
    }

    void UntilEnded(Outcome outcome) => _centre.Until(() => outcome.Ended, "the exchange to end");

    public static TheoryData<string, int> PathsAndCodes()
    {
        var data = new TheoryData<string, int>();
        foreach (string path in Builders.ByPath.Keys)
            foreach (int code in new[] { 0, -1, 10002, 7, -3 })
                data.Add(path, code);
        return data;
    }

    // Each path's reply class writes its code as the server does (ZigZag or plain): a misread code
    // would turn -1 into a failure or 7 into a success.
    [Theory, MemberData(nameof(PathsAndCodes))]
    public void TheReplyCodeDecidesTheOutcomeOnEveryPath(string path, int code)
    {
        _centre.Server.Script(path, CustomerAnswer.Code(code));

        Outcome outcome = Exchange(path);
        UntilEnded(outcome);
        _centre.Settle();

        bool success = code is 0 or -1 || (code == 10002 && path == "/apiC/getReplyState");
        Assert.Equal(1, outcome.Calls);
        if (success)
        {
            Assert.NotNull(outcome.Reply);
            Assert.Empty(_centre.Global);
            return;
        }
        Assert.Equal("VORN_CSC_SERVICE_" + code, outcome.Error);
        if (Builders.Exempt.Contains(path)) Assert.Empty(_centre.Global);
        else Assert.Equal([(code, "VORN_CSC_SERVICE_" + code)], _centre.Global);
    }

    public static TheoryData<string> Paths() => new(Builders.ByPath.Keys);

    [Theory, MemberData(nameof(Paths))]
    public void AnHttpErrorStatusFailsLikeALostNetwork(string path)
    {
        _centre.Server.Script(path, CustomerAnswer.HttpStatus(500));

        Outcome outcome = Exchange(path);
        UntilEnded(outcome);
        _centre.Settle();

        Assert.Equal("HTTP/1.1 500 Internal Server Error", outcome.Error);
        Assert.Equal(Builders.Exempt.Contains(path) ? [] : [(-98765, NoNetText)], _centre.Global);
    }

    [Theory, MemberData(nameof(Paths))]
    public void AnUnreadableReplyFailsWithTheParseError(string path)
    {
        _centre.Server.Script(path, CustomerAnswer.Unreadable());

        Outcome outcome = Exchange(path);
        UntilEnded(outcome);
        _centre.Settle();

        Assert.Null(outcome.Reply);
        Assert.Contains("protocol message", outcome.Error, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(Builders.Exempt.Contains(path) ? [] : [(-98765, NoNetText)], _centre.Global);
    }

    [Fact]
    public void AnEmptyReplyIsASuccessWithEveryFieldAtItsDefault()
    {
        _centre.Server.Script("/OssC/getUrl", CustomerAnswer.Empty());

        Outcome outcome = Exchange("/OssC/getUrl");
        UntilEnded(outcome);

        var reply = Assert.IsType<OssRes>(outcome.Reply);
        Assert.Equal((0, "", ""), (reply.Ret, reply.Url, reply.Message));
    }

    [Fact]
    public void ACodeWhoseTextIsEmptyEndsTheExchangeQuietly()
    {
        VornSDKLanguageService.Instance.SetLangFromGame(new() { ["VORN_CSC_SERVICE_NONET"] = NoNetText, ["VORN_CSC_SERVICE_7"] = "" });
        _centre.Server.Script("/ticketC/del", CustomerAnswer.Code(7));

        Outcome outcome = Exchange("/ticketC/del");
        UntilEnded(outcome);
        _centre.Settle();

        Assert.Equal("", outcome.Error);
        Assert.Empty(_centre.Global);
    }

    [Fact]
    public void AKnownCodeCarriesItsLanguageText()
    {
        VornSDKLanguageService.Instance.SetLangFromGame(new() { ["VORN_CSC_SERVICE_7"] = "Ticket gone" });
        _centre.Server.Script("/ticketC/del", CustomerAnswer.Code(7));

        Outcome outcome = Exchange("/ticketC/del");
        UntilEnded(outcome);

        Assert.Equal("Ticket gone", outcome.Error);
        Assert.Equal([(7, "Ticket gone")], _centre.Global);
    }

    [Fact]
    public void TheOwnErrorCallbackComesBeforeTheGlobalOne()
    {
        var order = new List<string>();
        _centre.Client.ErrorCallback = (_, _) => order.Add("global");
        _centre.Server.Script("/ticketC/read", CustomerAnswer.HttpStatus(503));

        _centre.Client.TicketRead(1, _ => order.Add("success"), _ => order.Add("own"));
        _centre.Until(() => order.Count == 2, "both callbacks");

        Assert.Equal(["own", "global"], order);
    }

    [Fact]
    public void ASilentServerTimesTheExchangeOutAfterThirtySeconds()
    {
        _centre.Server.Script("/ticketC/show", CustomerAnswer.Silence());
        Outcome outcome = Exchange("/ticketC/show");
        _centre.UntilReceived(1);

        _centre.Step(29.5f);
        _centre.Settle();
        Assert.False(outcome.Ended);

        _centre.Step(0.6f);
        UntilEnded(outcome);
        Assert.Equal("Request timeout", outcome.Error);
        Assert.Equal([(-98765, NoNetText)], _centre.Global);
    }

    [Fact]
    public void RequestsWithoutDataArePostedWithoutABody()
    {
        _centre.Client.Send<RetMsg>("/ticketC/read", [], _ => { }, null);
        _centre.Client.Send<RetMsg>("/ticketC/read", null, _ => { }, null);
        _centre.Client.DeleteTicket(3, _ => { }, null);
        // One start at a time, each seen at the server before the next, so they arrive in order.
        for (int i = 1; i <= 3; i++)
        {
            _centre.UntilReceived(i);
            _centre.Step(0.1f);
        }

        CustomerRequest[] requests = [.. _centre.Server.Received];
        Assert.All(requests, r => Assert.Equal(("POST", "application/x-protobuf"), (r.Method, r.Header("Accept"))));
        Assert.Equal([0, 0, 2], requests.Select(r => r.Body.Length));
        Assert.Equal([null, null, "application/x-protobuf"], requests.Select(r => r.Header("Content-Type")));
        Assert.All(requests, r => Assert.Null(r.Header("Expect")));
        // The peer's format carries no credential, and the client adds none.
        Assert.All(requests, r => Assert.DoesNotContain(r.Headers.Keys, h => h is "Authorization" or "Cookie" or "Proxy-Authorization"));
    }

    [Fact]
    public void AClientWithoutItsRoutineHostEndsEachExchangeAsAFailure()
    {
        var bare = new Engine.SceneObject("Bare", typeof(CscNetWorkManager));
        var outcome = new Outcome();

        bare.GetComponent<CscNetWorkManager>()!.Send<RetMsg>("/ticketC/read", [], outcome.Succeeded, outcome.Failed);

        Assert.Equal(CscHttpMessage<RetMsg>.NoRunnerText, outcome.Error);
        Assert.Empty(_centre.Server.Received);
    }

    [Fact]
    public void AReplyPastTheBodyLimitFailsUnread()
    {
        _centre.Server.Script("/ticketC/show", CustomerAnswer.Raw(new byte[(64 << 20) + 1]));

        Outcome outcome = Exchange("/ticketC/show");
        UntilEnded(outcome);

        Assert.Null(outcome.Reply);
        Assert.Equal([(-98765, NoNetText)], _centre.Global);
    }

    [Fact]
    public void TheFirstRequestStartsAtOnceAndTheNextFiftyMillisecondsLater()
    {
        const float step = 1f / 128f;
        Exchange("/ticketC/read");
        Exchange("/ticketC/deal");
        _centre.UntilReceived(1);
        Assert.Equal(1, _centre.Client.QueuedCount);

        while (_centre.Client.QueuedCount > 0) _centre.Step(step);
        _centre.UntilReceived(2);

        CustomerRequest[] requests = [.. _centre.Server.Received];
        Assert.Equal(["/ticketC/read", "/ticketC/deal"], requests.Select(r => r.Path));
        Assert.Equal(0d, requests[0].At);
        Assert.InRange(requests[1].At - requests[0].At, 0.050, 0.050 + step);
    }

    [Fact]
    public void ADeviceClockSetBackDoesNotHoldTheQueue()
    {
        Exchange("/ticketC/read");
        _centre.UntilReceived(1);
        DateTime before = Foundation.DeviceClock.LocalNow();
        Foundation.DeviceClock.LocalNow = () => before.AddHours(-3);
        Exchange("/ticketC/deal");

        for (int i = 0; i < 4 && _centre.Client.QueuedCount > 0; i++) _centre.Step(1f / 32f);
        _centre.UntilReceived(2);

        Assert.InRange(_centre.Server.Received[1].At - _centre.Server.Received[0].At, 0.050, 0.050 + 1f / 32f);
    }

    [Fact]
    public void CleanDropsWaitingRequestsWithoutCallingThem()
    {
        Outcome first = Exchange("/ticketC/read");
        Outcome second = Exchange("/ticketC/deal");
        Outcome third = Exchange("/ticketC/del");

        _centre.Client.Clean();
        for (int i = 0; i < 20; i++) _centre.Step(0.05f);
        UntilEnded(first);
        _centre.Settle();

        Assert.Equal(["/ticketC/read"], _centre.Server.Received.Select(r => r.Path));
        Assert.False(second.Ended);
        Assert.False(third.Ended);
    }

    [Fact]
    public void WithoutAnAddressTheEditionsOriginIsTakenAndKept()
    {
        CscServerOrigins.Overseas = _centre.Server.BaseUrl;
        CscServerOrigins.Domestic = "https://domestic.invalid";
        CscNetWorkManager.SERVERURL = "";
        VornCSCDataManager.Instance.isChina = false;

        Outcome first = Exchange("/ticketC/read");
        VornCSCDataManager.Instance.isChina = true;
        _centre.Step(0.1f);
        Outcome second = Exchange("/ticketC/deal");
        UntilEnded(first);
        UntilEnded(second);

        Assert.Equal(_centre.Server.BaseUrl, CscNetWorkManager.SERVERURL);
        Assert.Equal(2, _centre.Server.Received.Count);
    }

    [Fact]
    public void TheBuiltInOriginsAreHttps()
    {
        Assert.StartsWith("https://", CscServerOrigins.Domestic);
        Assert.StartsWith("https://", CscServerOrigins.Overseas);
        Assert.False(CscServerOrigins.Domestic.EndsWith('/'));
        Assert.False(CscServerOrigins.Overseas.EndsWith('/'));
    }

    [Fact]
    public void AServerUrlArgumentSendsThatOneRequestElsewhere()
    {
        using CustomerServer other = CustomerServer.Start();
        var outcome = new Outcome();

        _centre.Client.Send<RetMsg>("/ticketC/read", [], outcome.Succeeded, outcome.Failed, serverURL: other.BaseUrl);
        UntilEnded(outcome);

        Assert.Single(other.Received);
        Assert.Empty(_centre.Server.Received);
        Assert.Equal(_centre.Server.BaseUrl, CscNetWorkManager.SERVERURL);
    }

    [Theory]
    [InlineData("http://csc.example.com")]
    [InlineData("http://10.0.0.7:8080")]
    [InlineData("ftp://127.0.0.1")]
    [InlineData("file:///tmp")]
    [InlineData("csc.example.com")]
    [InlineData("http://[::ffff:8.8.8.8]")]
    public void AnAddressNeitherHttpsNorLoopbackIsRefusedUnsent(string address)
    {
        var outcome = new Outcome();

        _centre.Client.Send<RetMsg>("/ticketC/read", [8, 1], outcome.Succeeded, outcome.Failed, serverURL: address);
        UntilEnded(outcome);

        Assert.Equal(CscAddressRule.RefusedText, outcome.Error);
        Assert.Equal([(-98765, NoNetText)], _centre.Global);
        Assert.DoesNotContain(_centre.Log.Entries, e => e.Message.Contains("CMD :"));
    }

    [Theory]
    [InlineData("https://csc.example.com/labelC/normal", true)]
    [InlineData("http://127.0.0.1:5000/labelC/normal", true)]
    [InlineData("http://localhost:5000/labelC/normal", true)]
    [InlineData("http://[::1]:5000/labelC/normal", true)]
    [InlineData("http://127.0.0.1.example.com/labelC/normal", false)]
    [InlineData("http://csc.example.com/labelC/normal", false)]
    [InlineData("ws://127.0.0.1/labelC/normal", false)]
    public void OnlyHttpsOrLoopbackHttpIsAllowed(string url, bool allowed) => Assert.Equal(allowed, CscAddressRule.IsAllowed(url));

    [Fact]
    public void BodiesAreNeverLogged()
    {
        VornCSCDataManager.Instance.userAccount = "secret-account-4711";
        _centre.Server.Script("/knowledgeC/searchHot", CustomerAnswer.Raw([0x72, 0x05, .. "hello"u8]));

        Outcome outcome = Exchange("/knowledgeC/searchHot");
        UntilEnded(outcome);

        Assert.DoesNotContain(_centre.Log.Entries, e => e.Message.Contains("secret-account-4711") || e.Message.Contains("hello"));
        Assert.Contains(_centre.Log.Entries, e => e.Message == "CMD :/knowledgeC/searchHot , Length :7");
    }
}
