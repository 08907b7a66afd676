namespace Client.Boot;

/// <summary>Clip event of the elite-level animation.</summary>
public class ElitesLevelAnimation_AnimationAdaptor : AnimationAdaptor
{
    public void SetCurLevelOnEnd() => SendHotfixMessage(nameof(SetCurLevelOnEnd), []);
}
