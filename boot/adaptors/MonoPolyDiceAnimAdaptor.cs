namespace Client.Boot;

/// <summary>Clip event of the dice animation.</summary>
public class MonoPolyDiceAnimAdaptor : AnimationAdaptor
{
    public void OnDiceShowNum() => SendHotfixMessage(nameof(OnDiceShowNum), []);
}
