/*
 * Follows the local code file through the boot steps: size probe, patch download, patching and
 * loading. GameCodeFixture supplies the stored builds and the patch, and ScriptedTransfer takes
 * the place of the download. Reports are collected with their thread ids, and the engine is
 * stepped until the work ends. LocalFileHashes then shows how often the file was really hashed.
 */
using System.Collections.Concurrent;
using Client.Boot;
using Client.Foundation;
using Engine;
using Platform;

namespace Hotfix.Tests;

/// <summary>The code file is hashed once per boot step, and hashing and patching run on worker threads with every report on the main thread.</summary>
[Collection(EngineCollection.Name)]
public sealed class GameCodeDigestTests : IDisposable
{
    private readonly GameCodeFixture _f = new();
    private readonly List<(float Progress, long Size, bool Done, int Thread)> _calls = new();
    private readonly List<string> _popups = new();
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>
    /// The fixture field is initialised first, so its engine is up before HotfixMgr is used. Popups
    /// land in a list, where Settle can see them.
    /// </summary>
    public GameCodeDigestTests() => HotfixMgr.Instance.QuitPopup = _popups.Add;

    public void Dispose() => _f.Dispose();

    private void CheckDownloadDll() => HotfixMgr.Instance.CheckDownloadDll((p, s, d) => _calls.Add((p, s, d, Environment.CurrentManagedThreadId)));

    /// <summary>
    /// A popup ends the wait as well, so a failed patch step stops here instead of running into the
    /// time limit.
    /// </summary>
    private void Settle() => _f.Engine.StepUntil(() => _calls.Any(c => c.Done) || _popups.Count > 0, "the patch step's end", 1f / 60f);

    private void Load()
    {
        GTask task = HybridLauncher.Instance.Init();
        _f.Engine.StepUntil(() => task.IsCompleted, "the loading");
        Assert.Equal(TaskState.Succeed, task.Status);
    }

    [Fact]
    public void APatchedBootHashesTheOldFileOnceTheNewFileOnceAndTheLoadedBytesOnce()
    {
        _f.WriteLocal(_f.Stored1);
        _f.ActivePatch(_f.Md5Of2);
        HotfixMgr.Instance.Transfer = new ScriptedTransfer(_f.Patch) { ProbeSize = _f.Patch.Length };

        // Starts at -2 so that any reported size, including 0, is told apart from no answer yet.
        long size = -2;
        HotfixMgr.Instance.GetDownloadDllSize(s => size = s);
        _f.Engine.StepUntil(() => size != -2, "the size probe");
        CheckDownloadDll();
        Settle();
        Assert.Equal(_f.Md5Of2, HotfixMgr.Instance.GetLocalDllMd5());
        Load();
        Assert.Equal(_f.Md5Of2, HotfixMgr.Instance.GetLocalDllMd5());

        Assert.Equal(_f.Patch.Length, size);
        Assert.Equal(_f.Md5Of2, HybridLauncher.Instance.loadDllMd5);
        // One hash each for the old file, the patched file and the loaded bytes. The two
        // GetLocalDllMd5 calls above add none, so they answer from a remembered digest.
        Assert.Equal(3, HotfixMgr.Instance.LocalFileHashes);
    }

    [Fact]
    public void WithoutAPatchOnlyTheLoaderHashesAndAChangedFileIsHashedAgain()
    {
        _f.WriteLocal(_f.Stored1);
        long size = -2;
        HotfixMgr.Instance.GetDownloadDllSize(s => size = s);
        CheckDownloadDll();
        Load();
        Assert.Equal(_f.Md5Of1, HotfixMgr.Instance.GetLocalDllMd5());
        Assert.Equal(0, size);
        // The single hash comes from loading: neither the size probe nor the patch step needed
        // one.
        Assert.Equal(1, HotfixMgr.Instance.LocalFileHashes);

        // Rewriting the file makes the remembered digest stale, so the next request hashes again
        // and the count goes from 1 to 2.
        _f.WriteLocal(_f.Stored2);
        Assert.Equal(_f.Md5Of2, HotfixMgr.Instance.GetLocalDllMd5());
        Assert.Equal(2, HotfixMgr.Instance.LocalFileHashes);
    }

    [Fact]
    public void PatchingRunsOnAWorkerAndEveryReportArrivesOnTheMainThread()
    {
        _f.WriteLocal(_f.Stored1);
        _f.ActivePatch(_f.Md5Of2);
        byte[] corrupt = (byte[])_f.Patch.Clone();
        // Inverts the fifth byte from the end, so the length stays the same but patching with this
        // copy fails. The intact patch is second in the transfer's list.
        corrupt[^5] ^= 0xFF;
        HotfixMgr.Instance.Transfer = new ScriptedTransfer(corrupt, _f.Patch);
        var sink = new ThreadSink();
        Log.AddSink(sink);
        try
        {
            CheckDownloadDll();
            // Nothing is reported during the call itself. Reports arrive only once the engine is
            // stepped.
            Assert.Empty(_calls);
            Settle();
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.Equal((1f, (long)_f.Patch.Length, true), (_calls[^1].Progress, _calls[^1].Size, _calls[^1].Done));
        Assert.All(_calls, c => Assert.Equal(_mainThread, c.Thread));
        // The failure message is written by the code that patches, so its thread id reveals where
        // patching ran. Single also proves that only the corrupt copy failed.
        int patching = Assert.Single(sink.Entries, e => e.Message.StartsWith("bspatch failed", StringComparison.Ordinal)).Thread;
        Assert.NotEqual(_mainThread, patching);
        Assert.Equal(_f.Stored2, File.ReadAllBytes(_f.LocalDll));
    }

    private sealed class ThreadSink : ILogSink
    {
        /// <summary>
        /// A concurrent queue, because messages are written from the worker as well as the main
        /// thread.
        /// </summary>
        public ConcurrentQueue<(string Message, int Thread)> Entries { get; } = new();

        public void Write(LogLevel level, string message) => Entries.Enqueue((message, Environment.CurrentManagedThreadId));
    }
}
