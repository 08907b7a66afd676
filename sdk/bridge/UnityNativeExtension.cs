namespace Client.Sdk;

/// <summary>
/// The client's entry into the native bridge. Only the shared analytics facade lives here so far;
/// the rest of the extension (login, device information, URL opening) joins this partial class.
/// </summary>
public partial class UnityNativeExtension
{
    static AnalysisModule? _analysisModule;

    /// <summary>The one analytics module of the process, created on first use. Main thread only.</summary>
    public static AnalysisModule AnalysisModule => _analysisModule ??= new AnalysisModule();
}
