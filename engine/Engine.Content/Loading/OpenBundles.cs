namespace Engine.Content;

/// <summary>
/// The bundles the content system has opened, by bundle name, each with a count of the loads that
/// need it. A bundle opens once however many loads need it and closes, with every object loaded
/// from it, when the last of them lets go.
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
        string name = ((BundleRequestOptions)bundle.Data!).BundleName;
        if (!Slots.TryGetValue(name, out Slot? slot))
        {
            slot = new Slot { Open = new BundleOpenOperation(bundle) };
            Slots[name] = slot;
        }
        slot.Users++;
        return slot.Open;
    }

    public static void Release(BundleOpenOperation open)
    {
        if (!Slots.TryGetValue(open.BundleName, out Slot? slot) || slot.Open != open) return;
        if (--slot.Users > 0) return;
        Slots.Remove(open.BundleName);
        open.Close();
    }

    /// <summary>How many loads hold the bundle of that name open (0 when it is not open).</summary>
    public static int UsersOf(string bundleName) => Slots.TryGetValue(bundleName, out Slot? s) ? s.Users : 0;

    public static void Reset() => Slots.Clear();
}
