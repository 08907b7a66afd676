/*
 * Supplies binding targets with one member for each kind of value the binder must convert, assign
 * or refuse, plus a plain class that cannot be added as a component.
 */
using Engine;

namespace Hotfix.Tests;

/// <summary>Stand-ins for game-code components, registered as the loaded code's types.</summary>
public class BoundTarget : Behaviour
{
    public const int Fixed = 1;
    public readonly int frozen = 0;
    public int count;
    public sbyte small;
    public ulong big;
    public float ratio;
    public decimal money;
    public double precise;
    public string? title;
    public bool flag;
    public EngineObject? target;
    public Marker? marker;
    public AnimationCurve? curve;
    /// <summary>
    /// Starts at -1, a value no test binds, so Awake's copy of count shows whether the fields were
    /// assigned before Awake ran.
    /// </summary>
    public int countSeenAtAwake = -1;

    public string Prop { get; set; } = "";

    protected override void Awake() => countSeenAtAwake = count;
}

public class Marker : Behaviour
{
}

public class NotAComponent
{
}
