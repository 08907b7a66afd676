using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Animation clips as JSON: {"name" (the clip's own, default the file's stem), "length", "frameRate", "wrapMode", "legacy", "events": [{"time",
/// "functionName", "intParameter"}]}. Clips carry their events only; curves bind component types by
/// name, which bundles do not hold, so the writer refuses a clip that has any.
/// </summary>
internal static class ClipCodec
{
    internal sealed record Data(string? Name, float? Length, float FrameRate, WrapMode WrapMode, bool Legacy, AnimationEvent[] Events);

    // A new clip's own settings, for members an entry leaves out.
    const float DefaultFrameRate = 60f;
    const WrapMode DefaultWrapMode = WrapMode.Once;
    const bool DefaultLegacy = true;

    public static Data Read(JsonElement root, string what)
    {
        var f = new JsonFields(root, what);
        string? name = f.OptionalString("name", BundleLimits.MaxNameLength);
        float? length = f.Optional("length") is JsonElement l ? NotNegative(JsonFields.FloatValue(l, $"\"length\" of {what}"), "length", what) : null;
        float frameRate = f.Float("frameRate", DefaultFrameRate);
        if (frameRate <= 0f) throw new BundleFormatException($"\"frameRate\" of {what} is not above zero");
        int wrap = f.Int("wrapMode", int.MinValue, int.MaxValue, (int)DefaultWrapMode);
        if (!Enum.IsDefined((WrapMode)wrap)) throw new BundleFormatException($"\"wrapMode\" of {what} is no wrap mode");
        bool legacy = f.Bool("legacy", DefaultLegacy);
        var events = new List<AnimationEvent>();
        foreach (JsonElement e in f.Array("events", BundleLimits.MaxArrayLength))
        {
            string where = $"event {events.Count} of {what}";
            var ef = new JsonFields(e, where);
            float time = NotNegative(JsonFields.FloatValue(ef.Required("time"), $"\"time\" of {where}"), "time", where);
            string function = ef.OptionalString("functionName", BundleLimits.MaxNameLength) ?? "";
            int parameter = ef.Int("intParameter", int.MinValue, int.MaxValue, 0);
            ef.EndObject();
            events.Add(new AnimationEvent(time, function, parameter));
        }
        f.EndObject();
        return new Data(name, length, frameRate, (WrapMode)wrap, legacy, events.ToArray());
    }

    public static AnimationClip Build(Data data, string stem)
    {
        var clip = new AnimationClip(data.Name ?? stem) { frameRate = data.FrameRate, wrapMode = data.WrapMode, legacy = data.Legacy };
        // Each clip gets its own events: a loaded clip may be changed without touching another load's.
        foreach (AnimationEvent e in data.Events) clip.AddEvent(new AnimationEvent(e.time, e.functionName, e.intParameter));
        if (data.Length is float length) clip.length = length;
        return clip;
    }

    public static void CheckWritable(AnimationClip clip)
    {
        if (clip.bindings.Count > 0) throw new ArgumentException($"clip '{clip.name}' has curves, which bundles do not hold; only its events could be written", nameof(clip));
    }

    public static byte[] Write(AnimationClip clip) => JsonOut.Write(w =>
    {
        w.WriteStartObject();
        w.WriteString("name", clip.name);
        w.WriteNumber("length", clip.length);
        w.WriteNumber("frameRate", clip.frameRate);
        w.WriteNumber("wrapMode", (int)clip.wrapMode);
        w.WriteBoolean("legacy", clip.legacy);
        w.WriteStartArray("events");
        foreach (AnimationEvent e in clip.events)
        {
            w.WriteStartObject();
            w.WriteNumber("time", e.time);
            w.WriteString("functionName", e.functionName);
            w.WriteNumber("intParameter", e.intParameter);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    });

    static float NotNegative(float value, string member, string what)
        => value < 0f ? throw new BundleFormatException($"\"{member}\" of {what} is negative") : value;
}
