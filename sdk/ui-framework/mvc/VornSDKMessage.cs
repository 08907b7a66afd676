namespace Client.Sdk;

/// <summary>A message of a module: a name, an optional body and parameters, and the receivers it goes to.</summary>
public class VornSDKMessage : VornSDKIMessage
{
    /// <summary>Who a module delivers a message to.</summary>
    public enum MessageReciverType
    {
        DEFAULT = 0,
        VIEW = 1,
        CONTROLLER = 2,
        MODEL = 3,
    }

    private readonly string m_name;
    private MessageReciverType m_type;
    private object? m_body;
    private object[]? m_params;

    public VornSDKMessage(string name) : this(name, null, MessageReciverType.DEFAULT) { }

    public VornSDKMessage(string name, object? body) : this(name, body, MessageReciverType.DEFAULT) { }

    public VornSDKMessage(string name, object? body, MessageReciverType type)
    {
        m_name = name;
        m_body = body;
        m_type = type;
    }

    public VornSDKMessage(string name, MessageReciverType type, object[]? paramObjects)
    {
        m_name = name;
        m_type = type;
        m_params = paramObjects;
    }

    public virtual string Name => m_name;

    public virtual object? Body
    {
        get => m_body;
        set => m_body = value;
    }

    public virtual MessageReciverType Type
    {
        get => m_type;
        set => m_type = value;
    }

    public virtual object[]? Params
    {
        get => m_params;
        set => m_params = value;
    }

    public override string ToString() =>
        "Notification Name: " + Name + "\nBody:" + (Body == null ? "null" : Body.ToString()) + "\nType:" + Type;
}
