using Engine;

namespace Client.Content.Match;

/// <summary>The spectator groups' clips under the names the audience asks for: idle sways and cheers of fixed lengths.</summary>
internal static class SpectatorClips
{
    public static readonly string[] Names = ["SubAnim101", "SubAnim201", "SubAnim301", "SubAnim302", "SubAnim303", "SubAnim401", "SubAnim402", "SubAnim403"];

    /// <summary>Idle clips ("SubAnim1..", "SubAnim2..") last 2 s; cheers 1.5 s, jumping higher with the first digit 3.</summary>
    public static AnimationClip Make(string name)
    {
        bool cheer = name[7] is '3' or '4';
        float length = cheer ? 1.5f : 2f;
        float lift = cheer ? (name[7] == '3' ? 0.5f : 0.3f) : 0.05f;
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(length * 0.25f, lift), new Keyframe(length * 0.5f, 0f), new Keyframe(length * 0.75f, lift), new Keyframe(length, 0f));
        var clip = new AnimationClip(name) { length = length, wrapMode = WrapMode.Once };
        // Bound to the group's own transform: a child path would be looked up by name on every sample.
        clip.SetCurve("", typeof(Transform), "localPosition.y", curve);
        return clip;
    }
}
