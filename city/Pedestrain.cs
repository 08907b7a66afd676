using Engine;

namespace Client.City;

/// <summary>A walker: keeps off both ring roads and alternates between two stance models.</summary>
public sealed class Pedestrain : MovingObject
{
    public MeshRenderer? stance_1, stance_2;
    public bool isStance_1;

    public Pedestrain(SceneObject obj) : base(obj, PedNextRandomDirection)
    {
        isStance_1 = true;
        stance_1 = obj.transform.Find("stance_1")?.sceneObject.GetComponent<MeshRenderer>();
        stance_2 = obj.transform.Find("stance_2")?.sceneObject.GetComponent<MeshRenderer>();
        speed = Random.Next(1, 11) * 0.0003f + 0.003f;
    }

    public override void RegisterObjectToNode(RoadGridNode? node) => node?.pedestrains.Add(this);
    public override void DeregisterObjectToNode(RoadGridNode? node) => node?.pedestrains.Remove(this);

    /// <summary>Shows one stance and hides the other, then swaps them for the next call.</summary>
    public void ChangeStance()
    {
        if (stance_1 != null) stance_1.enabled = isStance_1;
        if (stance_2 != null) stance_2.enabled = !isStance_1;
        isStance_1 = !isStance_1;
    }

    /// <summary>The walkers' chooser: any linked side but the excluded one off the rings; back the way it came when none.</summary>
    public static Dir PedNextRandomDirection(RoadGridNode node, int data)
    {
        int count = 0;
        for (int d = 0; d < 4; d++)
            if (d != data && node.connNodes[d] is { } n && n.speedLimit <= 0.2f) count++;
        if (count == 0) return (Dir)data;
        int r = Random.Next(1, count + 1);
        for (int d = 0; d < 4; d++)
            if (d != data && node.connNodes[d] is { } n && n.speedLimit <= 0.2f && --r == 0) return (Dir)d;
        return (Dir)data;
    }
}
