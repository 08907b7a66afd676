namespace Client.Foundation;

/// <summary>A plain instance made and dropped only by explicit calls.</summary>
public class TSingletonX<T> where T : new()
{
    static T? ms_instace;

    public static T? Me => ms_instace;

    public static void CreateSingleton() => ms_instace ??= new T();

    public static void DestroySingleton() => ms_instace = default;
}
