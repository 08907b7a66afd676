/*
 * Repeated Step calls wait for the entry's bundles, then fetch the asset in a single call and end
 * the operation as succeeded or failed.
 */
namespace Engine.Content;

/// <summary>Loads one asset by its entry: its bundles open first; the bundles stay open until the load is released.</summary>
internal sealed class AssetLoadOperation : ContentOperation
{
    readonly ContentLocation _entry;
    readonly Type _type;
    readonly BundleUsers _bundles;

    public AssetLoadOperation(ContentLocation entry, Type type) : base($"LoadAsset({entry.PrimaryKey})")
    {
        _entry = entry;
        _type = type;
        _bundles = new BundleUsers(entry);
    }

    /// <summary>
    /// Has no values in between: 0 while the bundles open, 0.9 until the asset is fetched, then 1.
    /// </summary>
    public override float PercentComplete => IsDone ? 1f : _bundles.Open.IsDone ? 0.9f : 0f;

    protected override bool Step(bool block)
    {
        if (!_bundles.Step(block)) return false;
        AssetBundle? bundle = _bundles.Open.Bundle;
        if (_bundles.Open.Status != ContentStatus.Succeeded || bundle == null)
        {
            // A failure also returns true, since true means finished, not succeeded.
            Fail($"its bundle did not open: {_bundles.Open.Error}");
            return true;
        }
        object? asset = AssetTypes.Load(bundle, _entry.InternalId, _type);
        if (asset == null) Fail($"the bundle '{bundle.name}' has no {_type.Name} '{_entry.InternalId}'");
        else Succeed(asset);
        return true;
    }

    /// <summary>
    /// Step keeps the bundles even when it fails, so failed loads need this call too.
    /// </summary>
    protected override void Free() => _bundles.Release();
}
