using Engine;

namespace Platform.ArEngine;

/// <summary>
/// The phone's permissions as the AR engine reaches them: whether one is granted, and a request whose
/// answer arrives when the engine's pending tasks are next stepped (<see cref="ArSession.StepTasks"/>).
/// </summary>
public static class ArPermissions
{
    public const string Camera = "android.permission.CAMERA";

    static readonly List<(string[] Permissions, Action<ArPermissionResult> Callback)> Pending = new();

    public static bool IsGranted(string permission)
    {
        ArSession.Record("IsGranted(" + permission + ")");
        return permission == Camera && ArSession.Script.cameraPermissionGranted;
    }

    /// <summary>Asks the user for <paramref name="permissions"/>; <paramref name="callback"/> gets the answer on a later task step.</summary>
    public static void Request(string[] permissions, Action<ArPermissionResult> callback)
    {
        ArgumentNullException.ThrowIfNull(permissions);
        ArgumentNullException.ThrowIfNull(callback);
        ArSession.Record("RequestPermissions(" + string.Join(",", permissions) + ")");
        Pending.Add(((string[])permissions.Clone(), callback));
    }

    internal static void Deliver()
    {
        if (Pending.Count == 0) return;
        var answered = Pending.ToArray();
        Pending.Clear();
        bool grant = ArSession.Script.grantPermissionRequests;
        foreach (var (permissions, callback) in answered)
        {
            if (grant && Array.IndexOf(permissions, Camera) >= 0) ArSession.Script.cameraPermissionGranted = true;
            var granted = new bool[permissions.Length];
            Array.Fill(granted, grant);
            // Each answer is delivered on its own: a failing receiver does not keep the others from theirs.
            try
            {
                callback(new ArPermissionResult(permissions, granted));
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    internal static void Reset() => Pending.Clear();
}
