/*
 * Checks how a LoaderMax batch runs its appended requests one after another and reports through
 * its progress, completion and error callbacks. Messages are appended first and started together
 * by Load; each reply adds its weight to the progress, and an error ends the run with the
 * remaining messages still counted. The tests record callbacks as strings in one list, so their
 * order can be compared directly.
 */
using Assets.Scripts.Service;
using Client.Network;
using com.proto;
using Tools.LocalServers;

namespace Network.Tests;

[Collection(EngineCollection.Name)]
public sealed class LoaderMaxTests : IDisposable
{
    readonly GameServerFixture _f = new();
    readonly List<string> _events = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The format drops trailing zeros, so whole weights appear as "progress 0 4".
    /// </summary>
    LoaderMax NewBatch() => new("batch",
        (zero, progress) => _events.Add($"progress {zero} {progress:0.##}"),
        () => _events.Add("complete"),
        (batch, error) => _events.Add($"error {batch.Name} {error}"));

    [Fact]
    public void WeightsAddUpToTheWholeAndCompletionFollows()
    {
        // Weights 1, 3 and 6 give running totals of 1, 4 and 10, values that no equal sharing
        // among three messages would produce.
        LoaderMax batch = NewBatch();
        batch.Append<IntRes>("teamC/a", [], _ => _events.Add("a"), weight: 1);
        batch.Append<IntRes>("teamC/b", [], _ => _events.Add("b"), weight: 3);
        batch.Append<IntRes>("teamC/c", [], _ => _events.Add("c"), weight: 6);
        Assert.Equal((10, 3), (batch.WeightAll, batch.messageListCount));
        batch.Load();
        _f.StepUntil(() => _events.Contains("complete"), "the batch", 0.02f);

        // Each reply is followed by the progress of everything done so far; during a transfer the
        // progress grows from there by the running message's weight (and may already touch the next value).
        Assert.Equal("progress 0 1", _events[_events.IndexOf("a") + 1]);
        Assert.Equal("progress 0 4", _events[_events.IndexOf("b") + 1]);
        Assert.Equal("progress 0 10", _events[_events.IndexOf("c") + 1]);
        Assert.Equal("complete", _events[^1]);
        Assert.True(_events.IndexOf("a") < _events.IndexOf("b") && _events.IndexOf("b") < _events.IndexOf("c"));
        // Skips the 11 characters of "progress 0 " to reach the number; comparing the sorted list
        // with itself then proves that progress never falls.
        var values = _events.Where(e => e.StartsWith("progress", StringComparison.Ordinal)).Select(e => double.Parse(e[11..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(values.Order(), values);
        Assert.All(values, v => Assert.InRange(v, 0, 10));
        Assert.All(_events.Where(e => e.StartsWith("progress", StringComparison.Ordinal)), e => Assert.StartsWith("progress 0 ", e));
        Assert.Equal(3, _f.Servers.Received.Count);
    }

    [Fact]
    public void AnErrorStopsTheBatchWithTheRestPending()
    {
        _f.Servers.Script("teamC/b", GameAnswer.Ret(300001));
        LoaderMax batch = NewBatch();
        batch.Append<IntRes>("teamC/a", [], null);
        batch.Append<IntRes>("teamC/b", [], null);
        batch.Append<IntRes>("teamC/c", [], null);
        batch.Load();
        _f.StepUntil(() => _events.Any(e => e.StartsWith("error", StringComparison.Ordinal)), "the error", 0.02f);
        _f.StepFor(0.5f);
        Assert.Contains("error batch 300001", _events);
        // The failed message has already left the list, so only teamC/c is still counted.
        Assert.Equal(1, batch.messageListCount);
        Assert.DoesNotContain(_f.Servers.Received, r => r.Target.EndsWith("teamC/c", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutABaseAddressTheBatchHearsTheRefusal()
    {
        NetWorkManager.SERVERURL = null;
        LoaderMax batch = NewBatch();
        batch.Append<IntRes>("teamC/a", [], null);
        batch.Append<IntRes>("teamC/b", [], null);
        batch.Load();
        // Nothing has been stepped, so the refusal arrives during Load, and the second message is
        // not tried.
        Assert.Equal(["error batch SERVER NULL"], _events);
        Assert.Equal(1, batch.messageListCount);
        Assert.Empty(_f.Servers.Received);
    }

    [Fact]
    public void LoadingAnEmptyBatchDoesNothing()
    {
        // Not even completion is reported, so a caller must not wait for it on an empty batch.
        NewBatch().Load();
        _f.StepFor(0.2f);
        Assert.Empty(_events);
    }
}
