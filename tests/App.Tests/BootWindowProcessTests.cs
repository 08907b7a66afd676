using Engine;
using TestSupport;

namespace App.Tests;

/// <summary>
/// The built client's offline boot under the test's display, from a fresh data folder: the login
/// scene's texts, and the server-error window when the version server is down.
/// </summary>
[Collection(AppStateCollection.Name)]
public class BootWindowProcessTests
{
    const int Width = ClientProcess.Width, Height = ClientProcess.Height;

    static readonly Color Background = new(0.05f, 0.12f, 0.3f, 1f);
    static readonly Color Panel = new(0.08f, 0.14f, 0.3f, 1f);
    static readonly Color ButtonColour = new(0.95f, 0.6f, 0.1f, 1f);

    static Color32[] Shoot(params string[] args) => ClientProcess.Shoot(args).Pixels;

    // Rows run from the bottom, as the canvas measures; the scenes' parts are laid out around the centre.
    static Color At(Color32[] pixels, float x, float y) =>
        pixels[(int)(Height / 2 + y) * Width + (int)(Width / 2 + x)];

    static bool Near(Color c, Color e) => MathF.Abs(c.r - e.r) < 0.1f && MathF.Abs(c.g - e.g) < 0.1f && MathF.Abs(c.b - e.b) < 0.1f;

    /// <summary>The bright (text) pixels of the rectangle centred at (<paramref name="x"/>, <paramref name="y"/>) from the screen centre.</summary>
    static int CountBright(Color32[] pixels, float x, float y, float width, float height)
    {
        int bright = 0;
        for (float dy = -height / 2f; dy < height / 2f; dy++)
            for (float dx = -width / 2f; dx < width / 2f; dx++)
            {
                Color c = At(pixels, x + dx, y + dy);
                if (c.r > 0.75f && c.g > 0.75f && c.b > 0.75f) bright++;
            }
        return bright;
    }

    [WindowFact]
    public void TheOfflineBootShowsTheLoginViewWithItsVersionLine()
    {
        Color32[] shot = Shoot("--frames", "1500", "--screenshot-scene", "Login");

        Assert.True(Near(At(shot, -560f, -300f), Background), $"login background pixel is {At(shot, -560f, -300f)}");
        // "2.5.14.1.37" on the version line at the centre; the line past it, and the bands above and below it, stay empty.
        int version = CountBright(shot, 0f, 0f, 400f, 56f);
        Assert.True(version > 300, $"only {version} text pixels on the version line");
        Assert.Equal(0, CountBright(shot, 290f, 0f, 180f, 56f) + CountBright(shot, -290f, 0f, 180f, 56f));
        Assert.Equal(0, CountBright(shot, 0f, 65f, 800f, 60f));
        Assert.Equal(0, CountBright(shot, 0f, -40f, 800f, 16f));
        Assert.True(CountBright(shot, 0f, 160f, 400f, 100f) > 300, "no text pixels on the title");
        Assert.True(CountBright(shot, 0f, -80f, 400f, 56f) > 150, "no text pixels on the build label");
    }

    [WindowFact]
    public void AVersionServerThatIsDownShowsTheServerErrorWindow()
    {
        Color32[] shot = Shoot("--server-fault", "version-down", "--frames", "600");

        // The 900 × 520 panel at the centre, the screen outside it darker.
        Assert.True(Near(At(shot, -400f, -100f), Panel), $"panel pixel is {At(shot, -400f, -100f)}");
        Assert.True(Near(At(shot, 400f, 200f), Panel), $"panel pixel is {At(shot, 400f, 200f)}");
        Assert.False(Near(At(shot, -500f, 0f), Panel), "the panel spills past its left edge");
        Assert.False(Near(At(shot, 0f, 300f), Panel), "the panel spills past its top edge");
        // Its message above the centre, and the OK button below it with its label.
        Assert.True(CountBright(shot, 0f, 60f, 800f, 300f) > 1000, "no text pixels on the error message");
        Assert.True(Near(At(shot, -150f, -180f), ButtonColour), $"button pixel is {At(shot, -150f, -180f)}");
        Assert.True(CountBright(shot, 0f, -180f, 120f, 60f) > 50, "no text pixels on the OK button");
    }
}
