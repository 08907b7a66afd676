namespace Client.Boot;

/// <summary>One file to fetch; the downloader reads only <see cref="DownloadPath"/> and <see cref="SavePath"/>.</summary>
public interface IDownloadItem
{
    string Name { get; set; }
    long Size { get; set; }
    string Md5 { get; set; }

    /// <summary>The URL to fetch.</summary>
    string DownloadPath { get; set; }

    /// <summary>The full local file path; nothing is saved when it is empty or none.</summary>
    string? SavePath { get; set; }
}
