/*
 * Renders the city view in a real window for a fixed number of frames and judges the decoded
 * screenshot by projecting known world positions through the scene's camera. Render builds the
 * scene and returns a Run with the pixels, camera, roads and car positions. CheckFrame then looks
 * for road markings, car colours, tree crowns, one building's shadow and a lit junction light. It
 * also reads live scene objects and CityView's static state, so each run must be checked before
 * the next Render. The test compares two runs of different length to show that the traffic moves.
 */
using Client.App;
using Client.City;
using Client.Content;
using Client.Content.City;
using Engine;
using Engine.Raylib;

namespace App.Tests;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other, which matters here
/// because the scene, the camera and CityView's roads are reached through statics.
/// </summary>
[Collection(AppStateCollection.Name)]
public class CityViewWindowTests
{
    const int Width = 1280, Height = 720;

    /// <summary>
    /// The car positions and colour letters are collected into a list at the end of the run, so
    /// they can still be compared after a later Render.
    /// </summary>
    sealed record Run(Color32[] pixels, Camera camera, RoadController roads, List<(Vector3 position, char letter)> cars)
    {
        public Color At(Vector3 world)
        {
            // The projected y is used as a row index without flipping, so screen points must count
            // downwards from the top like the image rows.
            Vector3 s = camera.WorldToScreenPoint(world);
            // Clamping makes a point off the screen read the nearest edge pixel instead of
            // indexing outside the array.
            return pixels[Math.Clamp((int)s.y, 0, Height - 1) * Width + Math.Clamp((int)s.x, 0, Width - 1)];
        }

        /// <summary>Whether any pixel within <paramref name="radius"/> pixels of the point passes the test.</summary>
        public bool Near(Vector3 world, int radius, Func<Color, bool> test)
        {
            // A radius of 1 tests a 3 by 3 block and a radius of 3 tests 49 pixels, which absorbs
            // rounding in the projection and thin or antialiased shapes.
            Vector3 s = camera.WorldToScreenPoint(world);
            for (int dy = -radius; dy <= radius; dy++)
                for (int dx = -radius; dx <= radius; dx++)
                {
                    int x = Math.Clamp((int)s.x + dx, 0, Width - 1), y = Math.Clamp((int)s.y + dy, 0, Height - 1);
                    if (test(pixels[y * Width + x])) return true;
                }
            return false;
        }
    }

