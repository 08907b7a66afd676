namespace Foundation.Tests;

/// <summary>
/// A listener owner whose handlers are methods, so that a freshly built delegate for the same owner
/// and method equals the one added earlier, as real users remove their handlers.
/// </summary>
public sealed class EventBusListener(string name, List<string> calls)
{
    public void OnEvent() => calls.Add(name);
    public void OnFloat(float value) => calls.Add($"{name}:{value}");
    public void OnInt(int value) => calls.Add($"{name}:{value}");
    public void OnObject(object value) => calls.Add($"{name}:{value}");
    public void OnIntString(int index, string data) => calls.Add($"{name}:{index}:{data}");
    public void OnThree(int a, int b, int c) => calls.Add($"{name}:{a + b + c}");
    public void OnFour(int a, int b, int c, int d) => calls.Add($"{name}:{a + b + c + d}");
    public void Fail() => throw new InvalidOperationException($"{name} broke");
    public void FailInt(int _) => throw new InvalidOperationException($"{name} broke");
    public void FailIntString(int _, string __) => throw new InvalidOperationException($"{name} broke");
    public void FailThree(int _, int __, int ___) => throw new InvalidOperationException($"{name} broke");
    public void FailFour(int _, int __, int ___, int ____) => throw new InvalidOperationException($"{name} broke");
}
