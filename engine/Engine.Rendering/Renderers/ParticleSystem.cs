/*
 * Keeps the particles in a list of structs and steps them from two entry points: Update while
 * playing, and Simulate on demand. Both end in Advance, which ages and moves the live particles,
 * then emits new ones, then moves the clock. Play, Pause, Stop and Clear only set flags or empty
 * the list, and reach child systems through ForEach. Particle positions are in world space, so
 * particles already emitted do not follow the object.
 */
namespace Engine;

/// <summary>
/// Emits particles from its object at a rate, moves and ages them, and hands them to the
/// <see cref="ParticleSystemRenderer"/> on the same object. Playback can be scrubbed with
/// <see cref="Simulate"/>. The same seed gives the same particles.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    const float MaxStep = 1f / 30f;

    readonly List<Particle> _particles = new();
    /// <summary>
    /// Scratch list refilled by CollectChildren before each use; its contents mean nothing between
    /// calls.
    /// </summary>
    readonly List<ParticleSystem> _children = new();
    Random _random = new(0);
    /// <summary>
    /// Particles owed but not yet emitted. The fraction is carried from step to step, so low rates
    /// still emit at short steps.
    /// </summary>
    float _emitDebt;
    bool _awoken;

    public ParticleSystemMainModule main { get; } = new();
    public ParticleSystemEmissionModule emission { get; } = new();
    public uint randomSeed { get; set; }

    /// <summary>Playback position in seconds, within the duration for a looping system.</summary>
    public float time { get; set; }
    public bool isPlaying { get; private set; }
    public bool isPaused { get; private set; }
    public bool isEmitting { get; private set; }
    /// <summary>
    /// A finite system that ran out clears isPlaying without setting isPaused, so it counts as
    /// stopped too and the next Play begins from zero.
    /// </summary>
    public bool isStopped => !isPlaying && !isPaused;
    public int particleCount => _particles.Count;

    /// <summary>Live particles, for the renderer.</summary>
    public IReadOnlyList<Particle> particles => _particles;

    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static s =>
        {
            // Only a stopped system rewinds and reseeds; a paused one goes on from its time and
            // its place in the random sequence.
            if (s.isStopped) { s.time = 0f; s._random = new Random((int)s.randomSeed); }
            s.isPlaying = true; s.isPaused = false; s.isEmitting = true;
        });
    }

    public void Pause(bool withChildren = true) => ForEach(withChildren, static s => { if (s.isPlaying) { s.isPlaying = false; s.isPaused = true; } });

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
            ForEach(withChildren, static s => { s.StopNow(); s._particles.Clear(); });
        else
            ForEach(withChildren, static s => s.StopNow());
    }

    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s._particles.Clear());

    /// <summary>Advances by <paramref name="t"/> seconds at once (from the start when <paramref name="restart"/>), leaving the system paused.</summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        ForEach(withChildren, s =>
        {
            // Clearing the particles, clock, debt and random sequence together makes a restarted
            // run repeatable for the same seed, settings and steps.
            if (restart)
            {
                s._particles.Clear();
                s.time = 0f;
                s._emitDebt = 0f;
                s._random = new Random((int)s.randomSeed);
            }
            s.isEmitting = true;
            float remaining = t;
            while (remaining > 0f)
            {
                // Fixed steps are capped at MaxStep and the last takes what is left: 0.05 s runs
                // as about 0.033 and 0.017. Without them, all of t is one step.
                float step = fixedTimeStep ? MathF.Min(MaxStep, remaining) : remaining;
                s.Advance(step);
                remaining -= step;
            }
            s.isPlaying = false;
            s.isPaused = true;
        });
    }

    public bool IsAlive(bool withChildren = true)
    {
        // Particles left in the list count as alive even when the system is paused or stopped.
        if (isPlaying || _particles.Count > 0) return true;
        if (!withChildren) return false;
        CollectChildren();
        foreach (ParticleSystem c in _children) if (c != this && (c.isPlaying || c.particleCount > 0)) return true;
        return false;
    }

    protected override void Start()
    {
        // Starts this system alone, since a child system has its own Start and its own playOnAwake
        // setting.
        if (!_awoken && main.playOnAwake) Play(false);
        _awoken = true;
    }

    protected override void Update()
    {
        if (isPlaying) Advance(Time.deltaTime * main.simulationSpeed);
    }

    void Advance(float dt)
    {
        if (dt <= 0f) return;
        // Runs backwards so that RemoveAt shifts only entries already handled.
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            Particle p = _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) { _particles.RemoveAt(i); continue; }
            p.velocity += Vector3.down * (9.81f * main.gravityModifier * dt);
            p.position += p.velocity * dt;
            // Particle is a struct, so p is a copy and its changes are lost unless written back.
            _particles[i] = p;
        }
        if (isEmitting && emission.enabled)
        {
            _emitDebt += emission.rateOverTime * dt;
            // At 10 per second a step of 0.25 s adds 2.5: two particles come out and 0.5 waits for
            // the next step. They are added after the ageing loop, so they begin at age 0 and
            // first move in the next step.
            while (_emitDebt >= 1f) { _emitDebt -= 1f; Emit(); }
        }
        time += dt;
        if (time >= main.duration)
        {
            // Looping keeps the overshoot, so 5.02 with a duration of 5 becomes 0.02. Otherwise
            // time is held at the duration and later steps come back here until the last particle
            // has aged out, which ends playback.
            if (main.loop) time -= main.duration;
            else { time = main.duration; isEmitting = false; if (_particles.Count == 0) isPlaying = false; }
        }
    }

    void Emit()
    {
        // The debt is already paid when the cap turns a particle away, so no burst follows once
        // there is room.
        if (_particles.Count >= main.maxParticles) return;
        // Sideways parts lie between -0.5 and 0.5 against 1 upwards, giving directions within
        // about 35 degrees of the object's up axis once rotated.
        var direction = new Vector3((float)_random.NextDouble() - 0.5f, 1f, (float)_random.NextDouble() - 0.5f).normalized;
        _particles.Add(new Particle
        {
            position = transform.position,
            velocity = transform.rotation * direction * main.startSpeed,
            lifetime = main.startLifetime,
            size = main.startSize,
            color = main.startColor,
        });
    }

    void StopNow() { isPlaying = false; isPaused = false; isEmitting = false; }

    void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren) { action(this); return; }
        CollectChildren();
        foreach (ParticleSystem s in _children) action(s);
    }

    void CollectChildren()
    {
        _children.Clear();
        sceneObject.GetComponentsInChildren(true, _children);
    }

    public struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public float age;
        public float lifetime;
        public float size;
        public Color color;
    }
}
