using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Builds a checked tree: objects first (inactive while they are filled, so no component wakes
/// before its fields are set), then components, then field values with references resolved, then
/// each object's own active flag.
/// </summary>
internal static class TreeBuilder
{
    /// <summary>Builds the tree; with <paramref name="templateRoot"/> object 0 is that root, otherwise every parentless object is a root of the active scene.</summary>
    public static void Build(TreeData tree, SceneObject? templateRoot, Func<string?, string, string?, Type, EngineObject?> resolve)
    {
        ObjectData[] data = tree.Objects;
        var objects = new SceneObject[data.Length];
        var components = new Component?[data.Length][];
        var counts = new int[data.Length];
        for (int i = 0; i < data.Length; i++)
        {
            ObjectData d = data[i];
            SceneObject o = i == 0 && templateRoot != null ? templateRoot : new SceneObject(d.Name);
            o.name = d.Name;
            if (d.Parent < 0) o.SetActive(false);
            o.tag = d.Tag;
            o.layer = d.Layer;
            if (d.Rect != null) o.AddComponent<RectTransform>();
            if (d.Parent >= 0) o.transform.SetParent(objects[d.Parent].transform, false);
            o.transform.localPosition = d.Position;
            o.transform.localRotation = d.Rotation;
            o.transform.localScale = d.Scale;
            if (d.Rect != null && o.transform is RectTransform rt)
            {
                rt.anchorMin = d.Rect.AnchorMin;
                rt.anchorMax = d.Rect.AnchorMax;
                rt.pivot = d.Rect.Pivot;
                rt.sizeDelta = d.Rect.SizeDelta;
                rt.anchoredPosition = d.Rect.AnchoredPosition;
            }
            objects[i] = o;
            counts[i] = d.Components.Length;
        }
        for (int i = 0; i < data.Length; i++)
        {
            components[i] = new Component?[data[i].Components.Length];
            for (int c = 0; c < data[i].Components.Length; c++) components[i][c] = objects[i].AddComponent(data[i].Components[c].Type);
        }
        var ctx = new ReferenceContext("", Array.Empty<string>(), static _ => true, counts) { Objects = objects, Components = components, Resolve = resolve };
        for (int i = 0; i < data.Length; i++)
            for (int c = 0; c < data[i].Components.Length; c++)
            {
                ComponentData cd = data[i].Components[c];
                Component? component = components[i][c];
                if (component == null) continue;
                if (cd.Fields is JsonElement fields) FieldReader.ReadFields(fields, cd.Type, component, $"{data[i].Name}/{cd.Type.Name}", ctx, 1);
                if (cd.Enabled is bool enabled && component is Behaviour b) b.enabled = enabled;
            }
        for (int i = data.Length - 1; i >= 0; i--)
            if (data[i].Parent >= 0) objects[i].SetActive(data[i].Active);
        for (int i = 0; i < data.Length; i++)
            if (data[i].Parent < 0) objects[i].SetActive(data[i].Active);
    }
}
