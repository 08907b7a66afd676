namespace Client.Network;

/// <summary>A message that can be told it failed to start, so that its caller hears of it.</summary>
internal interface IHttpMessageFailure
{
    void Fail(string text);
}
