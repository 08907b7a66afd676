namespace Tools.CscProtoGen;

/// <summary>A schema as the generator reads it: the package and its messages, in file order.</summary>
public sealed record ProtoSchema(string Package, IReadOnlyList<ProtoMessage> Messages);

/// <summary>One message: its name, the comment lines above it and its fields in ascending number.</summary>
public sealed record ProtoMessage(string Name, IReadOnlyList<string> Comment, IReadOnlyList<ProtoField> Fields);

/// <summary>One field: its name, number, type (a scalar's proto name or a message's name) and whether it is a list.</summary>
public sealed record ProtoField(string Name, int Number, string Type, bool Repeated);
