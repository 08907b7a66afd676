using Tools.CscProtoGen;

// Writes the message classes of a schema into a folder: CscProtoGen SCHEMA.proto FOLDER. Files of an
// earlier run whose message has left the schema are deleted; hand-written files are left alone.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: CscProtoGen SCHEMA.proto FOLDER");
    return 2;
}
string schemaPath = args[0], folder = args[1];
IReadOnlyList<GeneratedFile> files;
try
{
    files = ProtocolGenerator.Generate(File.ReadAllText(schemaPath), Path.GetFileName(schemaPath));
}
catch (SchemaException e)
{
    Console.Error.WriteLine($"{schemaPath}: {e.Message}");
    return 1;
}
Directory.CreateDirectory(folder);
var written = files.Select(f => f.Name).ToHashSet();
foreach (string stale in Directory.GetFiles(folder, "*.cs"))
    if (!written.Contains(Path.GetFileName(stale)) && File.ReadLines(stale).FirstOrDefault()?.StartsWith(ProtocolGenerator.Marker, StringComparison.Ordinal) == true)
        File.Delete(stale);
foreach (GeneratedFile file in files)
{
    string path = Path.Combine(folder, file.Name);
    if (!File.Exists(path) || File.ReadAllText(path) != file.Text) File.WriteAllText(path, file.Text);
}
Console.WriteLine($"{files.Count} message classes in {folder}");
return 0;
