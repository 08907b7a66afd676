/*
 * Shows each of the centre's dialogs in a real window and checks the saved screenshot at places
 * taken from the dialog's own layout. Render runs one kind of dialog in one language for a set
 * number of frames and returns the picture with the popup manager. The tests turn transforms into
 * pixel rectangles with ScreenRect and then sample points, count matching pixels or look for the
 * darkest ink. Time is counted in frames, which works because the window advances by a fixed step.
 */
using Client.App;
using Client.Content;
using Client.CustomerService;
using Engine;
using Engine.Raylib;
using Engine.UI;

namespace App.Tests;

/// <summary>The centre's dialogs in a real window, read back by pixels.</summary>
[Collection(AppStateCollection.Name)]
public class CscDialogsWindowTests
{
    const int Width = 1280, Height = 720;
    static readonly Color Blue = new(33f / 255f, 182f / 255f, 246f / 255f, 1f);

    sealed class Shot(Color32[] pixels)
    {
        /// <summary>
        /// Points outside the picture read the nearest edge pixel, so a rectangle that runs off the
        /// screen does not throw.
        /// </summary>
        public Color At(float x, float y) => pixels[Math.Clamp((int)y, 0, Height - 1) * Width + Math.Clamp((int)x, 0, Width - 1)];
        public Color At(Vector2 p) => At(p.x, p.y);

        /// <summary>
        /// The right and bottom edges are left out, and fractions are cut off, so neighbouring
        /// rectangles do not count a pixel twice.
        /// </summary>
        public int Count(Rect r, Func<Color, bool> test)
        {
            int n = 0;
            for (int y = (int)r.yMin; y < (int)r.yMax; y++)
                for (int x = (int)r.xMin; x < (int)r.xMax; x++)
                    if (test(At(x, y))) n++;
            return n;
        }

        /// <summary>The darkest red, green and blue sum in the rectangle: the ink of a text.</summary>
        public float Darkest(Rect r)
        {
            // The search starts at 3, the sum for pure white, so an empty rectangle or one without
            // any ink gives 3.
            float least = 3f;
            for (int y = (int)r.yMin; y < (int)r.yMax; y++)
                for (int x = (int)r.xMin; x < (int)r.xMax; x++)
                {
                    Color c = At(x, y);
                    least = MathF.Min(least, c.r + c.g + c.b);
                }
            return least;
        }
    }

    sealed record Run(Shot Shot, VornPopupManager Manager);

