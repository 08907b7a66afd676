/*
 * Runs the built client as a separate process and judges it by its output, exit code and last
 * screen. One test goes through ClientProcess.Shoot, which requires exit code 0, and counts
 * coloured pixels. The other starts the client itself, because it expects a refusal.
 */
using System.Diagnostics;
using Engine;
using Tools.LocalServers.Customer;

namespace App.Tests;

/// <summary>The built client's centre view from its command line: the records tab and the first ticket opened by taps.</summary>
[Collection(AppStateCollection.Name)]
public class CscCentreProcessTests
{
    /// <summary>
    /// Each channel may differ by up to 15, so a wanted 200 accepts 185 to 215.
    /// </summary>
    static int Count(Color32[] pixels, (byte R, byte G, byte B) want) =>
        pixels.Count(c => Math.Abs(c.r - want.R) < 16 && Math.Abs(c.g - want.G) < 16 && Math.Abs(c.b - want.B) < 16);

    [WindowFact]
    public void TheCommandLineTapsTheRecordsTabThenTheFirstRowAndTheThreadShowsItsPictures()
    {
        (Color32[] shot, string output) = ClientProcess.Shoot("--csc-centre", "--csc-tab", "records", "--csc-thread", "--frames", "200");
        // These lines prove the taps took place, apart from what the picture shows.
        Assert.Contains("csc-centre: tapped Item2", output);
        Assert.Contains("csc-centre: tapped Button", output);
        // The question's two pictures, each a landscape thumbnail slot of 200 by 110 in its own colour.
        foreach ((byte, byte, byte) colour in new[] { SeedMedia.Red, SeedMedia.Green })
            Assert.InRange(Count(shot, colour), 0.95f * 200 * 110, 1.05f * 200 * 110);
    }

    [Fact]
    public async Task AThreadWithoutTheRecordsTabIsRefusedWithItsReason()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in new[] { BuiltClient.AppPath(), "--csc-centre", "--csc-tab", "chat", "--csc-thread" }) start.ArgumentList.Add(a);
        using Process app = Process.Start(start)!;
        // Standard output is read while standard error is awaited, so a full pipe cannot block the
        // client.
        Task<string> output = app.StandardOutput.ReadToEndAsync();
        string error = await app.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await app.WaitForExitAsync(limit.Token);
        // A refused command line exits with 2 and writes its reason only to standard error.
        Assert.Equal(2, app.ExitCode);
        Assert.StartsWith("--csc-thread needs --csc-tab records", error);
        Assert.Empty(await output);
    }
}
