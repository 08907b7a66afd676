namespace Engine.Content;

/// <summary>
/// Walks a dependency graph deepest first, each node once: a node comes after everything it depends
/// on. Iterative with a visited set, so shared dependencies (diamonds) cost one visit each and a long
/// chain cannot exhaust the stack.
/// </summary>
internal static class DependencyOrder
{
    /// <summary>
    /// The nodes reachable from <paramref name="roots"/> (the roots included), each after its
    /// dependencies; nodes for which <paramref name="skip"/> holds are left out together with what only
    /// they lead to. <paramref name="onCycle"/> hears of a node met again while its own dependencies
    /// are still being walked; the walk then goes on past it.
    /// </summary>
    public static List<T> DeepestFirst<T>(IEnumerable<T> roots, Func<T, IReadOnlyList<T>> dependencies, Func<T, bool>? skip = null,
        Action<T>? onCycle = null) where T : notnull
    {
        var order = new List<T>();
        var done = new HashSet<T>();
        var walking = new HashSet<T>();
        var stack = new Stack<(T Node, IReadOnlyList<T> Deps, int Next)>();
        foreach (T root in roots)
        {
            if (done.Contains(root) || (skip != null && skip(root))) continue;
            stack.Push((root, dependencies(root), 0));
            walking.Add(root);
            while (stack.Count > 0)
            {
                var (node, deps, next) = stack.Pop();
                if (next < deps.Count)
                {
                    stack.Push((node, deps, next + 1));
                    T dep = deps[next];
                    if (done.Contains(dep) || (skip != null && skip(dep))) continue;
                    if (!walking.Add(dep))
                    {
                        onCycle?.Invoke(dep);
                        continue;
                    }
                    stack.Push((dep, dependencies(dep), 0));
                    continue;
                }
                walking.Remove(node);
                done.Add(node);
                order.Add(node);
            }
        }
        return order;
    }
}
