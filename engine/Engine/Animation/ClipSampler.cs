namespace Engine;

/// <summary>
/// Advances an <see cref="AnimationState"/> on an animated object: sets the bound members from the
/// curves and calls the events whose times playback passed (an event at the start fires when playback
/// starts; each event fires once per pass through it).
/// </summary>
internal static class ClipSampler
{
    const int MaxCyclesPerStep = 64;

    /// <summary>Moves the state on by <paramref name="deltaTime"/>; false once a clip that plays once has ended.</summary>
    public static bool Step(AnimationState state, SceneObject root, float deltaTime)
    {
        float length = state.length;
        WrapMode wrap = state.EffectiveWrap;
        float from = state.time;
        float to = from + deltaTime * state.speed;
        bool includeFrom = state.StartPending;
        state.StartPending = false;

        if (wrap is WrapMode.Loop or WrapMode.PingPong && length > 0f)
        {
            FireCycled(state, root, from, to, includeFrom, wrap == WrapMode.PingPong);
            state.time = to;
            Sample(state, root, wrap == WrapMode.PingPong ? Mathf.PingPong(to, length) : Mathf.Repeat(to, length));
            return true;
        }

        float end = MathF.Min(to, length);
        FireWindow(state, root, from, end, includeFrom, 0f);
        state.time = end;
        Sample(state, root, end);
        return to < length || wrap == WrapMode.ClampForever;
    }

    public static void Sample(AnimationState state, SceneObject root, float clipTime)
    {
        IReadOnlyList<AnimationBinding> bindings = state.clip.bindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            AnimationBinding b = bindings[i];
            Transform? at = b.path.Length == 0 ? root.transform : root.transform.Find(b.path);
            if (at == null) continue;
            Component? target = at.sceneObject.GetComponent(b.type);
            if (target != null) b.Setter(target, b.curve.Evaluate(clipTime));
        }
    }

    // Over a looping clip an event sits at e + k·length; over a ping-pong one at e and 2·length − e in
    // every cycle of twice the length.
    static void FireCycled(AnimationState state, SceneObject root, float from, float to, bool includeFrom, bool pingPong)
    {
        float length = state.length;
        float period = pingPong ? 2f * length : length;
        int firstCycle = (int)MathF.Floor(from / period);
        int lastCycle = Math.Min((int)MathF.Floor(to / period), firstCycle + MaxCyclesPerStep);
        for (int cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            float offset = cycle * period;
            FireWindow(state, root, from, to, includeFrom, offset);
            if (pingPong) FireMirrored(state, root, from, to, includeFrom, offset, length);
        }
    }

    static void FireWindow(AnimationState state, SceneObject root, float from, float to, bool includeFrom, float offset)
    {
        IReadOnlyList<AnimationEvent> events = state.clip.EventList;
        for (int i = 0; i < events.Count; i++)
        {
            AnimationEvent e = events[i];
            float at = e.time + offset;
            if ((at > from || (includeFrom && at == from)) && at <= to) Fire(root, e);
        }
    }

    static void FireMirrored(AnimationState state, SceneObject root, float from, float to, bool includeFrom, float offset, float length)
    {
        IReadOnlyList<AnimationEvent> events = state.clip.EventList;
        for (int i = 0; i < events.Count; i++)
        {
            AnimationEvent e = events[i];
            if (e.time <= 0f || e.time >= length) continue;
            float at = offset + 2f * length - e.time;
            if ((at > from || (includeFrom && at == from)) && at <= to) Fire(root, e);
        }
    }

    static void Fire(SceneObject root, AnimationEvent e)
    {
        if (e.functionName.Length > 0) root.SendMessage(e.functionName, e.intParameter);
    }
}
