using Client.Content.Globe;

namespace Client.App;

/// <summary>The "--globe" development view: the earth's dots over the sphere, two trip lines grown, and the camera's "Anim" flight once, ending on the satellite.</summary>
public static class GlobeView
{
    public static GlobeScene.Objects Build()
    {
        GlobeScene.Objects scene = GlobeScene.Build();
        GlobeScene.Play(scene);
        return scene;
    }
}
