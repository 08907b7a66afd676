using Engine.UI;

namespace Client.CustomerService;

/// <summary>Raised with the text of the span that was tapped.</summary>
public class HrefClickEvent : UIEvent<string>
{
}
