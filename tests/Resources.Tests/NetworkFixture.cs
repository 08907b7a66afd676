using Engine;

namespace Resources.Tests;

/// <summary>A temporary persistent data folder and a pump that steps frames until a download has settled.</summary>
public class NetworkFixture : ResourceFixture
{
    protected readonly string Root = Path.Combine(Path.GetTempPath(), "res-tests-" + Guid.NewGuid().ToString("N"));

    protected NetworkFixture()
    {
        Directory.CreateDirectory(Root);
        Persistent = Path.Combine(Root, "persistent");
        Directory.CreateDirectory(Persistent);
        Application.SetPersistentDataPath(Persistent);
    }

    protected string Persistent { get; }

    /// <summary>Writes a source file outside the persistent folder and gives its "file://" url.</summary>
    protected string Source(string name, byte[] bytes)
    {
        string path = Path.Combine(Root, "source", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return "file://" + path;
    }

    protected string Missing(string name) => "file://" + Path.Combine(Root, "source", "missing-" + name);

    protected static byte[] Png(int width, int height, Color32 colour)
    {
        var texture = new Texture2D(width, height);
        texture.Fill(colour);
        texture.Apply();
        return texture.EncodeToPNG();
    }

    /// <summary>Steps frames (waiting a little for worker threads) until <paramref name="done"/>, failing after 10 s.</summary>
    protected void PumpUntil(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("the download did not settle");
            Thread.Sleep(2);
            Host.StepFrames(1, 0.02f);
        }
    }

    /// <summary>Steps a few more frames so that late callbacks, if any, would show.</summary>
    protected void Settle()
    {
        for (int i = 0; i < 20; i++)
        {
            Thread.Sleep(2);
            Host.StepFrames(1, 0.02f);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Application.SetPersistentDataPath(null);
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}
