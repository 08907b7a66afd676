namespace CustomerService.Tests.Form;

/// <summary>The form's tests drive the process-wide engine host, the native bridge and the settings, so they run one at a time, apart from every other collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FormCollection
{
    public const string Name = "CentreForm";
}
