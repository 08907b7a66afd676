namespace Client.Content.Resources;

/// <summary>The built-in texts of team logos: the part colours of every logo and the bar colour list.</summary>
public static class LogoTexts
{
    /// <summary>Logo ids of the configuration, in its order.</summary>
    public static readonly int[] LogoIds = { 1, 2, 3, 4, 5, 6 };

    /// <summary>The palette every part offers, by colour index.</summary>
    static readonly (float r, float g, float b)[] Palette =
    {
        (1f, 1f, 1f), (0.86f, 0.12f, 0.15f), (0.10f, 0.29f, 0.70f), (0.98f, 0.76f, 0.10f),
        (0.05f, 0.55f, 0.30f), (0.08f, 0.08f, 0.10f), (0.55f, 0.22f, 0.62f), (0.95f, 0.47f, 0.12f),
    };

    /// <summary>"Logos/logoColorConfig": per logo, three parts, each offering the palette with a default.</summary>
    public static string ColorConfig()
    {
        var text = new System.Text.StringBuilder();
        text.Append("{\n");
        for (int l = 0; l < LogoIds.Length; l++)
        {
            int id = LogoIds[l];
            text.Append("  \"").Append(id).Append("\": {\n");
            string[] parts = { "base", "band", "emblem" };
            for (int p = 0; p < parts.Length; p++)
            {
                text.Append("    \"").Append(parts[p]).Append("\": {");
                for (int c = 0; c < Palette.Length; c++)
                {
                    var (r, g, b) = Palette[c];
                    text.Append(" \"").Append(c).Append("\": {\"r\": ").Append(Number(r)).Append(", \"g\": ").Append(Number(g))
                        .Append(", \"b\": ").Append(Number(b)).Append(", \"a\": 1},");
                }
                text.Append(" \"default\": ").Append((id + p) % Palette.Length).Append(" }").Append(p < parts.Length - 1 ? ",\n" : "\n");
            }
            text.Append("  }").Append(l < LogoIds.Length - 1 ? ",\n" : "\n");
        }
        text.Append("}\n");
        return text.ToString();
    }

    /// <summary>"Logos/fontColors": the bar colours as RRGGBB texts.</summary>
    public const string FontColors = """
        <?xml version="1.0" encoding="utf-8"?>
        <colors>
          <color>FFFFFF</color>
          <color>DB1F26</color>
          <color>1A4AB3</color>
          <color>FAC21A</color>
          <color>0D8C4D</color>
          <color>141419</color>
          <color>008248</color>
        </colors>
        """;

    static string Number(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
