using Engine;

namespace Client.Gameplay;

public static class QuaternionExtensions
{
    /// <summary>Logs x, y, z and w at information level, separated by "/".</summary>
    public static void Log(this Quaternion v) => Engine.Log.Info($"{v.x}/{v.y}/{v.z}/{v.w}");
}
