using Engine;
using Platform;
using Quorrin.Core;

namespace Client.Boot;

/// <summary>On creation, replaces itself by a component of the game-code class it names.</summary>
public class HotfixBehaviour : Behaviour
{
    /// <summary>Full name of the game-code class.</summary>
    public string HotfixType = "";

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(HotfixType)) return;
        try
        {
            Type? type = ILBridge.GetType(HotfixType);
            if (type == null || !ClassBind.MonoType.IsAssignableFrom(type)) return;
            sceneObject.AddComponent(type);
            Destroy(this);
        }
        catch (Exception)
        {
            Log.Error("HotfixBehaviour Bind Error : " + HotfixType);
        }
    }
}
