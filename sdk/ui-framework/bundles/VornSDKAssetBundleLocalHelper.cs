using System.Text;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Client.Sdk;

/// <summary>
/// Copies the bundle files packed with the application into the local folder, unless the local
/// version list already has at least the packed version. Every fetch is checked and every file tested
/// against its listed MD5 and size before it is written; on a failure the copy stops with a logged
/// error and calls finish without writing a list, so the next run starts over.
/// </summary>
public class VornSDKAssetBundleLocalHelper
{
    private float _progress;
    private Action<float>? _stepCallback;
    private Action? _finishCallback;
    private byte[] _fileInfoBytes = Array.Empty<byte>();
    private byte[] _md5InfoBytes = Array.Empty<byte>();
    private List<string> _bundleNames = new();
    private int _index;
    private string _fileOutPutPath = "";
    private VornSDKVersionList? _packedList;

    private static string PackedFolder => VornSDKAssetBundleUtility.GetStreamingAssetAssetsFolderPath();

    private static string LocalFolder => VornSDKAssetBundleUtility.GetFileFolder();

    public void Init(Action<float>? step, Action finish)
    {
        _stepCallback = step;
        _finishCallback = finish;
        Fetch(PackedFolder + "/" + VornSDKAssetBundleUtility.assetsFile, manifest =>
        {
            _fileInfoBytes = manifest;
            Fetch(PackedFolder + "/" + VornSDKAssetBundleUtility.md5sFile, OnPackedList);
        });
    }

    private void OnPackedList(byte[] bytes)
    {
        _md5InfoBytes = bytes;
        _packedList = VornSDKVersionList.TryParse(bytes, out string error);
        if (_packedList == null)
        {
            Fail(error);
            return;
        }
        string localList = LocalFolder + "/" + VornSDKAssetBundleUtility.md5sFile;
        VornSDKVersionList? local = File.Exists(localList) ? VornSDKVersionList.TryParse(File.ReadAllBytes(localList), out _) : null;
        if (local != null && local.Version >= _packedList.Version)
        {
            _finishCallback.Execute();
            return;
        }
        if (Directory.Exists(LocalFolder)) Directory.Delete(LocalFolder, true);
        if (_fileInfoBytes.Length == 0)
        {
            _finishCallback.Execute();
            return;
        }
        try
        {
            _bundleNames = JObject.Parse(Encoding.UTF8.GetString(_fileInfoBytes)).Properties().Select(static p => p.Name).ToList();
        }
        catch (JsonException e)
        {
            Fail("res.json is not a JSON object: " + e.Message);
            return;
        }
        _index = 0;
        CopyNext();
    }

    private void CopyNext()
    {
        while (true)
        {
            _progress = _bundleNames.Count == 0 ? 0f : (float)_index / _bundleNames.Count;
            if (_index >= _bundleNames.Count)
            {
                WriteLists();
                return;
            }
            if (_bundleNames[_index].Length == 0)
            {
                _index++;
                continue;
            }
            break;
        }
        string name = _bundleNames[_index];
        string? target = VornSDKVersionList.IsPlainRelativePath(name) && !name.Contains('/') ? VornSDKVersionList.PathInside(LocalFolder, name) : null;
        if (target == null)
        {
            Fail("res.json: the bundle name \"" + name + "\" is not a plain file name");
            return;
        }
        if (!_packedList!.TryFind(name, out VornSDKVersionList.Entry listed))
        {
            Fail("md5s.json does not list the bundle " + name);
            return;
        }
        _fileOutPutPath = target;
        Directory.CreateDirectory(LocalFolder);
        Fetch(PackedFolder + "/" + VornSDKAssetBundleUtility.fileFolderName + "/" + name, bytes =>
        {
            string? mismatch = VerifiedFile.Mismatch(bytes, listed);
            if (mismatch != null)
            {
                Fail(mismatch);
                return;
            }
            _index++;
            VerifiedFile.Write(_fileOutPutPath, bytes);
            _stepCallback.Execute(_progress);
            CopyNext();
        });
    }

    private void WriteLists()
    {
        VerifiedFile.Write(LocalFolder + "/" + VornSDKAssetBundleUtility.assetsFile, _fileInfoBytes);
        VerifiedFile.Write(LocalFolder + "/" + VornSDKAssetBundleUtility.md5sFile, _md5InfoBytes);
        _finishCallback.Execute();
    }

    private void Fetch(string url, Action<byte[]> onBytes) => VornSDKWWWLoader.Instance.Startload(url, request =>
    {
        if (request.result != WebRequestResult.Success)
        {
            Fail("Cannot fetch " + url + ": " + request.error);
            return;
        }
        onBytes(request.downloadHandler?.data ?? Array.Empty<byte>());
    });

    private void Fail(string error)
    {
        Log.Error("[VornSDKAssetBundleLocalHelper] " + error);
        _finishCallback.Execute();
    }
}
