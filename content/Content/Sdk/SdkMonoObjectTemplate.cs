using Client.Sdk;
using Engine;

namespace Client.Content.Sdk;

/// <summary>The template of the SDK's routine host: one object carrying a <see cref="VornSDKMonoObject"/>.</summary>
public static class SdkMonoObjectTemplate
{
    public static void Register() => ResourceRegistry.Register(VornSDKMonoObject.TemplatePath,
        static () => ObjectTemplate.Create("[MonoGameObject]", root => root.AddComponent<VornSDKMonoObject>()));
}
