using Engine;

namespace Client.Sdk;

public static partial class VornSDKExtends
{
    /// <summary>Activates the object when it exists and is not active itself.</summary>
    public static void Show(this SceneObject? self)
    {
        if (self.IsAlive() && !self!.activeSelf) self.SetActive(true);
    }

    /// <summary>Deactivates the object when it exists and is active itself.</summary>
    public static void Hide(this SceneObject? self)
    {
        if (self.IsAlive() && self!.activeSelf) self.SetActive(false);
    }

    /// <summary>The object's component T, added first when it has none.</summary>
    public static T AddScriptComponent<T>(this SceneObject self) where T : Component, new() => self.GetComponent<T>() ?? self.AddComponent<T>();

    public static void RemoveComponent<T>(this Component src) where T : Component
    {
        T? component = src.sceneObject.GetComponent<T>();
        if (component != null) EngineObject.Destroy(component);
    }

    /// <summary>A delayed call on the client timer that runs only while <paramref name="self"/> lives; dropped when there is no timer.</summary>
    public static void DelayCall(this Component self, Action? action, float time)
    {
        VornSDKClientTimer? timer = VornSDKClientTimer.Instance;
        timer?.DelayCall(() =>
        {
            if (self.IsAlive()) action?.Invoke();
        }, time);
    }

    public static void DelayCall<T>(this Component self, Action<T>? action, T t1, float time)
    {
        VornSDKClientTimer? timer = VornSDKClientTimer.Instance;
        timer?.DelayCall(() =>
        {
            if (self.IsAlive()) action?.Invoke(t1);
        }, time);
    }

    /// <summary>The input without its first characters when <paramref name="match"/> begins it; otherwise unchanged.</summary>
    public static string RemoveLeft(this string input, string match)
    {
        if (string.IsNullOrEmpty(match)) return input;
        return input.IndexOf(match, StringComparison.Ordinal) == 0 ? input[match.Length..] : input;
    }
}
