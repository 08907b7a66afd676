/*
 * Checks the stadium lights by the pixels they leave in a real window. Each test asks
 * LightsWindow.Run for one or two frames, projects known world points into them and compares
 * brightness or colour there. To isolate one light, cone or shadow, a test switches its object off
 * in the callback after frame 200 and compares that frame with 201. Points are tested for being on
 * screen before most comparisons, because the camera follows the ball and may leave some out of
 * view.
 */
using Client.Content.Stadium;
using Client.Effects.Stadium;
using Engine;
using TestSupport;

namespace Stadium.Tests.Lights;

[Collection(LightsStateCollection.Name)]
public sealed class LightsWindowTests
{
    /// <summary>
    /// How much brighter, on a scale of 0 to 1, a pool must be than the brightest point between
    /// pools.
    /// </summary>
    const float Margin = 0.08f;

    [WindowFact]
    public void EachSpotPoolOutshinesTheFloorBetween()
    {
        LightsWindow.Frame frame = LightsWindow.Run([120]).frames[120];

        // Points off screen are dropped because At clamps to the border and would answer with an
        // unrelated pixel.
        var between = LightsWindow.BetweenPools.Where(p => frame.OnScreen(new Vector3(p.x, 0f, p.y))).Select(p => frame.FloorBrightness(p.x, p.y)).ToArray();
        Assert.NotEmpty(between);
        int seen = 0;
        for (int i = 0; i < LightsScene.PoolCentres.Length; i++)
        {
            if (!frame.OnScreen(LightsWindow.PoolCentre(i))) continue;
            seen++;
            float pool = frame.FloorBrightness(LightsScene.PoolCentres[i].x, LightsScene.PoolCentres[i].y);
            Assert.True(pool > between.Max() + Margin, $"pool {i} at {pool:F2} against the floor between at {string.Join(" ", between.Select(b => b.ToString("F2")))}");
        }
        // Without this floor the loop could pass having skipped nearly every pool.
        Assert.True(seen >= 2, $"only {seen} pools on screen");
    }

    [WindowFact]
    public void TurningLightZerosObjectOffDarkensItsPoolAlone()
    {
        var (frames, _) = LightsWindow.Run([200, 201], (f, view) =>
        {
            // The callback runs after frame 200 is captured, so 200 still has the light and 201 is
            // the first frame without it.
            if (f == 200) SceneObject.Find(LightsScene.SpotPrefix + 0)!.SetActive(false);
        });
        LightsWindow.Frame on = frames[200], off = frames[201];
        Assert.True(on.OnScreen(LightsWindow.PoolCentre(0)), "pool 0 is off screen");

        Vector2 c = LightsScene.PoolCentres[0];
        float before = on.FloorBrightness(c.x, c.y), after = off.FloorBrightness(c.x, c.y);
        Assert.True(after < before - 0.1f, $"pool 0 went from {before:F2} to {after:F2}");
        for (int i = 1; i < LightsScene.PoolCentres.Length; i++)
        {
            // Only frame 200 is tested here: one frame step moves the camera little.
            if (!on.OnScreen(LightsWindow.PoolCentre(i))) continue;
            Vector2 p = LightsScene.PoolCentres[i];
            // The tolerance of 0.04 leaves room for what moves between two consecutive frames, yet
            // is well under the 0.1 that pool 0 must lose.
            Assert.True(Math.Abs(off.FloorBrightness(p.x, p.y) - on.FloorBrightness(p.x, p.y)) < 0.04f, $"pool {i} changed with light 0");
        }
    }

