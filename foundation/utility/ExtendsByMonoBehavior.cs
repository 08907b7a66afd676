using Engine;

namespace Client.Foundation;

/// <summary>Component lookups by path under a node, with the misses logged.</summary>
public static class ExtendsByMonoBehavior
{
    /// <summary>
    /// The <typeparamref name="T"/> of the node at <paramref name="path"/> under <paramref name="parentrTrs"/>,
    /// or none; an absent parent or a missing node is logged as an error. An empty or absent path names the parent.
    /// </summary>
    public static T? FindMonoCompnent<T>(this Transform? parentrTrs, string? path) where T : class
    {
        if (!parentrTrs.IsAlive())
        {
            Log.Error("find parentTrs is null");
            return null;
        }
        // The same lookup as the UI node helpers: an empty or absent path names the parent itself.
        Transform? node = UIUtil.GetTransform(parentrTrs, path);
        if (node is null)
        {
            Log.Error(string.Format("path{0}is not exist", path));
            return null;
        }
        return node.GetComponent<T>();
    }
}
