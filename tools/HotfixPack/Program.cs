using Tools.HotfixPack;

if (args.Length != 3)
{
    Console.Error.WriteLine("usage: HotfixPack BUILD1.dll BUILD2.dll OUTPUT_FOLDER");
    return 2;
}
HotfixPackage.Write(File.ReadAllBytes(args[0]), File.ReadAllBytes(args[1]), args[2]);
return 0;
