namespace Client.Boot;

/// <summary>A record of a fetched file; the download path given to it is not kept. Nothing in the client uses it.</summary>
public sealed class HotfixFileItem
{
    public HotfixFileItem(string name, long size, string md5, string downloadPath, string savePath)
    {
        Name = name;
        Size = size;
        Md5 = md5;
        SavePath = savePath;
    }

    public string Name { get; set; }
    public long Size { get; set; }
    public string Md5 { get; set; }
    public string SavePath { get; set; }
}
