using Engine;
using Platform.ArEngine;

namespace Client.Effects;

/// <summary>
/// The hit test on the phone maker's AR engine: the screen centre against the frame's planes; each
/// success leaves an anchor at the hit, and only the newest 17 anchors are kept.
/// </summary>
public sealed class ARHitTestHuawei : ARHitTestBase
{
    public const int MaxAnchors = 17;

    /// <summary>The anchors made by successful hits, oldest first.</summary>
    public List<ArAnchor> addedAnchors = new();

    /// <summary>The frame's planes, as the last test found them.</summary>
    public List<ArPlane> newPlanes = new();

    public override bool DoAHitTest()
    {
        Log.Error("DoAHitTest");
        ArSession.Update();
        float x = Screen.width * 0.5f, y = Screen.height * 0.5f;
        ArFrame.GetPlanes(newPlanes, ArTrackableFilter.All);
        IReadOnlyList<ArHitResult> hits = ArFrame.HitTest(x, y);
        if (hits.Count == 0) return false;
        for (int i = 0; i < hits.Count; i++)
        {
            ArHitResult hit = hits[i];
            if (hit.trackable is not ArPlane) continue;
            if (addedAnchors.Count > MaxAnchors - 1)
            {
                addedAnchors[0].Detach();
                addedAnchors.RemoveAt(0);
            }
            ArAnchor anchor = hit.CreateAnchor();
            addedAnchors.Add(anchor);
            ArPose pose = anchor.GetPose();
            if (m_HitTransform.IsAlive())
            {
                m_HitTransform!.position = pose.position;
                m_HitTransform.rotation = pose.rotation;
            }
            return true;
        }
        return false;
    }
}
