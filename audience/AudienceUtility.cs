using System.Globalization;
using Engine;

namespace Vorn.Audience.Runtime;

/// <summary>How the crowd scripts find their object groups, so that index i of one group belongs to index i of the others.</summary>
public static class AudienceUtility
{
    static readonly Comparison<SceneObject> ByName = CompareObNames;

    /// <summary>
    /// The active scene objects carrying <paramref name="tag"/>, sorted by name under the current culture
    /// (not ordinally). The sort is not stable: two objects of one name come in no fixed order.
    /// </summary>
    public static SceneObject[] FindGameObjectsWithTag(string tag)
    {
        SceneObject[] found = SceneObject.FindGameObjectsWithTag(tag);
        Array.Sort(found, ByName);
        return found;
    }

    public static int CompareObNames(SceneObject x, SceneObject y) => string.Compare(x.name, y.name, CultureInfo.CurrentCulture, CompareOptions.None);
}
