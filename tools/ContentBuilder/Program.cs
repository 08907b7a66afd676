using Tools.ContentBuilder;

// Writes the shipped content; see ContentOutput for what goes where.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: ContentBuilder OUTPUT_FOLDER LANGUAGE_ERROR_CODE_FOLDER");
    return 2;
}
ContentOutput.Write(Path.GetFullPath(args[0]), args[1]);
Console.WriteLine("Content written to " + Path.GetFullPath(args[0]));
return 0;
