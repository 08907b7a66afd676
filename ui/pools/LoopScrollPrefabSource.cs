using Client.Foundation;
using Engine;

namespace SG;

/// <summary>Feeds a recycling scroll list with cells from a pool named by the template's resource path.</summary>
public class LoopScrollPrefabSource
{
    public string prefabName = "";
    public int poolSize = 5;
    bool inited;

    public bool Inited { get => inited; set => inited = value; }

    /// <summary>Sets the pool up once; a false answer lets the next call try again.</summary>
    public virtual async GTask<bool> Init()
    {
        if (inited) return true;
        inited = (await ResourceManager.Instance.InitPool(prefabName, poolSize, PoolInflationType.DOUBLE)).result;
        return inited;
    }

    /// <summary>A shown cell, or none while the pool does not exist.</summary>
    public virtual SceneObject? GetObject() => ResourceManager.Instance.GetObjectFromPoolSync(prefabName, true, 0);

    /// <summary>Lets the cell's components hear "ScrollCellReturn", then gives it back to the pool.</summary>
    public virtual void ReturnObject(Transform go)
    {
        go.sceneObject.SendMessage("ScrollCellReturn");
        ResourceManager.Instance.ReturnObjectToPool(go.sceneObject);
    }
}
