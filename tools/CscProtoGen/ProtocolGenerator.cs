namespace Tools.CscProtoGen;

/// <summary>One file the generator writes: its name in the output folder and its whole text.</summary>
public sealed record GeneratedFile(string Name, string Text);

/// <summary>Turns a schema's text into one class file per message, named after the message.</summary>
public static class ProtocolGenerator
{
    /// <summary>The first line of every file the generator writes, by which its output is told from hand-written files.</summary>
    public const string Marker = "// Written by CscProtoGen from ";

    public static IReadOnlyList<GeneratedFile> Generate(string schemaText, string schemaFile)
    {
        ProtoSchema schema = SchemaReader.Read(schemaText);
        return schema.Messages
            .Select(m => new GeneratedFile(m.Name + ".cs", ClassWriter.Write(schema.Package, schemaFile, m)))
            .ToList();
    }
}