    // Runs the city view as "./run.sh --city --frames N --screenshot FILE" does.
    static Run Render(int frames)
    {
        EngineHost host = EngineHost.CreateHeadless();
        string path = Path.Combine(Path.GetTempPath(), $"city-{Guid.NewGuid():N}.png");
        try
        {
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = frames, screenshotPath = path, resizable = false, targetFrameRate = CityView.FrameRate })
                .Run(host, () =>
                {
                    BuiltInContent.Register();
                    CityView.Build();
                });
            Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out int w, out int h, out Color32[] pixels));
            Assert.Equal((Width, Height), (w, h));
            RoadController roads = CityView.roads!;
            // The last character of the car's material name is the letter that CarColour switches
            // on, so renaming those materials changes which colour is expected.
            var cars = roads.motorVehicles.Select(c => (c.gameObj.transform.position, c.gameObj.GetComponent<MeshRenderer>()!.sharedMaterial!.name[^1])).ToList();
            return new Run(pixels, Camera.main!, roads, cars);
        }
        finally
        {
            File.Delete(path);
        }
    }

    static bool Yellow(Color c) => c.r > 0.55f && c.g > 0.45f && c.b < 0.3f && c.r > 1.6f * c.b;
    /// <summary>
    /// Leaf stops below 0.55 green while the last arm of CarColour starts at 0.55, so one pixel
    /// cannot pass as both a tree and a green car.
    /// </summary>
    static bool Leaf(Color c) => c.g > 1.5f * c.r && c.g > 1.4f * c.b && c.g < 0.55f;
    static float Brightness(Color c) => (c.r + c.g + c.b) / 3f;

    /// <summary>
    /// Ratios between channels let a colour pass in both light and shade; any letter other than a
    /// to d falls to the green arm.
    /// </summary>
    static bool CarColour(char letter, Color c) => letter switch
    {
        'a' => c.r > 0.35f && c.r > 2f * c.g && c.r > 2f * c.b,
        'b' => c.b > 0.35f && c.b > 1.8f * c.r,
        'c' => c.r > 0.4f && c.g > 0.35f && c.b < 0.5f * c.g,
        'd' => c.r > 0.6f && c.g > 0.6f && c.b > 0.6f,
        _ => c.g > 0.35f && c.g > 1.8f * c.r && c.g > 1.5f * c.b && c.g >= 0.55f,
    };

    [WindowFact]
    public void TheCityViewShowsRoadsTrafficTreesShadowsAndLights()
    {
        Run a = Render(90);
        CheckFrame(a);
        Run b = Render(150);
        CheckFrame(b);

        Assert.Equal(a.cars.Count, b.cars.Count);
        // Zip pairs cars by index, so both runs must list the vehicles in the same order. A car
        // counts as moved beyond 0.05 world units.
        int moved = a.cars.Zip(b.cars).Count(p => (p.First.position - p.Second.position).magnitude > 0.05f);
        // Some may be waiting at a red light.
        Assert.True(moved >= a.cars.Count / 2, $"only {moved} of {a.cars.Count} cars moved between frames 90 and 150");
    }

    static void CheckFrame(Run run)
    {
        // The centre dashes of the south highway row.
        int dashes = 0;
        // The walk takes 193 samples, from 2 to 26 in steps of 0.125, and more than 20 must hit
        // yellow. The gaps between dashes account for many misses.
        for (float i = 2f; i <= 26f; i += 0.125f)
            if (run.Near(new Vector3(RoadController.MapItoX(i), 0f, RoadController.MapJtoY(27f)), 1, Yellow)) dashes++;
        Assert.True(dashes > 20, $"{dashes} marking pixels on the ring");
        int inner = 0, around = 0;
        foreach (RoadGridNode? node in run.roads.gridNodeInfo)
        {
            // Only plain road pieces with exactly two connections are counted; empty cells,
            // junctions, dead ends and the highway are left out.
            if (node == null || node.connNum != 2 || node.IsHighWay()) continue;
            inner++;
            if (run.Near(new Vector3(RoadController.MapItoX(node.i), 0f, RoadController.MapJtoY(node.j)), 2, Yellow)) around++;
        }
        // The comparison is strict, so a map with no such road pieces fails too: 0 is not greater
        // than 0.
        Assert.True(around > inner / 4, $"{around} of {inner} road pieces around buildings show markings");

        // The point is lifted 0.012 above the car's position to aim at its body. With 10 cars, the
        // integer arithmetic below asks for at least 6 matches.
        int coloured = run.cars.Count(c => run.Near(c.position + new Vector3(0f, 0.012f, 0f), 3, px => CarColour(c.letter, px)));
        Assert.True(coloured >= run.cars.Count * 2 / 3, $"{coloured} of {run.cars.Count} cars show their colour");

        var plants = SceneObject.Find("Ground")!.GetComponent<PlantController>()!;
        var table = plants.wildTreesBlock;
        var shownCrowns = new List<Vector3>();
        var hiddenCrowns = new List<Vector3>();
        // Tree groups are keyed from 1 to 32 while treeIsHidden is indexed from 0, hence key - 1
        // when a crown is sorted into the hidden or the shown list.
        for (int key = 1; key <= 32; key++)
            for (int k = 0; k < table[key].Count; k++)
            {
                Vector3 crown = GroundTreesBuilder.TreePosition(key, k, table[key][k]) + new Vector3(0f, GroundTreesBuilder.CrownHeight, 0f);
                (plants.treeIsHidden[key - 1] == 1f ? hiddenCrowns : shownCrowns).Add(crown);
            }
        Assert.NotEmpty(hiddenCrowns);
        int shownSeen = shownCrowns.Count(c => run.Near(c, 1, Leaf));
        Assert.True(shownSeen >= shownCrowns.Count * 3 / 4, $"{shownSeen} of {shownCrowns.Count} shown trees visible");
        // A hidden tree within 0.1 of a shown one is dropped, because the neighbour's leaves could
        // colour its pixels and make the check below fail wrongly.
        var lonely = hiddenCrowns.Where(h => shownCrowns.All(s => (s - h).magnitude > 0.1f)).ToList();
        Assert.NotEmpty(lonely);
        Assert.All(lonely, c => Assert.False(run.Near(c, 1, Leaf), $"hidden tree at {c} is drawn"));

        CheckShadow(run, plants);

        bool lit = false;
        // Each junction has up to eight light slots, four directions by two, and null slots are
        // skipped. One light showing amber or green is enough.
        foreach (RoadGridNode node in CityView.lightedJunctions)
            for (int d = 0; d < 4; d++)
                for (int id = 0; id < 2; id++)
                    if (node.trafficLightGameObjs![d, id] is { } light)
                        lit |= run.Near(light.transform.position + new Vector3(0f, 0.055f, 0f), 1,
                            c => (c.r > 0.7f && c.g > 0.3f && c.g < 0.75f && c.b < 0.3f) || (c.g > 0.7f && c.r < 0.4f && c.b < 0.4f));
        Assert.True(lit, "no junction light shows amber or green");
    }

    // Ground just past the south-east of the tallest one-cell building (the light comes from the
    // north-west) against free blocks with no building, tree group or road near them.
    static void CheckShadow(Run run, PlantController plants)
    {
        // The sort is stable, so among equally tall buildings the one with the lowest layout index
        // is taken.
        int tallest = Enumerable.Range(0, CityView.Layout.Length)
            .Where(k => CityView.Layout[k].width == 1f && CityView.Layout[k].height == 1f)
            .OrderByDescending(CityBuildingBuilder.Height).First();
        Rect cell = CityView.Layout[tallest];
        var shadowed = new Vector3(RoadController.scaler * (cell.x + 1f), 0f, RoadController.scaler * cell.y - 0.15f);
        var grouped = plants.wildTreesBlock.Values.SelectMany(b => b).ToHashSet();
        var built = new HashSet<int>();
        // Each clipped building also claims a margin of one block on every side: a 2 by 1 building
        // marks 4 by 3, or 12, block ids.
        foreach (Rect r in CityView.Layout)
            if (BuildingArea.TryClip(r, out int x, out int y, out int w, out int h))
                for (int c = -1; c <= w; c++)
                    for (int rr = -1; rr <= h; rr++) built.Add(PlantController.BlockOf(x + c, y + rr));
        // The brightest of the free blocks is the reference, so a few that happen to lie in shade
        // do no harm. Max throws if no block is free.
        float open = Enumerable.Range(0, 169).Where(bl => !grouped.Contains(bl) && !built.Contains(bl))
            .Select(bl => Brightness(run.At(GroundTreesBuilder.BlockCentre(bl) + new Vector3(0.07f, 0f, 0.07f))))
            .Max();
        float shade = Brightness(run.At(shadowed));
        // The limit is relative, so it holds at other light levels: open ground of 0.60 needs the
        // shadowed point below 0.51.
        Assert.True(shade < 0.85f * open, $"shadowed ground {shade:F2} against open ground {open:F2}");
    }
}
