using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Foundation.Tests")]

namespace Client.Sdk;

/// <summary>
/// The analytics facade of the native extension. Error reports are assembled into a record and go
/// nowhere in this build: callers may report at any rate and nothing leaves the process.
/// </summary>
public class AnalysisModule
{
    const int ReportErrorOpt = 2;

    readonly Dictionary<string, string> _dic = new();

    /// <summary>Assembles the error record ("opt" 2, "title", "error") and drops it. Never throws.</summary>
    public void ReportError(string title, string error)
    {
        _dic.Clear();
        _dic["opt"] = ReportErrorOpt.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _dic["title"] = title;
        _dic["error"] = error;
    }

    /// <summary>The record of the latest report, so tests can see what a caller handed over.</summary>
    internal IReadOnlyDictionary<string, string> LastRecord => _dic;
}
