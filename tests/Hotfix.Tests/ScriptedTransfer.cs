using Client.Boot;

namespace Hotfix.Tests;

/// <summary>A patch server in a list: each download takes the next answer (bytes to serve, or none for a failure); each size probe answers the next size.</summary>
public sealed class ScriptedTransfer : IDllPatchTransfer
{
    private readonly Queue<byte[]?> _answers;

    public ScriptedTransfer(params byte[]?[] answers) => _answers = new Queue<byte[]?>(answers);

    public List<string> Urls { get; } = new();

    /// <summary>The scaled game time of each download's start.</summary>
    public List<float> Times { get; } = new();

    public long ProbeSize { get; set; } = -1;

    public void GetFileSize(string url, Action<long> finish)
    {
        Urls.Add(url);
        finish(ProbeSize);
    }

    public void StartDownLoad(string name, string url, string savePath, Action<float, long> progress, Action<long> success, Action<string> error)
    {
        Urls.Add(url);
        Times.Add(Engine.Time.time);
        byte[]? body = _answers.Count > 0 ? _answers.Dequeue() : null;
        if (body == null)
        {
            error("404");
            return;
        }
        File.WriteAllBytes(savePath, body);
        progress(0, body.Length);
        success(body.Length);
    }
}
