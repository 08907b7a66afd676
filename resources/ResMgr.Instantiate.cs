using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;

namespace Client.Resources;

// Copies of object templates loaded by address. The template's table reference is taken by its load;
// each copy records itself as an owner of the key and gives that reference back when destroyed.
public sealed partial class ResMgr
{
    /// <summary>The longest time an instantiation may lock the input, in seconds.</summary>
    public static float LOCK_SCREEN_TIME = 3.0f;

    /// <summary>A copy of the template at <paramref name="url"/>, loaded now if need be; fails when the template cannot be loaded.</summary>
    public SceneObject InstantiateSync(string url, Transform? parent = null, bool instantiateInWorldSpace = false, ResReleaseType releaseType = ResReleaseType.AutoRelease)
    {
        RequireUrl(url);
        ObjectTemplate? template = LoadAssetSync<ObjectTemplate>(url, null, releaseType);
        if (template == null) throw new ArgumentException("The object to instantiate is null: " + url);
        return PrepareCopy(template, url, parent, instantiateInWorldSpace);
    }

    /// <summary>
    /// Calls back with a copy of the template once loaded; with none when the load failed, or when the
    /// given parent was destroyed meanwhile (the key is then released at once).
    /// </summary>
    public void Instantiate(string url, Action<SceneObject?>? callback, Transform? parent = null, bool instantiateInWorldSpace = false, ResReleaseType releaseType = ResReleaseType.AutoRelease)
    {
        RequireUrl(url);
        bool hasParent = parent != null;
        LoadAsset<ObjectTemplate>(url, null, template =>
        {
            if (template == null)
            {
                callback?.Invoke(null);
                return;
            }
            if (hasParent && !parent.IsAlive())
            {
                ReleaseAssetByUrl(url);
                callback?.Invoke(null);
                return;
            }
            SceneObject copy = PrepareCopy(template, url, parent, instantiateInWorldSpace);
            callback?.Invoke(copy);
        }, releaseType);
    }

    /// <summary>
    /// Awaitable copy (none when the load failed). With <paramref name="lockScreen"/> the input is locked
    /// until the copy arrives; the lock's own timer gives it back once more after <see cref="LOCK_SCREEN_TIME"/>.
    /// A parent destroyed meanwhile cancels the task without resuming its awaiter.
    /// </summary>
    public GTask<SceneObject?> InstantiateAsync(string url, Transform? parent = null, bool instantiateInWorldSpace = false, bool lockScreen = false, ResReleaseType releaseType = ResReleaseType.AutoRelease)
    {
        var source = new GAsync<SceneObject?>();
        if (lockScreen) ScreenLock.Instance?.LockUI(LOCK_SCREEN_TIME);
        bool hasParent = parent != null;
        Instantiate(url, copy =>
        {
            if (hasParent && !parent.IsAlive())
            {
                source.SetCanceled(false);
                return;
            }
            source.SetResult(copy);
            if (lockScreen) ScreenLock.Instance?.UnlockUI();
        }, parent, instantiateInWorldSpace, releaseType);
        return source.task;
    }

    static SceneObject PrepareCopy(ObjectTemplate template, string url, Transform? parent, bool instantiateInWorldSpace)
    {
        SceneObject copy = Instantiate(template);
        if (!copy.activeSelf)
        {
            copy.SetActive(true);
            copy.SetActive(false);
        }
        VornAssetRefComponent.Assign(url, typeof(ObjectTemplate), copy);
        ClassBindMgr.DoBindObj(copy);
        if (parent.IsAlive()) copy.transform.SetParent(parent, instantiateInWorldSpace);
        return copy;
    }
}
