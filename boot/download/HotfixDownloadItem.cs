namespace Client.Boot;

/// <summary>The download item of the update steps; name, size and MD5 are bookkeeping only.</summary>
public sealed class HotfixDownloadItem : IDownloadItem
{
    public HotfixDownloadItem(string name, long size, string md5, string downloadPath, string? savePath)
    {
        Name = name;
        Size = size;
        Md5 = md5;
        DownloadPath = downloadPath;
        SavePath = savePath;
    }

    public string Name { get; set; }
    public long Size { get; set; }
    public string Md5 { get; set; }
    public string DownloadPath { get; set; }
    public string? SavePath { get; set; }
}
