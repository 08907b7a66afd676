/*
 * Checks how AppOptions.Parse handles the centre's tab and thread switches, without starting a
 * window or a server. One table lists command lines that parse and the values they give, the other
 * lists refused ones with the exact message. Parse reports a bad line through its error field
 * instead of throwing, so both theories read that field.
 */
using Client.App;

namespace App.Tests;

/// <summary>The centre view's command line: a tab tapped once the centre is open, and the records' first ticket.</summary>
public class CscCentreOptionsTests
{
    /// <summary>
    /// Each row holds the arguments, the expected tab and the thread flag. A null tab means that
    /// none was asked for. The fourth row reverses the order, so a dependency may come after the
    /// switch that needs it.
    /// </summary>
    public static TheoryData<string[], string?, bool> Accepted => new()
    {
        { ["--csc-centre"], null, false },
        { ["--csc-centre", "--csc-tab", "records"], "records", false },
        { ["--csc-centre", "--csc-tab", "records", "--csc-thread"], "records", true },
        { ["--csc-thread", "--csc-tab", "records", "--csc-centre", "--csc-portrait"], "records", true },
        { ["--csc-centre", "--csc-tab", "chat", "--csc-language", "AR"], "chat", false },
        { ["--csc-centre", "--csc-guest", "--csc-tab", "records"], "records", false },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void ATabAndTheThreadAreTakenInAnyOrder(string[] args, string? tab, bool thread)
    {
        AppOptions options = AppOptions.Parse(args);
        Assert.Null(options.error);
        Assert.Equal((tab, thread), (options.cscTab, options.cscThread));
    }

    /// <summary>
    /// Messages are compared in full, so rewording one means changing its row. "Records" is refused
    /// because tab names are case sensitive, and the chat tab is refused for a guest although
    /// records is allowed.
    /// </summary>
    public static TheoryData<string[], string> Refused => new()
    {
        { ["--csc-centre", "--csc-tab"], "--csc-tab needs a tab (records, chat)" },
        { ["--csc-centre", "--csc-tab", "suggest"], "--csc-tab: unknown tab 'suggest' (known: records, chat)" },
        { ["--csc-centre", "--csc-tab", "Records"], "--csc-tab: unknown tab 'Records' (known: records, chat)" },
        { ["--csc-tab", "records"], "--csc-tab needs --csc-centre" },
        { ["--csc-dialogs", "notice", "--csc-tab", "chat"], "--csc-tab needs --csc-centre" },
        { ["--csc-centre", "--csc-thread"], "--csc-thread needs --csc-tab records" },
        { ["--csc-centre", "--csc-tab", "chat", "--csc-thread"], "--csc-thread needs --csc-tab records" },
        { ["--csc-centre", "--csc-guest", "--csc-tab", "chat"], "--csc-tab chat needs the VIP player: leave out --csc-guest" },
        { ["--csc-centre", "--csc-open-request", "1", "--csc-tab", "records"], "--csc-tab and --csc-open-request cannot go together: the request opens the ticket form instead of the tabs" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnUnknownTabOrAThreadWithoutTheRecordsTabIsRefusedWithItsReason(string[] args, string error) =>
        Assert.Equal(error, AppOptions.Parse(args).error);

    /// <summary>
    /// The usage text must hold both options next to each other in this order and spelling.
    /// </summary>
    [Fact]
    public void TheUsageLineNamesBothOptions() => Assert.Contains("[--csc-tab records|chat] [--csc-thread]", AppOptions.Usage);
}
