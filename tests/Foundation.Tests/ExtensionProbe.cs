using Engine;

namespace Foundation.Tests;

/// <summary>A component with no behaviour of its own, to be found and added.</summary>
public sealed class ExtensionProbe : Behaviour;
