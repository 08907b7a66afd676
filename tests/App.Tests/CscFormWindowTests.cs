/*
 * Opens the customer service centre on a request of type "other" in a real window, then checks the
 * submission form twice: as live view objects and as pixels of the window's screenshot. The start
 * callback registers resources and content, installs the centre and builds the view; the run then
 * writes a PNG, which is decoded once it ends. Fraction ties the two together by turning an
 * object's corners into a pixel range and counting the pixels that pass a colour test.
 */
using Client.App;
using Client.Content;
using Client.CustomerService;
using Engine;
using Engine.Raylib;
using Engine.UI;

namespace App.Tests;

/// <summary>The submission form that an open request shows, in a real window, read back by pixels in the form's own rectangles.</summary>
[Collection(AppStateCollection.Name)]
public class CscFormWindowTests
{
    const int Width = 1280, Height = 720;
    static readonly Color Button = new(33f / 255f, 182f / 255f, 246f / 255f, 1f);

    [Fact]
    public void AnOpenRequestForOtherShowsTheFormWithFourEmptySlotsAndTheSubmitButtonInTheButtonColour()
    {
        EngineHost host = EngineHost.CreateHeadless();
        string path = Path.Combine(Path.GetTempPath(), $"csc-form-{Guid.NewGuid():N}.png");
        // Assigned inside the start callback, so it is still null in the finally block if the run
        // fails before the view is built.
        IDisposable? server = null;
        try
        {
            // The fixed step makes 150 frames 2.5 seconds of engine time at 60 a second, however
            // fast the machine draws.
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = 150, screenshotPath = path, resizable = false, fixedFrameStep = true })
                .Run(host, () =>
                {
                    ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
                    BuiltInContent.Register();
                    CustomerServiceCentre.Install();
                    server = CscCentreView.Build(new CscCentreView.Options("EN", false, false, "other"));
                });
            Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out int w, out int h, out Color32[] pixels));
            Assert.Equal((Width, Height), (w, h));
            ProblemSubmitView form = VornPopupManager.Instance!.GetComponentsInChildren<ProblemSubmitView>(true).Single();
            Assert.True(form.sceneObject.activeInHierarchy);
            Assert.Equal(VornSubmitType.other, form._type);

            Assert.InRange(Fraction(pixels, form.transform.Find("probelmContent/submitBtn")!, c => Near(c, Button)), 0.6f, 1f);
            Assert.All(form.ImageControl!.Slots, s => Assert.False(s.isSelect));
            foreach (AttachmentSlot slot in form.ImageControl.Slots)
            {
                Assert.False(slot.chooseImage!.sceneObject.activeSelf);
                // An empty slot is its plain white tile: no preview, no delete cross.
                Assert.InRange(Fraction(pixels, slot.imageBtn!.transform, c => c.r > 0.95f && c.g > 0.95f && c.b > 0.95f), 0.95f, 1f);
            }
        }
        finally
        {
            server?.Dispose();
            File.Delete(path);
        }
    }

    // The share of the object's screen rectangle whose pixels pass the test.
    static float Fraction(Color32[] pixels, Transform t, Func<Color, bool> test)
    {
        var corners = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, and Min and Max order them even if the object is
        // flipped. Clamping keeps the pixel index in range; x from 100.7 to 220.2 covers columns
        // 100 to 219.
        int x0 = Math.Max(0, (int)MathF.Min(corners[0].x, corners[2].x)), x1 = Math.Min(Width, (int)MathF.Max(corners[0].x, corners[2].x));
        int y0 = Math.Max(0, (int)MathF.Min(corners[0].y, corners[2].y)), y1 = Math.Min(Height, (int)MathF.Max(corners[0].y, corners[2].y));
        int passed = 0, all = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++, all++)
                if (test(pixels[y * Width + x])) passed++;
        // A rectangle with no pixels on screen yields 0, which fails the lower bounds of 0.6 and
        // 0.95.
        return all == 0 ? 0f : (float)passed / all;
    }

    /// <summary>
    /// 0.06 is about 15 of 255 levels in each channel.
    /// </summary>
    static bool Near(Color a, Color b) => MathF.Abs(a.r - b.r) < 0.06f && MathF.Abs(a.g - b.g) < 0.06f && MathF.Abs(a.b - b.b) < 0.06f;
}
