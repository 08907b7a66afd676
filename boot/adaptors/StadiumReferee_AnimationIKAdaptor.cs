using Engine;

namespace Client.Boot;

/// <summary>Forwards the animator's inverse-kinematics pass of the referee.</summary>
public class StadiumReferee_AnimationIKAdaptor : AnimationAdaptor, IAnimatorIKHandler
{
    /// <summary>Called during the animation system's inverse-kinematics pass.</summary>
    public void OnAnimatorIK(int layerIndex) => SendHotfixMessage("OnAnimatorIK", []);
}
