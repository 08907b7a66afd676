using System.ComponentModel;
using System.Reflection;
using Client.Network;
using Newtonsoft.Json;

namespace Client.Foundation;

public sealed partial class Util
{
    const int DeserializeBufferSize = 4096;

    /// <summary>
    /// Reads one attribute-described protobuf message from the current position to the end of
    /// <paramref name="stream"/>, reporting whole rising percentages to <paramref name="callback"/> on the
    /// calling thread. The stream stays open and the caller's. Fails with a missing-argument error for an
    /// absent stream and an argument error for an empty or unreadable one, both naming "stream".
    /// </summary>
    public static T Deserialize<T>(Stream stream, ProgressChangedEventHandler? callback)
    {
        using var progress = new ReadProgressStream(stream);
        // The buffer makes the serialiser's reads reach the progress stream in whole fills.
        using var buffered = new BufferedStream(progress, DeserializeBufferSize);
        progress.ProgressChanged += callback;
        return ProtoBuf.Serializer.Deserialize<T>(buffered);
    }

    /// <summary>
    /// A JSON object text as a dictionary; an absent or empty text answers a new empty dictionary.
    /// A repeated member keeps its last value; the text "null" answers absent. Malformed text,
    /// or anything after the object, fails to the caller.
    /// </summary>
    public static Dictionary<TKey, TValue>? DeserializeStringToDictionary<TKey, TValue>(string? jsonStr) where TKey : notnull
    {
        if (string.IsNullOrEmpty(jsonStr)) return new Dictionary<TKey, TValue>();
        // A serializer of our own: process-wide default settings must never bring type names into play.
        JsonSerializer serializer = JsonSerializer.Create(new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.None,
            CheckAdditionalContent = true,
            DateParseHandling = DateParseHandling.None,
        });
        using var reader = new JsonTextReader(new StringReader(jsonStr));
        return serializer.Deserialize<Dictionary<TKey, TValue>>(reader);
    }

    /// <summary>The instance fields, public and not, of <paramref name="obj"/>'s own type; absent for an absent object.</summary>
    public static List<FieldInfo>? GetFilesInfo<T>(T obj)
    {
        var fields = new List<FieldInfo>();
        if (obj is null) return null;
        fields.AddRange(obj.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic));
        return fields;
    }
}
