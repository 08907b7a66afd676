using Engine;

namespace SdkUi.Tests;

/// <summary>A fresh engine with the data folder and the shipped-files folder pointed at temporary folders, removed after the test.</summary>
public sealed class SdkFolders : IDisposable
{
    public SdkFolders()
    {
        Engine = new HeadlessEngine();
        Root = Path.Combine(Path.GetTempPath(), "sdk-tests-" + Guid.NewGuid().ToString("N"));
        Data = Path.Combine(Root, "data");
        Streaming = Path.Combine(Root, "streaming");
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Streaming);
        Application.SetPersistentDataPath(Data);
        Application.SetStreamingAssetsPath(Streaming);
    }

    public HeadlessEngine Engine { get; }
    public string Root { get; }
    public string Data { get; }
    public string Streaming { get; }

    /// <summary>The bundle manager's folder, the data folder's "Res".</summary>
    public string Res => Path.Combine(Data, "Res");

    /// <summary>The local copy's folder, the data folder's "Resources".</summary>
    public string Local => Path.Combine(Data, "Resources");

    public void Dispose()
    {
        Engine.Dispose();
        Application.SetPersistentDataPath(null);
        Application.SetStreamingAssetsPath(null);
        if (Directory.Exists(Root)) Directory.Delete(Root, true);
    }
}
