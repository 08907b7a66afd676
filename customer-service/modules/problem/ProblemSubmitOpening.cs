using Client.Sdk;
using Engine;

namespace Client.CustomerService;

/// <summary>
/// What the self-help module asks of the submission form: its type with a title, or, for an open
/// request, its type with the tip and extra tag. The form's own panel is made by
/// <see cref="MakePanel"/>; until a form is installed the request is logged and nothing opens.
/// </summary>
public sealed record ProblemSubmitOpening(int Type, string Title, string ShowTip = "", string ExtraTag = "", bool FromOpenRequest = false)
{
    static ProblemSubmitOpening() => EngineHost.ProcessReset += () => MakePanel = NoForm;

    public static Func<ProblemSubmitOpening, VornSDKPanel?> MakePanel { get; set; } = NoForm;

    static VornSDKPanel? NoForm(ProblemSubmitOpening opening)
    {
        Log.Error("no submission form to open for type " + opening.Type);
        return null;
    }
}
