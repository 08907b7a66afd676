using Client.CustomerService;
using Client.Sdk;
using Engine;

namespace CustomerService.Tests.Form;

/// <summary>A module that hosts one submission form as the self-help or records module would, and records the messages the form sends it.</summary>
public sealed class FormPage : VornSDKModuleBase
{
    public FormPage(VornSubmitType type, string otherInfo)
    {
        Parent = new SceneObject("Pages");
        ProblemSubmitViewPanel.LoadType(type, otherInfo);
        Panel = new ProblemSubmitViewPanel();
        Panel.Init(this);
        Panel.Show(0f);
    }

    public ProblemSubmitViewPanel Panel { get; }

    public ProblemSubmitView View => Panel.Controller!.View!;

    public List<string> Messages { get; } = new();

    public override void OnMessage(VornSDKMessage message) => Messages.Add(message.Name);
}
