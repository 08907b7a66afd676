using Client.Boot;
using Engine;

namespace SG;

/// <summary>
/// Objects made in advance from one template, handed out and taken back hidden under the pool's root.
/// Every new object goes through the class binder, so game-code classes on the template come alive.
/// </summary>
public sealed class Pool
{
    readonly Stack<PoolObject> availableObjStack = new();
    readonly SceneObject? rootObj;
    readonly ObjectTemplate? poolObject;
    readonly PoolInflationType inflationType;
    readonly string poolName = "";
    readonly string pooledName = "";
    int objectsInUse;

    /// <summary>Builds the pool and fills it with one object more than <paramref name="initialCount"/> (at least one); a missing template builds nothing.</summary>
    public Pool(string poolName, ObjectTemplate? poolObjectPrefab, SceneObject rootPoolObj, int initialCount, PoolInflationType type)
    {
        if (poolObjectPrefab == null) return;
        this.poolName = poolName;
        pooledName = poolName.Replace("/", "_");
        inflationType = type;
        rootObj = new SceneObject(poolName + "Pool");
        rootObj.transform.SetParent(rootPoolObj.transform, false);
        poolObject = poolObjectPrefab;
        PopulatePool(Math.Max(initialCount + 1, 1));
    }

    /// <summary>Objects handed out minus objects returned; a second return of one object lowers it again.</summary>
    public int ObjectsInUse => objectsInUse;

    /// <summary>Free objects waiting in the pool.</summary>
    public int AvailableCount => availableObjStack.Count;

    /// <summary>A free object (the pool grows when one or none is left), shown when <paramref name="autoActive"/>; none when it cannot grow.</summary>
    public SceneObject? NextAvailableObject(bool autoActive)
    {
        if (poolObject == null)
        {
            LogNoTemplate();
            return null;
        }
        PoolObject? po = null;
        if (availableObjStack.Count > 1)
        {
            po = availableObjStack.Pop();
        }
        else if (inflationType == PoolInflationType.INCREMENT)
        {
            PopulatePool(1);
            po = availableObjStack.Pop();
        }
        else if (inflationType == PoolInflationType.DOUBLE)
        {
            int n = availableObjStack.Count + Math.Max(objectsInUse, 0);
            if (n >= 1)
            {
                PopulatePool(n);
                po = availableObjStack.Pop();
            }
        }
        if (po == null) return null;
        objectsInUse++;
        po.isPooled = false;
        if (autoActive) po.sceneObject.SetActive(true);
        return po.sceneObject;
    }

    /// <summary>Takes an object back; one of another pool is refused with an error.</summary>
    public void ReturnObjectToPool(PoolObject po)
    {
        if (poolObject == null)
        {
            LogNoTemplate();
            return;
        }
        if (po.poolName != poolName)
        {
            Log.Error(string.Format("Trying to add object to incorrect pool {0} {1}", po.poolName, poolName));
            return;
        }
        objectsInUse--;
        if (!po.isPooled) AddObjectToPool(po);
    }

    /// <summary>The pool's root; destroys nothing.</summary>
    public SceneObject? DeleteRootObject() => rootObj;

    /// <summary>The template; destroys nothing.</summary>
    public ObjectTemplate? DeletePoolObject() => poolObject;

    // A pool built without a template has no root to keep objects under nor anything to make them from.
    void LogNoTemplate() => Log.Error("Pool " + poolName + " has no template; it holds no objects");

    void PopulatePool(int count)
    {
        for (int i = 0; i < count; i++)
        {
            SceneObject obj = EngineObject.Instantiate(poolObject!);
            ClassBindMgr.DoBindObj(obj);
            PoolObject? po = obj.GetComponent<PoolObject>();
            if (po == null)
            {
                po = obj.AddComponent<PoolObject>();
                po.poolName = poolName;
            }
            AddObjectToPool(po);
        }
    }

    void AddObjectToPool(PoolObject po)
    {
        SceneObject obj = po.sceneObject;
        obj.SetActive(false);
        obj.name = pooledName;
        availableObjStack.Push(po);
        po.isPooled = true;
        obj.transform.SetParent(rootObj!.transform, false);
    }
}
