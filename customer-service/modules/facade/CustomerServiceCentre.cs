namespace Client.CustomerService;

/// <summary>Wires the centre into the client: the facade's calls reach <see cref="VornCSCManager"/> from now on.</summary>
public static class CustomerServiceCentre
{
    public static void Install() => VornCSCManagerWrap.Install(static () => VornCSCManager.Instance);
}
