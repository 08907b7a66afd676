/*
 * Turns the parsed JSON of a template or scene into TreeData without creating any scene object.
 * Read makes two passes: the first counts the components of every object, the second reads
 * placement and components, handing each component to ReadComponent. The counts go into a
 * ReferenceContext that field checking consults. TreeBuilder later relies on what is enforced
 * here, above all on parents preceding children, and reads the kept field values a second time
 * into live components.
 */
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Reads and checks a template or scene entry: objects with name, active flag, layer, tag, parent
/// index, local placement and components of registered types whose field values fit their fields.
/// A parent always comes before its children, so the tree has no cycles; a template has exactly one
/// root, object 0.
/// </summary>
internal static class TreeReader
{
    /// <summary>
    /// The first content error throws BundleFormatException, so a caller gets a whole tree or
    /// nothing.
    /// </summary>
    public static TreeData Read(JsonElement root, string assetName, bool isScene, string bundleName, IReadOnlyCollection<string> dependencies, Func<string, bool> hasAsset)
    {
        var top = new JsonFields(root, assetName);
        // The file stem replaces only a missing name. An explicit empty name passes the ?? and is
        // refused by the next check. For a template the "name" member is not read at all.
        string sceneName = isScene ? top.OptionalString("name", BundleLimits.MaxNameLength) ?? ScenePaths.Stem(assetName) : ScenePaths.Stem(assetName);
        if (sceneName.Length == 0) throw new BundleFormatException($"{assetName} has an empty scene name");
        var objectsJson = top.Array("objects", BundleLimits.MaxObjects);
        top.EndObject();

        // The opened objects are held between the passes because a field may refer to a later
        // object: a component on object 0 can point at component 2 of object 5, which can be
        // checked only once every count is known.
        var pending = new List<(JsonFields Fields, JsonElement.ArrayEnumerator Components, int Count, string What)>();
        var counts = new List<int>();
        int index = 0;
        foreach (JsonElement o in objectsJson)
        {
            string what = $"{assetName} object {index}";
            var f = new JsonFields(o, what);
            var components = f.OptionalArray("components", BundleLimits.MaxComponents);
            int count = 0;
            // Counting does not use up the array: foreach takes a fresh enumerator from the stored
            // one, so the second pass starts again at the first component.
            foreach (JsonElement _ in components) count++;
            counts.Add(count);
            pending.Add((f, components, count, what));
            index++;
        }
        if (pending.Count == 0) throw new BundleFormatException($"{assetName} has no objects");

        var ctx = new ReferenceContext(bundleName, dependencies, hasAsset, counts.ToArray());
        var objects = new ObjectData[pending.Count];
        for (int i = 0; i < pending.Count; i++)
        {
            var (f, componentsJson, _, what) = pending[i];
            // The upper bound i - 1 keeps parents ahead of children. Object 0 can only have -1,
            // while object 3 may have -1 to 2; a missing parent means -1, a root.
            int parent = f.Int("parent", -1, i - 1, -1);
            // The two conditions must agree: object 0 has no parent and every later object has
            // one. Object 2 with parent -1 gives false != true and is refused in a template,
            // whereas a scene may have several roots.
            if (!isScene && (i == 0) != (parent < 0)) throw new BundleFormatException($"{what}: a template has one root, its first object");
            float[]? position = f.OptionalNumbers("position", 3);
            float[]? rotation = f.OptionalNumbers("rotation", 4);
            float[]? scale = f.OptionalNumbers("scale", 3);
            RectData? rect = f.Optional("rect") is JsonElement r ? ReadRect(r, what) : null;
            var components = new List<ComponentData>();
            int c = 0;
            foreach (JsonElement cj in componentsJson)
            {
                components.Add(ReadComponent(cj, $"{what} component {c}", ctx));
                c++;
            }
            objects[i] = new ObjectData
            {
                Name = f.String("name", BundleLimits.MaxNameLength),
                Active = f.Bool("active", true),
                Layer = f.Int("layer", 0, 31, 0),
                Tag = f.OptionalString("tag", BundleLimits.MaxNameLength) ?? "Untagged",
                Parent = parent,
                Position = position == null ? Vector3.zero : new Vector3(position[0], position[1], position[2]),
                Rotation = rotation == null ? Quaternion.identity : new Quaternion(rotation[0], rotation[1], rotation[2], rotation[3]),
                Scale = scale == null ? Vector3.one : new Vector3(scale[0], scale[1], scale[2]),
                Rect = rect,
                Components = components.ToArray(),
            };
            f.EndObject();
        }
        return new TreeData { SceneName = sceneName, Objects = objects };
    }

    /// <summary>
    /// Checks one component entry against its registered type; ctx carries no built objects here,
    /// so references are checked by shape alone.
    /// </summary>
    static ComponentData ReadComponent(JsonElement cj, string what, ReferenceContext ctx)
    {
        var f = new JsonFields(cj, what);
        string typeName = f.String("type", BundleLimits.MaxNameLength);
        Type type = ContentTypes.Find(typeName) ?? throw new BundleFormatException($"{what} has the unregistered type '{typeName}'");
        // Null means the entry does not say, and TreeBuilder then leaves the new component's own
        // enabled state alone.
        bool? enabled = f.Optional("enabled") is JsonElement e
            ? e.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => throw new BundleFormatException($"{what}: \"enabled\" is not true or false") }
            : null;
        if (enabled != null && !typeof(Behaviour).IsAssignableFrom(type)) throw new BundleFormatException($"{what}: {typeName} cannot be enabled or disabled");
        JsonElement? fields = f.Optional("fields");
        if (fields is JsonElement fj)
        {
            if (fj.ValueKind != JsonValueKind.Object) throw new BundleFormatException($"{what}: \"fields\" is not an object");
            // The null target makes this a check only: nothing is instantiated, yet values that do
            // not fit the type's fields are refused before any building starts.
            FieldReader.ReadFields(fj, type, null, $"{what} ({typeName})", ctx, 1);
        }
        f.EndObject();
        // Clone gives the fields their own storage, so they stay readable after the JsonDocument
        // they came from is disposed.
        return new ComponentData { Type = type, Enabled = enabled, Fields = fields?.Clone() };
    }

    /// <summary>
    /// Each missing member takes its own default, so an empty "rect" object still yields a
    /// rectangle: anchors and pivot at 0.5, size 100 by 100, position 0. With no "rect" at all, the
    /// object keeps a plain transform.
    /// </summary>
    static RectData ReadRect(JsonElement r, string what)
    {
        var f = new JsonFields(r, $"{what} rect");
        var data = new RectData(V2(f.OptionalNumbers("anchorMin", 2), 0.5f), V2(f.OptionalNumbers("anchorMax", 2), 0.5f), V2(f.OptionalNumbers("pivot", 2), 0.5f),
            V2(f.OptionalNumbers("sizeDelta", 2), 100f), V2(f.OptionalNumbers("anchoredPosition", 2), 0f));
        f.EndObject();
        return data;
    }

    static Vector2 V2(float[]? n, float fallback) => n == null ? new Vector2(fallback, fallback) : new Vector2(n[0], n[1]);
}
