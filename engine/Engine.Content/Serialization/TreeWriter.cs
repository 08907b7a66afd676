/*
 * Flattens live scene objects into the JSON that TreeReader accepts. Collect first lists every
 * object with its parent's index, then a lookup from object to index is built, and only then does
 * writing start, because a field may refer to an object that comes later in the list. The local
 * function Reference is handed to FieldWriter and decides how each object reference is expressed.
 * An unregistered component type or an unknown reference throws InvalidOperationException, so no
 * partial entry is returned.
 */
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Writes a tree of scene objects (a template's, or a scene's roots) as a template or scene entry:
/// objects in depth-first order, each after its parent, with their components and data fields.
/// References into the tree become indices; other references must name an asset the writer knows.
/// </summary>
internal static class TreeWriter
{
    public static byte[] Write(IReadOnlyList<SceneObject> roots, string? sceneName, Func<EngineObject, AssetReference?> assets, string what)
    {
        var objects = new List<SceneObject>();
        var parents = new List<int>();
        foreach (SceneObject root in roots) Collect(root, -1, objects, parents);
        var index = new Dictionary<SceneObject, int>();
        for (int i = 0; i < objects.Count; i++) index[objects[i]] = i;

        // Picks the form of a reference at once and returns an action that writes it, so an
        // unresolvable reference throws here and not when the action runs. Objects outside the
        // tree fail every "when" test and fall through to the asset lookup.
        JsonWriterAction Reference(EngineObject o)
        {
            switch (o)
            {
                // Transforms must be matched before the general Component case: they are not in
                // the written component list, so they have no index there and are named by their
                // object alone.
                case Transform t when index.TryGetValue(t.sceneObject, out int ti):
                    return w => { w.WriteStartObject(); w.WriteNumber("transform", ti); w.WriteEndObject(); };
                case SceneObject s when index.TryGetValue(s, out int si):
                    return w => { w.WriteStartObject(); w.WriteNumber("object", si); w.WriteEndObject(); };
                case Component c when index.TryGetValue(c.sceneObject, out int ci):
                    {
                        // Written indices skip slot 0 of Components, just as the writing loop
                        // below does: a component in slot 3 is written as 2. Both places must
                        // change together, or references would land on the wrong component.
                        int listed = c.sceneObject.Components.IndexOf(c) - 1;
                        return w => { w.WriteStartObject(); w.WriteNumber("object", ci); w.WriteNumber("component", listed); w.WriteEndObject(); };
                    }
            }
            AssetReference r = assets(o) ?? throw new InvalidOperationException($"{what}: '{o.name}' ({o.GetType().Name}) is neither in the tree nor an asset the bundle writer knows");
            return w => AssetReferences.Write(w, r);
        }

        return JsonOut.Write(w =>
        {
            w.WriteStartObject();
            // Without a scene name the member is left out; TreeReader then takes a scene's name
            // from the asset name.
            if (sceneName != null) w.WriteString("name", sceneName);
            w.WriteStartArray("objects");
            for (int i = 0; i < objects.Count; i++)
            {
                SceneObject o = objects[i];
                w.WriteStartObject();
                w.WriteString("name", o.name);
                w.WriteBoolean("active", o.activeSelf);
                w.WriteNumber("layer", o.layer);
                w.WriteString("tag", o.tag);
                // A root is written with parent -1.
                w.WriteNumber("parent", parents[i]);
                Transform t = o.transform;
                JsonOut.Numbers(w, "position", EngineValues.ToNumbers(t.localPosition));
                JsonOut.Numbers(w, "rotation", EngineValues.ToNumbers(t.localRotation));
                JsonOut.Numbers(w, "scale", EngineValues.ToNumbers(t.localScale));
                // The rectangle is written in addition to the placement above, and its presence is
                // what makes TreeBuilder add a RectTransform.
                if (t is RectTransform rt)
                {
                    w.WriteStartObject("rect");
                    JsonOut.Numbers(w, "anchorMin", EngineValues.ToNumbers(rt.anchorMin));
                    JsonOut.Numbers(w, "anchorMax", EngineValues.ToNumbers(rt.anchorMax));
                    JsonOut.Numbers(w, "pivot", EngineValues.ToNumbers(rt.pivot));
                    JsonOut.Numbers(w, "sizeDelta", EngineValues.ToNumbers(rt.sizeDelta));
                    JsonOut.Numbers(w, "anchoredPosition", EngineValues.ToNumbers(rt.anchoredPosition));
                    w.WriteEndObject();
                }
                w.WriteStartArray("components");
                // Starts at 1 because the object's transform is already covered by the placement
                // members and needs no type entry.
                for (int c = 1; c < o.Components.Count; c++)
                {
                    Component component = o.Components[c];
                    string typeName = ContentTypes.NameOf(component.GetType())
                        ?? throw new InvalidOperationException($"{what}: {component.GetType().FullName} on '{o.name}' is not a registered content type");
                    w.WriteStartObject();
                    w.WriteString("type", typeName);
                    // Written for behaviours only, since TreeReader refuses "enabled" on any other
                    // component type.
                    if (component is Behaviour b) w.WriteBoolean("enabled", b.enabled);
                    w.WriteStartObject("fields");
                    FieldWriter.WriteFields(w, component, component.GetType(), Reference);
                    w.WriteEndObject();
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        });
    }

    /// <summary>
    /// Lists o and then its descendants, depth first. The index is taken before the add, so it is
    /// o's own position and always smaller than its children's. For A with children B and C, and D
    /// under B, the order is A, B, D, C and the parents are -1, 0, 1, 0.
    /// </summary>
    static void Collect(SceneObject o, int parent, List<SceneObject> objects, List<int> parents)
    {
        int me = objects.Count;
        objects.Add(o);
        parents.Add(parent);
        foreach (Transform child in o.transform.Children) Collect(child.sceneObject, me, objects, parents);
    }
}
