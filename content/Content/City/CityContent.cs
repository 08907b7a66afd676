namespace Client.Content.City;

/// <summary>Registers the home city's shaders, models, materials, textures and scene.</summary>
public static class CityContent
{
    public static void Register()
    {
        CityShaders.Register();
        CityModelBuilder.Register();
        HomeCityScene.Register();
    }
}
