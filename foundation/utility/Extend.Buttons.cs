using Engine;
using Engine.UI;

namespace Client.Foundation;

/// <summary>Listeners and the usable or greyed look of buttons.</summary>
public static partial class Extend
{
    /// <summary>Greyed widgets show their colours at half brightness.</summary>
    private const float DisabledBrightness = 0.5f;

    // Main thread only, so the subtree walks share their scratch lists.
    private static readonly List<Text> TextScratch = new();
    private static readonly List<Image> ImageScratch = new();

    /// <summary>
    /// Adds a code listener to <paramref name="unityEvent"/> that calls <paramref name="action"/> when it is set.
    /// The listener plays no sound itself; as a code listener it goes with the event's RemoveAllListeners.
    /// </summary>
    public static void AddListenerWithSFX(this UIEvent? unityEvent, Action? action)
    {
        if (unityEvent == null) throw new ArgumentNullException(null, "unityEvent = null");
        unityEvent.AddListener(() => action.NativeExecute());
    }

    /// <summary>
    /// Makes the button usable or not: its interactable flag, the "Glim" child shown or hidden, and its
    /// own image and "Text" child's label at full or half brightness.
    /// </summary>
    public static void SetButtonWorkState(this Button? btn, bool isWork)
    {
        if (!btn.IsAlive()) return;
        btn!.interactable = isWork;
        UIUtil.GetGameObject(btn.transform, "Glim")?.SetActive(isWork);
        Color tint = Brightness(isWork);
        Image? image = btn.GetComponent<Image>();
        if (image.IsAlive()) image!.color = tint;
        Text? label = UIUtil.GetComponent<Text>(btn.transform, "Text");
        if (label.IsAlive()) label!.color = tint;
    }

    /// <summary>
    /// Sets the interactable flag and gives every label, then every image, of the button's active subtree
    /// (its own object included) full or half brightness.
    /// </summary>
    public static void Interactive(this Button? btn, bool interactable)
    {
        if (!btn.IsAlive()) return;
        btn!.interactable = interactable;
        Color tint = Brightness(interactable);
        TextScratch.Clear();
        btn.sceneObject.GetComponentsInChildren(false, TextScratch);
        foreach (Text text in TextScratch) text.color = tint;
        TextScratch.Clear();
        ImageScratch.Clear();
        btn.sceneObject.GetComponentsInChildren(false, ImageScratch);
        foreach (Image image in ImageScratch) image.color = tint;
        ImageScratch.Clear();
    }

    private static Color Brightness(bool full)
    {
        float x = full ? 1f : DisabledBrightness;
        return new Color(x, x, x, 1f);
    }
}
