using Engine.UI;

namespace Client.CustomerService;

/// <summary>The centre's text component; the mirroring helpers look for it on and below page objects.</summary>
public class PlatformText : Text
{
}
