namespace Client.Sdk;

public interface VornSDKIMessage
{
    string Name { get; }
    object? Body { get; set; }
    VornSDKMessage.MessageReciverType Type { get; set; }
    string ToString();
}
