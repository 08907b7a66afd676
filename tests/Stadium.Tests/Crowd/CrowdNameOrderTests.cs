/*
 * Checks the order in which AudienceUtility.FindGameObjectsWithTag returns tagged objects: by
 * name, compared under the current culture. Each test creates its objects, then calls Sorted,
 * which switches the culture before it asks for the names. The constructor-time copy in _culture
 * is put back by Dispose, because the culture belongs to the thread and outlives the engine.
 */
using System.Globalization;
using Engine;
using TestSupport;
using Vorn.Audience.Runtime;

namespace Stadium.Tests.Crowd;

[Collection(CrowdCollection.Name)]
public sealed class CrowdNameOrderTests : IDisposable
{
    readonly HeadlessEngine _engine = new();
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _engine.Dispose();
    }

    static string[] Sorted(string culture, string tag)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        return AudienceUtility.FindGameObjectsWithTag(tag).Select(o => o.name).ToArray();
    }

    [Theory]
    [InlineData("")]
    [InlineData("en-US")]
    [InlineData("tr-TR")]
    [InlineData("sv-SE")]
    [InlineData("ja-JP")]
    [InlineData("lt-LT")]
    public void TheStadiumsClipNamesSortIntoOneOrderInEveryCulture(string culture)
    {
        string[] names = Enumerable.Range(0, 34).Select(i => "Clip" + i.ToString("00", CultureInfo.InvariantCulture)).ToArray();
        // Creating the objects from Clip33 down to Clip00 keeps creation order from passing as
        // sorted order.
        foreach (string name in names.Reverse()) new SceneObject(name) { tag = "Clips" };
        // An inactive object must be left out, as the expected names end at Clip33.
        new SceneObject("Clip99") { tag = "Clips" }.SetActive(false);
        Assert.Equal(names, Sorted(culture, "Clips"));
    }

    [Fact]
    public void NamesSortByTheCurrentCultureNotOrdinally()
    {
        foreach (string name in new[] { "B", "b", "A", "a" }) new SceneObject(name) { tag = "Letters" };
        // Ordinal order would give A, B, a, b instead.
        Assert.Equal(["a", "A", "b", "B"], Sorted("en-US", "Letters"));
        Assert.True(AudienceUtility.CompareObNames(new SceneObject("a"), new SceneObject("B")) < 0);
        Assert.True(string.CompareOrdinal("a", "B") > 0);
    }
}
