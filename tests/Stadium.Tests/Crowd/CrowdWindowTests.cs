/*
 * Runs the built client as a separate process, has it save a screenshot of the match, and counts
 * crowd colours in the top rows of the picture. ShootMatch starts the client and returns the
 * decoded pixels; Like and MostShown then compare them with the expected colours within a small
 * tolerance.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using TestSupport;
using Vorn.Audience.Runtime;

namespace Stadium.Tests.Crowd;

/// <summary>The built client itself: "--match --frames 120 --screenshot FILE" under the test's display.</summary>
[Collection(CrowdCollection.Name)]
public class CrowdWindowTests
{
    const int Width = 1280, Height = 720, TopBand = 80;

    static Color32[] ShootMatch(int frames)
    {
        // A fresh GUID in the name keeps runs at the same time from writing to one file.
        string shot = Path.Combine(Path.GetTempPath(), $"crowd-match-{Guid.NewGuid():N}.png");
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string a in new[] { BuiltClient.AppPath(), "--match", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot })
                start.ArgumentList.Add(a);
            using Process app = Process.Start(start)!;
            // Both pipes are read while the client runs; a full pipe that nobody empties would
            // block it and end in the timeout below.
            Task<string> output = app.StandardOutput.ReadToEndAsync(), errors = app.StandardError.ReadToEndAsync();
            Assert.True(app.WaitForExit(180_000), "the client did not exit");
            Assert.True(app.ExitCode == 0, output.Result + errors.Result);
            Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(shot), out int w, out int h, out Color32[] pixels));
            Assert.Equal((Width, Height), (w, h));
            return pixels;
        }
        finally
        {
            File.Delete(shot);
        }
    }

    /// <summary>
    /// The tolerance of 0.02 allows about five byte steps per channel: 5 / 255 is 0.0196 and
    /// passes, 6 / 255 is 0.0235 and does not. Alpha is ignored.
    /// </summary>
    static bool Like(Color32 pixel, Color colour) =>
        MathF.Abs(pixel.r / 255f - colour.r) < 0.02f && MathF.Abs(pixel.g / 255f - colour.g) < 0.02f && MathF.Abs(pixel.b / 255f - colour.b) < 0.02f;

    // The match's clear colour, which the top band showed before the crowd stood there.
    static readonly Color Clear = new(20 / 255f, 23 / 255f, 31 / 255f, 1f);

    /// <summary>
    /// Returns the pixel count of the best single palette colour, not a sum over the palette.
    /// Colours close to the clear colour are skipped, as empty background would count for them.
    /// </summary>
    static int MostShown(Color32[] band, Color[] palette)
    {
        int most = 0;
        foreach (Color c in palette)
            if (!Like(new Color32((byte)(Clear.r * 255f), (byte)(Clear.g * 255f), (byte)(Clear.b * 255f), 255), c))
                most = Math.Max(most, band.Count(p => Like(p, c)));
        return most;
    }

    [WindowFact]
    public void TheTopBandOfTheMatchShowsTheCrowdInItsPalettes()
    {
        Color32[] pixels = ShootMatch(120);
        // Rows run from the bottom: the top band is the last rows.
        Color32[] band = pixels[((Height - TopBand) * Width)..];

        int cloth = band.Count(p => Like(p, new Color(15 / 255f, 92 / 255f, 189 / 255f, 1f)));
        Assert.True(cloth > 200, $"{cloth} pixels of the top band show the crowd's blue cloth");
        Assert.True(MostShown(band, AudiencePalettes.Pants) > 20, "no pants colour in the top band");
        Assert.True(MostShown(band, AudiencePalettes.Hair) > 20, "no hair colour in the top band");
        Assert.True(MostShown(band, AudiencePalettes.Skin) > 20, "no skin colour in the top band");
        int stands = band.Count(p => !Like(p, Clear));
        // The band has 80 × 1280 = 102400 pixels, so more than 10240 must differ from the clear
        // colour.
        Assert.True(stands > band.Length / 10, $"only {stands} pixels of the top band are not the clear colour");
    }
}