    static Run Render(string kind, string language, int frames)
    {
        EngineHost host = EngineHost.CreateHeadless();
        string path = Path.Combine(Path.GetTempPath(), $"csc-{kind}-{Guid.NewGuid():N}.png");
        // Declared outside the try so that the finally block can dispose it; it stays null if the
        // window fails before Build returns.
        CscDialogsView.Parts? parts = null;
        try
        {
            // The fixed step ties elapsed time to the frame count and not to the machine's speed,
            // which the overlay test relies on.
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = frames, screenshotPath = path, resizable = false, fixedFrameStep = true })
                .Run(host, () =>
                {
                    ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
                    BuiltInContent.Register();
                    // 15 June 2024, 20:30 at the centre's offset: every wheel but the year's has entries on both sides.
                    Client.Foundation.DeviceClock.UtcNow = () => new DateTime(2024, 6, 15, 12, 30, 0, DateTimeKind.Utc);
                    parts = CscDialogsView.Build(kind, language);
                });
            Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out int w, out int h, out Color32[] pixels));
            Assert.Equal((Width, Height), (w, h));
            // The finally block disposes the parts before the caller gets this result, so the
            // tests measure the manager's transforms after that Dispose.
            return new Run(new Shot(pixels), parts!.Manager);
        }
        finally
        {
            parts?.Dispose();
            File.Delete(path);
        }
    }

    static Rect ScreenRect(Transform t)
    {
        // Corners 0 and 2 lie diagonally opposite. Taking the minimum and maximum gives a proper
        // rectangle whichever way the axes run, and the world units are used directly as pixels.
        var corners = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        float xMin = MathF.Min(corners[0].x, corners[2].x), xMax = MathF.Max(corners[0].x, corners[2].x);
        float yMin = MathF.Min(corners[0].y, corners[2].y), yMax = MathF.Max(corners[0].y, corners[2].y);
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    /// <summary>
    /// A positive dy moves the rectangle down the picture, as rows count from the top.
    /// </summary>
    static Rect Shift(Rect r, float dy) => new(r.x, r.y + dy, r.width, r.height);

    static bool Near(Color a, Color b, float tolerance = 0.06f) =>
        MathF.Abs(a.r - b.r) < tolerance && MathF.Abs(a.g - b.g) < tolerance && MathF.Abs(a.b - b.b) < tolerance;

    /// <summary>
    /// Inactive dialogs are searched too, and Single throws unless there is exactly one under the
    /// manager.
    /// </summary>
    static Transform Find(VornPopupManager manager, string path) =>
        manager.GetComponentsInChildren<VornChoosePopView>(true).Single().transform.Find(path)!;

    [WindowFact]
    public void TheTimeDialogShowsItsTitleBarFiveFadingWheelsAndTheConfirmButton()
    {
        Run run = Render("timer", "EN", 30);
        Rect title = ScreenRect(Find(run.Manager, "ChoosePopContent/titleBackImage"));
        // The sample lies 8 pixels in from the left edge, where the bar's own colour is expected
        // and not the title's text.
        Assert.True(Near(run.Shot.At(title.xMin + 8f, title.center.y), Blue), $"title bar {run.Shot.At(title.xMin + 8f, title.center.y)}");
        Rect sure = ScreenRect(Find(run.Manager, "ChoosePopContent/sureBtn"));
        Assert.True(Near(run.Shot.At(sure.xMin + 8f, sure.center.y), Blue), $"confirm button {run.Shot.At(sure.xMin + 8f, sure.center.y)}");
        Assert.True(run.Shot.Count(sure, c => Near(c, Color.white)) > 50, "the confirm button's caption");

        foreach (string wheel in new[] { "yearChooseView", "monthChooseView", "dayChooseView", "hourChooseView", "minuteChooseView" })
        {
            var control = Find(run.Manager, "ChoosePopContent/timeChooseView/" + wheel).sceneObject.GetComponent<VornScrollViewControl>()!;
            Rect area = ScreenRect(control.transform);
            // A strip over the middle entry, trimmed by 4 pixels at the top and bottom to keep out
            // the neighbours' ink. For an item height of 40 it covers 16 pixels either side of the
            // centre.
            var line = new Rect(area.x + 10f, area.center.y - control.itemHeight / 2f + 4f, area.width - 20f, control.itemHeight - 8f);
            Assert.True(run.Shot.Count(line, c => Near(c, Blue, 0.15f)) > 30, wheel + ": the selected entry in the skin's colour");
            float selected = run.Shot.Darkest(line);
            // Negative shifts look at the entries above the selected one, and the shift of three
            // entries further on looks below it.
            float next = run.Shot.Darkest(Shift(line, -control.itemHeight));
            float second = run.Shot.Darkest(Shift(line, -2f * control.itemHeight));
            float beyond = run.Shot.Darkest(Shift(line, 3f * control.itemHeight));
            Assert.True(next < 2.5f, $"{wheel}: the next entry shows ({next})");
            // Fading blends the ink towards the white background, so a fainter entry has a higher
            // sum: 2.0 for the next one needs more than 2.1 here.
            Assert.True(second > next + 0.1f, $"{wheel}: the second entry is fainter ({second} against {next})");
            // Almost pure white, out of a possible 3, means that nothing readable is left three
            // entries away.
            Assert.True(beyond > 2.9f, $"{wheel}: entries further off vanish ({beyond})");
            Assert.True(selected < 2.5f, $"{wheel}: selected ink {selected}");
        }
    }

    [WindowFact]
    public void InArabicTheCloseButtonSitsOnTheOtherSide()
    {
        Run english = Render("timer", "EN", 30);
        // The rectangle is taken before the second Render replaces the scene; the English pixels
        // stay usable because the Shot holds its own picture.
        Rect closeEn = ScreenRect(Find(english.Manager, "ChoosePopContent/closeButton"));
        Run arabic = Render("timer", "AR", 30);
        Rect closeAr = ScreenRect(Find(arabic.Manager, "ChoosePopContent/closeButton"));
        Assert.True(closeEn.center.x > Width / 2f, $"English close at {closeEn.center}");
        Assert.True(closeAr.center.x < Width / 2f, $"Arabic close at {closeAr.center}");
        // The two centres must mirror each other about the middle of the screen to one decimal
        // place: an English centre at 1000 puts the Arabic one at 280.
        Assert.Equal(Width - closeEn.center.x, closeAr.center.x, 1);
        // The samples sit 20 pixels from the centre, to the left in English and to the right in
        // Arabic, so they are mirror images and avoid the middle of the button.
        Color en = english.Shot.At(closeEn.center.x - 20f, closeEn.center.y);
        Color ar = arabic.Shot.At(closeAr.center.x + 20f, closeAr.center.y);
        // The face must also differ from the bar's blue, or a button that was not drawn would
        // pass.
        Assert.True(Near(en, ar) && !Near(en, Blue, 0.03f), $"the close button's face {en} / {ar}");
        Assert.True(Near(arabic.Shot.At(Width - closeAr.center.x, closeAr.center.y), Blue), "where English has the close button, Arabic has the bar");
    }

    [WindowFact]
    public void TheOverlayDimsTheScreenOnlyAfterHalfASecond()
    {
        // The point lies near the top left corner, away from the centre of the screen, so it shows
        // the backdrop with or without the overlay.
        Color early = Render("loading", "EN", 15).Shot.At(100f, 100f);
        Color late = Render("loading", "EN", 90).Shot.At(100f, 100f);
        Assert.True(Near(early, CscDialogsView.Backdrop, 0.02f), $"frame 15 {early}");
        // A black layer with alpha 150 of 255 leaves about 41 percent of the backdrop, so a
        // channel of 0.5 becomes about 0.21.
        Color dimmed = CscDialogsView.Backdrop * (1f - 150f / 255f);
        Assert.True(Near(late, dimmed, 0.02f), $"frame 90 {late}, expected {dimmed}");
    }

    [WindowFact]
    public void AToastShowsTheTextOfTheServersCode()
    {
        Run run = Render("toast", "EN", 30);
        VornCscMsgView toast = run.Manager.GetComponentsInChildren<VornCscMsgView>(true).Single();
        Assert.Equal("This ticket no longer exists", toast.MsgText!.text);
        Rect band = ScreenRect(toast.transform.Find("Image")!);
        Assert.True(Near(run.Shot.At(band.xMin + 6f, band.center.y), Blue), $"band {run.Shot.At(band.xMin + 6f, band.center.y)}");
        // Counting white pixels proves that the text was really drawn, which the string comparison
        // above cannot show.
        Assert.True(run.Shot.Count(band, c => Near(c, Color.white)) > 200, "the toast's text");
    }
}
