using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Effects;

/// <summary>
/// What both run-time glims share: the copy of the target image that draws with the glim material and,
/// once the material is in, stands in for the hidden target; stopping removes the copy, shows the
/// target again and removes the controller.
/// </summary>
public abstract class ImageGlimBase : Behaviour
{
    protected SceneObject? _glimObj;
    protected Image? _glimImg;
    Image? _hiddenTarget;

    /// <summary>The copy of the target image, while it stands.</summary>
    public Image? glimImage => _glimImg.IsAlive() ? _glimImg : null;

    /// <summary>Enables the target image and lays the copy over it; none when the object has no image.</summary>
    protected Image? MakeCopy(string objectName)
    {
        Image? target = sceneObject.GetComponent<Image>();
        if (target == null) return null;
        _glimImg = GlimCopy.Make(target, objectName, out SceneObject glimObj);
        _glimObj = glimObj;
        return target;
    }

    /// <summary>The copy now draws the sprite with the glim material in the target's place.</summary>
    protected void StandIn(Image target)
    {
        target.enabled = false;
        _hiddenTarget = target;
    }

    public void StopGlim()
    {
        if (!this.IsAlive()) return;
        Teardown();
        Destroy(this);
    }

    protected override void OnDestroy() => Teardown();

    /// <summary>Cancels what the controller still has scheduled.</summary>
    protected virtual void CancelPending() { }

    void Teardown()
    {
        if (_glimImg.IsAlive()) TweenHost.StopByTarget(_glimImg!.material);
        CancelPending();
        // The copy stood in for the image; with the copy gone the image shows itself again.
        if (_hiddenTarget.IsAlive()) _hiddenTarget!.enabled = true;
        _hiddenTarget = null;
        if (_glimImg.IsAlive()) Destroy(_glimImg!);
        if (_glimObj.IsAlive()) Destroy(_glimObj!);
        _glimImg = null;
        _glimObj = null;
    }
}
