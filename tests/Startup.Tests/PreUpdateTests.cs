/*
 * Walks the app to the login view, then serves a later catalog from the file server and lets the
 * game code pre-update to it. The catalog is the shipped one repacked under a new stem, so no
 * second set of content is needed. DoPreUpdate reports through a callback while the walk steps
 * frames, and the test checks the reports, the state, the loaded catalogs, the saved file and the
 * request log.
 */
using System.IO.Compression;
using Client.Boot;
using Engine.Content;
using Tools.LocalServers;

namespace Startup.Tests;

/// <summary>The game code's pre-update of a later catalog: from the pre-update folders, added to the loaded catalogs, then its bundles.</summary>
[Collection(StartupCollection.Name)]
public sealed class PreUpdateTests
{
    const string Stem = "catalog_2005_2";

    /// <summary>The shipped update catalog under the stem of a later content version.</summary>
    static byte[] LaterCatalogZip()
    {
        using ZipArchive shipped = ZipFile.OpenRead(Path.Combine(BootWalk.Artifacts, "content", "UpdateServer", "catalog_2005_1.zip"));
        using var output = new MemoryStream();
        // The archive must be disposed before ToArray, since the zip directory is written only
        // then; the last argument keeps the stream open past that.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, true))
            foreach (ZipArchiveEntry entry in shipped.Entries)
            {
                using Stream from = entry.Open();
                using Stream to = zip.CreateEntry(entry.Name.Replace("catalog_2005_1", Stem, StringComparison.Ordinal)).Open();
                from.CopyTo(to);
            }
        return output.ToArray();
    }

    [Fact]
    public void APreUpdateAddsTheLaterCatalogFromItsOwnFoldersAndEndsOnceInTheDefaultState()
    {
        using var walk = new BootWalk();
        walk.StartApp();
        walk.StepUntil(() => Screens.LoginText("Title") == "Login", "the login view");
        string served = Path.Combine(walk.Root, "served");
        // The folder on the server carries the language suffix, ch_test_EN, while the local copy
        // checked below lies under plain ch_test.
        string zip = Path.Combine(served, "addressable", "PreUpdate", "ch_test_EN", "Android", Stem + ".zip");
        Directory.CreateDirectory(Path.GetDirectoryName(zip)!);
        File.WriteAllBytes(zip, LaterCatalogZip());
        walk.FileServer.Map("/addressable/PreUpdate/", new StaticFileHandler(served));
        // Counted after login, so the one locator expected on top of it can only come from the
        // pre-update.
        int catalogs = ContentSystem.ResourceLocators.Count;
        var reports = new List<(float Progress, bool Done)>();

        AddressableManager.DoPreUpdate(Stem, (p, done) => reports.Add((p, done)));
        Assert.Equal(PreUpdateState.DoPreUpdate, AddressableManager.PreUpState);
        walk.StepUntil(() => reports.Any(r => r.Done), "the end of the pre-update");
        // Keeps running for another half second after the first done report, so that a repeated
        // one would reach the list and fail the Single check.
        walk.Engine.StepFrames(10, 0.05f);

        Assert.Equal((1f, true), Assert.Single(reports, r => r.Done));
        Assert.Equal(PreUpdateState.Default, AddressableManager.PreUpState);
        Assert.Equal(catalogs + 1, ContentSystem.ResourceLocators.Count);
        Assert.True(File.Exists(Path.Combine(walk.Persistent, "addressable", "PreUpdate", "ch_test", "Android", Stem + ".json")));
        Assert.Contains(walk.FileServer.RequestLog, r => r.Target == "/addressable/PreUpdate/ch_test_EN/Android/" + Stem + ".zip" && r.Status == 200);
    }
}
