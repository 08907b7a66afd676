using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// Fields of an HTML form, in the order added. Text fields alone are sent URL-encoded
/// ("application/x-www-form-urlencoded"); once binary data is added, the form goes as
/// "multipart/form-data".
/// </summary>
public sealed class WebForm
{
    readonly List<(string Name, byte[] Value, string? FileName, string? MimeType, bool IsText)> _fields = new();
    string? _boundary;

    public void AddField(string fieldName, string value)
    {
        ArgumentNullException.ThrowIfNull(fieldName);
        _fields.Add((fieldName, Encoding.UTF8.GetBytes(value ?? ""), null, null, true));
    }

    public void AddField(string fieldName, int value) => AddField(fieldName, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Adds a file field; it makes the form multipart.</summary>
    public void AddBinaryData(string fieldName, byte[] contents, string? fileName = null, string? mimeType = null)
    {
        ArgumentNullException.ThrowIfNull(fieldName);
        ArgumentNullException.ThrowIfNull(contents);
        _fields.Add((fieldName, contents, fileName ?? fieldName + ".dat", mimeType ?? "application/octet-stream", false));
    }

    bool IsMultipart
    {
        get
        {
            foreach (var f in _fields)
                if (!f.IsText) return true;
            return false;
        }
    }

    /// <summary>The content type the encoded form is sent with.</summary>
    public string contentType => IsMultipart ? $"multipart/form-data; boundary={Boundary}" : "application/x-www-form-urlencoded";

    /// <summary>The request headers the form needs (its content type).</summary>
    public Dictionary<string, string> headers => new(StringComparer.OrdinalIgnoreCase) { ["Content-Type"] = contentType };

    /// <summary>The encoded body.</summary>
    public byte[] data => IsMultipart ? EncodeMultipart() : EncodeUrl();

    string Boundary => _boundary ??= Convert.ToHexString(RandomNumberGenerator.GetBytes(20));

    byte[] EncodeUrl()
    {
        var text = new StringBuilder();
        foreach (var f in _fields)
        {
            if (text.Length > 0) text.Append('&');
            text.Append(WebUtility.UrlEncode(f.Name)).Append('=').Append(WebUtility.UrlEncode(Encoding.UTF8.GetString(f.Value)));
        }
        return Encoding.ASCII.GetBytes(text.ToString());
    }

    byte[] EncodeMultipart()
    {
        using var body = new MemoryStream();
        foreach (var f in _fields)
        {
            var head = new StringBuilder();
            head.Append("--").Append(Boundary).Append("\r\n");
            head.Append("Content-Disposition: form-data; name=\"").Append(Quoted(f.Name)).Append('"');
            if (!f.IsText) head.Append("; filename=\"").Append(Quoted(f.FileName!)).Append('"');
            head.Append("\r\n");
            head.Append("Content-Type: ").Append(f.IsText ? "text/plain; charset=utf-8" : Quoted(f.MimeType!)).Append("\r\n\r\n");
            body.Write(Encoding.UTF8.GetBytes(head.ToString()));
            body.Write(f.Value);
            body.Write("\r\n"u8);
        }
        body.Write(Encoding.ASCII.GetBytes("--" + Boundary + "--\r\n"));
        return body.ToArray();
    }

    // Names and file names sit inside a quoted header parameter: a quote or a line break in them must
    // not end the parameter or the header.
    static string Quoted(string value) => value.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");
}
