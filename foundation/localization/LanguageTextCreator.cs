using Engine;

namespace Client.Foundation;

/// <summary>An editing aid for binding labels to keys; it must not survive into a running game.</summary>
public sealed class LanguageTextCreator : Behaviour
{
    public LanguageTextCreatorData? creator;

    protected override void Awake() => creator = new LanguageTextCreatorData();

    protected override void Start()
        => throw new InvalidOperationException("LanguageTextCreator组件不应在游戏开始时还存在。请移除该组件或使用其生成LanguagetText。");
}
