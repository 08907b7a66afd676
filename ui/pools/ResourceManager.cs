using Client.Foundation;
using Client.Resources;
using Engine;

namespace SG;

/// <summary>
/// Named pools of scene objects on the persistent object "ResourceManager", created on first use. A
/// pool's name is also its template's resource path. Main thread only; asynchronous set-ups interleave
/// only at their awaits.
/// </summary>
public sealed class ResourceManager : Behaviour
{
    static ResourceManager? mInstance;

    readonly Dictionary<string, Pool> poolDict = new();

    static ResourceManager() => EngineHost.ProcessReset += () => mInstance = null;

    public static ResourceManager Instance
    {
        get
        {
            if (mInstance.IsAlive()) return mInstance!;
            var obj = new SceneObject("ResourceManager");
            DontDestroyOnLoad(obj);
            mInstance = obj.AddComponent<ResourceManager>();
            return mInstance;
        }
    }

    /// <summary>True when a pool of that name exists afterwards; false after an error, or when the template cannot be loaded (nothing is registered then).</summary>
    public async GTask<bool> InitPool(string poolName, int size, PoolInflationType type = PoolInflationType.DOUBLE)
    {
        try
        {
            if (poolDict.ContainsKey(poolName)) return true;
            ObjectTemplate? template = (await VornResources.LoadAssetAsync<ObjectTemplate>(poolName, null, ResReleaseType.AutoRelease)).result;
            if (poolDict.ContainsKey(poolName)) return true;
            if (!template.IsAlive()) return false;
            poolDict[poolName] = new Pool(poolName, template, sceneObject, size, type);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return false;
        }
    }

    /// <summary>A pooled object or none; with <paramref name="autoCreate"/> above 0 a missing pool is first set up with that size, growing one at a time.</summary>
    public async GTask<SceneObject?> GetObjectFromPool(string poolName, bool autoActive = true, int autoCreate = 0)
    {
        if (!poolDict.ContainsKey(poolName) && autoCreate > 0)
            await InitPool(poolName, autoCreate, PoolInflationType.INCREMENT);
        return poolDict.TryGetValue(poolName, out Pool? pool) ? pool.NextAvailableObject(autoActive) : null;
    }

    /// <summary>A pooled object or none, at once; never sets up a pool.</summary>
    public SceneObject? GetObjectFromPoolSync(string poolName, bool autoActive = true, int autoCreate = 0)
        => poolDict.TryGetValue(poolName, out Pool? pool) ? pool.NextAvailableObject(autoActive) : null;

    /// <summary>Gives the object back to the pool its marker names; objects without a marker or pool are left alone.</summary>
    public void ReturnObjectToPool(SceneObject? go)
    {
        PoolObject? po = go.IsAlive() ? go!.GetComponent<PoolObject>() : null;
        if (po == null) return;
        if (poolDict.TryGetValue(po.poolName, out Pool? pool)) pool.ReturnObjectToPool(po);
    }

    /// <summary>Hides the object, detaches it to the scene's root and gives it back.</summary>
    public void ReturnTransformToPool(Transform? t)
    {
        if (!t.IsAlive()) return;
        t!.sceneObject.SetActive(false);
        t.SetParent(null, false);
        ReturnObjectToPool(t.sceneObject);
    }

    /// <summary>Destroys the pool's root with its free objects and forgets the pool; objects in use stay.</summary>
    public void DeletePool(string poolName)
    {
        if (!poolDict.TryGetValue(poolName, out Pool? pool)) return;
        SceneObject? root = pool.DeleteRootObject();
        if (root.IsAlive()) Destroy(root);
        poolDict.Remove(poolName);
        VornResources.ReleaseAsset(poolName);
    }

    /// <summary>The pool of that name, or none.</summary>
    public Pool? GetPool(string poolName) => poolDict.TryGetValue(poolName, out Pool? pool) ? pool : null;
}
