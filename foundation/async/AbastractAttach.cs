namespace Client.Foundation;

/// <summary>A list of attached sources, in the order of attachment, holding none twice.</summary>
public abstract class AbastractAttach
{
    protected List<IAttachFlow>? _flows;

    /// <summary>0 when nothing was ever attached.</summary>
    public int Count => _flows?.Count ?? 0;

    public void Append(IAttachFlow attachFlow)
    {
        _flows ??= new List<IAttachFlow>();
        if (!_flows.Contains(attachFlow)) _flows.Add(attachFlow);
    }

    public void Remove(IAttachFlow attachFlow) => _flows?.Remove(attachFlow);
}
