/*
 * Pairs eight message names with eight typed lists and, on each Update, offers the pairs in order
 * from 1 to 8 to Forward, which passes on those with a name. SendHotfixMessage has an empty body,
 * so the messages end there.
 */
using Engine;

namespace Client.Boot;

/// <summary>Forwards up to eight named messages each frame, each with its whole argument list.</summary>
public class CommonEffectAdaptor : Behaviour
{
    public string methodName1 = "";
    public List<int> intArg = new();
    public string methodName2 = "";
    public List<long> longArg = new();
    public string methodName3 = "";
    public List<float> floatArg = new();
    public string methodName4 = "";
    public List<double> doubleArg = new();
    public string methodName5 = "";
    public List<Color> colorArg = new();
    public string methodName6 = "";
    public List<Vector2> vectorArg2 = new();
    public string methodName7 = "";
    public List<Vector3> vectorArg3 = new();
    public string methodName8 = "";
    public List<Vector4> vectorArg4 = new();

    private Behaviour[]? allAdaptors;
    /// <summary>Handlers by message name; the client fills none.</summary>
    public Dictionary<string, System.Reflection.MethodInfo> methodDic = new();

    /// <summary>The object's script components, gathered on first use.</summary>
    public Behaviour[] AllAdaptors
    {
        get
        {
            // A non-empty result is reused, so components added later do not appear in it; an
            // empty one is searched for again on the next read.
            if (allAdaptors == null || allAdaptors.Length == 0) allAdaptors = GetComponents<Behaviour>();
            return allAdaptors;
        }
    }

    public void SendHotfixMessage(string name, object?[] args) { }

    protected override void Update()
    {
        Forward(methodName1, intArg);
        Forward(methodName2, longArg);
        Forward(methodName3, floatArg);
        Forward(methodName4, doubleArg);
        Forward(methodName5, colorArg);
        Forward(methodName6, vectorArg2);
        Forward(methodName7, vectorArg3);
        Forward(methodName8, vectorArg4);
    }

    private void Forward(string methodName, object list)
    {
        // The list travels as one argument: with 1, 2 and 3 in intArg, args has length 1 and
        // args[0] is the list itself. An empty list is still sent.
        if (!string.IsNullOrEmpty(methodName)) SendHotfixMessage(methodName, [list]);
    }
}
