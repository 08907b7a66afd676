namespace Engine.UI;

/// <summary>Called every frame on the selected object while it stays selected.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
