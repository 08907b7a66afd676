using System.Globalization;
using Engine;
using Newtonsoft.Json.Linq;

namespace Client.Resources;

/// <summary>
/// Parses the logo colour configuration: per logo id (in document order) its parts, per part its
/// colours (the integer keys in document order; a missing channel is 1) and its "default" index.
/// A logo id that is not a decimal integer, or occurs twice, fails the whole parse.
/// </summary>
public static class LogoColorConfig
{
    public static void Parse(string json, Dictionary<int, List<List<Color>>> colors, Dictionary<int, List<int>> defaults, List<int> ids)
    {
        JObject document = JObject.Parse(json, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
        foreach (JProperty logo in document.Properties())
        {
            int id = int.Parse(logo.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (colors.ContainsKey(id)) throw new FormatException("Logo id " + id + " occurs twice in the logo colour configuration");
            var parts = new List<List<Color>>();
            var partDefaults = new List<int>();
            if (logo.Value is JObject partsObject)
            {
                foreach (JProperty part in partsObject.Properties())
                {
                    var partColors = new List<Color>();
                    if (part.Value is JObject entries)
                    {
                        foreach (JProperty entry in entries.Properties())
                        {
                            if (entry.Name == "default") partDefaults.Add((int)entry.Value);
                            else if (int.TryParse(entry.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) partColors.Add(ColorOf(entry.Value));
                        }
                    }
                    parts.Add(partColors);
                }
            }
            colors.Add(id, parts);
            defaults.Add(id, partDefaults);
            ids.Add(id);
        }
    }

    static Color ColorOf(JToken value) => new(Channel(value, "r"), Channel(value, "g"), Channel(value, "b"), Channel(value, "a"));

    static float Channel(JToken value, string name) => value[name] is JToken channel ? (float)channel : 1f;
}
