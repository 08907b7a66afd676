namespace Engine.Tests.Platform;

/// <summary>Points the persistent folder at a fresh temporary folder for one test, and removes it after.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        Application.SetPersistentDataPath(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        EngineHost.ResetProcessState();
        Application.SetPersistentDataPath(null);
        if (Directory.Exists(Path)) Directory.Delete(Path, true);
    }
}
