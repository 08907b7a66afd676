using Client.Boot;
using Engine;
using Engine.UI;

namespace Hotfix;

/// <summary>
/// The login scene's view, bound to its texts through the scene's class binding: it shows that the
/// game code arrived, with the full version and this build's label.
/// </summary>
public class LoginView : Behaviour
{
    public Text? titleText;
    public Text? versionText;
    public Text? labelText;

    protected override void Start()
    {
        if (titleText != null) titleText.text = "Login";
        if (versionText != null) versionText.text = VersionController.GetFullVersionString();
        if (labelText != null) labelText.text = "build " + BuildLabel.Value;
    }
}
