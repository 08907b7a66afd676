using Client.Foundation;
using Engine;

namespace Client.Gameplay;

/// <summary>Makes a player clickable: a pointer press on its collider tells the game code the player's slot.</summary>
public sealed class PlayerColliderController : Behaviour, IPointerDownHandler3D
{
    public int index;
    public Action<int>? OnMouseDownHandler;

    public void OnPointerDown3D(RaycastHit hit) => OnMouseDownHandler.NativeExecute(index);
}
