using Engine;

namespace Client.Boot;

/// <summary>Adds a component of the client's class named <see cref="TypeName"/> once, then removes itself.</summary>
public class AnimationTempReload : Behaviour
{
    public string TypeName = "";

    /// <summary>Adds the named component when the object has none, then destroys this component at once; a name of no class fails here.</summary>
    public void Check()
    {
        bool present = false;
        foreach (Component c in GetComponents<Component>())
            if (c.GetType().Name == TypeName) present = true;
        if (!present)
        {
            Type? type = Array.Find(typeof(AnimationTempReload).Assembly.GetTypes(), t => t.Name == TypeName);
            sceneObject.AddComponent(type!);
        }
        DestroyImmediate(this);
    }
}
