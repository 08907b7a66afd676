namespace Engine.Content;

/// <summary>
/// The bundles the content system has opened, by bundle name, each with a count of the loads and
/// the dependent bundles that need it. A bundle opens once however many need it and closes, with
/// every object loaded from it, when the last of them lets go. Both walks are iterative, deepest
/// first, so a long chain of dependencies cannot exhaust the stack.
/// </summary>
internal static class OpenBundles
{
    sealed class Slot
    {
        public required BundleOpenOperation Open;
        public int Users;
    }

    static readonly Dictionary<string, Slot> Slots = new(StringComparer.Ordinal);

    public static BundleOpenOperation Acquire(ContentLocation bundle)
    {
        // Makes the missing opens deepest first, so each finds the opens of its dependencies made.
        foreach (ContentLocation missing in DependencyOrder.DeepestFirst(new[] { bundle }, static l => l.Dependencies, static l => Slots.ContainsKey(NameOf(l))))
        {
            var dependencies = new List<BundleOpenOperation>(missing.Dependencies.Count);
            foreach (ContentLocation d in missing.Dependencies)
            {
                Slot slot = Slots[NameOf(d)];
                slot.Users++;
                dependencies.Add(slot.Open);
            }
            Slots[NameOf(missing)] = new Slot { Open = new BundleOpenOperation(missing, dependencies) };
        }
        Slot mine = Slots[NameOf(bundle)];
        mine.Users++;
        return mine.Open;
    }

    public static void Release(BundleOpenOperation open)
    {
        var letGo = new Stack<BundleOpenOperation>();
        letGo.Push(open);
        while (letGo.Count > 0)
        {
            BundleOpenOperation next = letGo.Pop();
            if (!Slots.TryGetValue(next.BundleName, out Slot? slot) || slot.Open != next) continue;
            if (--slot.Users > 0) continue;
            Slots.Remove(next.BundleName);
            foreach (BundleOpenOperation d in next.Dependencies) letGo.Push(d);
            next.Close();
        }
    }

    static string NameOf(ContentLocation bundle) => ((BundleRequestOptions)bundle.Data!).BundleName;

    public static void Reset() => Slots.Clear();
}
