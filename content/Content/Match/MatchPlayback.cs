using Client.Gameplay;

namespace Client.Content.Match;

/// <summary>
/// Starts a round playing on the match scene, as the loaded game code does: chooses the decoder,
/// hands it the round, gives the controller the players' materials and the shadow, binds the ball and
/// sets the game playing. Dressing the players and the round's events are the caller's.
/// </summary>
public static class MatchPlayback
{
    /// <summary>Plays <paramref name="round"/> (a round blob of <paramref name="frames"/> frames) on <paramref name="scene"/>; returns the decoder that reads it.</summary>
    public static IGameLibData Start(MatchScene.Objects scene, byte[] round, int frames)
    {
        GameLibDataManager manager = GameLibDataManager.Instance;
        manager.InitRoundType(true);
        manager.InitGameLib();
        manager.InitRoundData(round, 1, 1, 0, round.Length, frames, true, true, 0);

        GameCoreController controller = scene.Controller;
        controller.SetPlayerRes(scene.PlayerMaterial, scene.ReflectMaterial, scene.ShadowMaterial, scene.ShadowMesh);
        controller.BindBasketball(scene.Ball, scene.BallShadow, 1f);
        controller.GameStateValue = GameStateConst.PLAYING;
        return manager.GameLibData!;
    }
}