    [WindowFact]
    public void AConesAxisOutshinesItsSide()
    {
        // Cone 0 alone, so no other cone lies behind it on the screen; then none.
        var (frames, view) = LightsWindow.Run([200, 201], (f, _) =>
        {
            // Done once, after the first frame, so the other cones are long gone by frame 200.
            if (f == 1)
                for (int i = 1; i < LightsScene.PoolCentres.Length; i++) SceneObject.Find(FixturesCones.ConePrefix + i)!.SetActive(false);
            if (f == 200) SceneObject.Find(FixturesCones.Name)!.SetActive(false);
        });
        LightsWindow.Frame lit = frames[200], dark = frames[201];

        // Halfway down the cone, on its axis and most of the way out to its side, across the line of sight.
        Vector3 apex = LightsWindow.PoolCentre(0) + new Vector3(0f, LightsScene.SpotHeight, 0f);
        Vector3 mid = apex + Vector3.down * (LightsScene.SpotHeight * 0.5f);
        // The cone's radius at half height: half the height times the tangent of half the full
        // spot angle, which is first turned from degrees to radians.
        float radius = LightsScene.SpotHeight * 0.5f * MathF.Tan(LightsScene.SpotAngle * 0.5f * Mathf.Deg2Rad);
        // The cross product with up is horizontal and at right angles to the view, so a step along
        // it moves sideways on the screen and not in depth.
        Vector3 across = Vector3.Cross(Vector3.up, view.scene!.MainCamera.transform.position - mid).normalized;
        Vector3 side = mid + across * (radius * 0.8f);
        Assert.True(lit.OnScreen(mid) && lit.OnScreen(side), "cone 0 is off screen");

        // Subtracting the frame without cones leaves only what the cone adds, whatever stands
        // behind it.
        float axisGlow = LightsWindow.Brightness(lit.At(mid)) - LightsWindow.Brightness(dark.At(mid));
        float sideGlow = LightsWindow.Brightness(lit.At(side)) - LightsWindow.Brightness(dark.At(side));
        // At 1.5 radii the point is clear of the cone, so the two frames must agree there to
        // within 0.01.
        float outside = LightsWindow.Brightness(lit.At(mid + across * (radius * 1.5f))) - LightsWindow.Brightness(dark.At(mid + across * (radius * 1.5f)));
        Assert.True(axisGlow > 0.05f && axisGlow > sideGlow + 0.04f, $"the axis adds {axisGlow:F3}, the side {sideGlow:F3}");
        Assert.True(sideGlow > -0.01f && Math.Abs(outside) < 0.01f, $"the side adds {sideGlow:F3}, outside the cone {outside:F3}");
    }

    [WindowFact]
    public void ACheerleadersShadowDarkensTheFloor()
    {
        var (frames, _) = LightsWindow.Run([200, 201], (f, _) =>
        {
            if (f != 200) return;
            for (int i = 0; i < FixturesCheerLeaders.Zs.Length; i++)
                SceneObject.Find(FixturesCheerLeaders.Prefix + i)!.transform.Find(ShadowBones.ShadowChild)!.sceneObject.SetActive(false);
        });
        LightsWindow.Frame shadowed = frames[200], clear = frames[201];
        float deepest = 0f;
        foreach (float z in FixturesCheerLeaders.Zs)
        {
            // A metre up the body falls 0.3 m toward the camera's side and 0.4 m toward -z.
            Vector3 feet = new(FixturesCheerLeaders.SideX, 0f, z);
            // Steps 2 to 12 follow the shadow of heights 0.2 to 1.2 m; step 10, one metre up,
            // looks 0.3 m and 0.4 m from the feet. The deepest difference counts, so one clear hit
            // is enough.
            for (int step = 2; step <= 12; step++)
            {
                Vector3 floor = feet - new Vector3(0.3f, 0f, 0.4f) * (0.1f * step);
                if (!shadowed.OnScreen(floor)) continue;
                deepest = Math.Max(deepest, LightsWindow.Brightness(clear.At(floor)) - LightsWindow.Brightness(shadowed.At(floor)));
            }
        }
        Assert.True(deepest > 0.1f, $"the cheerleaders' shadows darken the floor by at most {deepest:F2}");
    }

    [WindowFact]
    public void TheBoardShowsTheScoreInTheAtlasColours()
    {
        var (frames, view) = LightsWindow.Run([240]);
        LightsWindow.Frame frame = frames[240];
        StadiumStandNumCountroller board = view.board!;
        // With every score at zero the digits could match without the board ever having been
        // updated.
        Assert.True(view.scores.Sum() > 0, "no basket by frame 240");

        // The number is read back from the two digit materials, first digit as tens: 1 and 4 give
        // 14.
        int shown = BoardDigits.Digit(board._num1Mat!) * 10 + BoardDigits.Digit(board._num2Mat!);
        Assert.Contains(shown, view.scores);
        foreach ((string child, int digit) in new[] { (StadiumStandNumCountroller.FirstDigitChild, shown / 10), (StadiumStandNumCountroller.SecondDigitChild, shown % 10) })
        {
            Vector3 centre = board.transform.Find(child)!.position;
            Assert.True(frame.OnScreen(centre), $"{child} is off screen");
            Color seen = frame.At(centre);
            Color32 expected = FixturesBoard.DigitColours[digit];
            Assert.True(LightsWindow.Like(seen, expected), $"{child} shows {seen}, not digit {digit}'s {expected}");
        }
    }
}
