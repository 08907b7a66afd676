/*
 * Each operation finds one component on the node that a start transform and a path lead to, then
 * changes it or its listeners. When the component is absent or no longer alive the call does
 * nothing and reports nothing, so a mistyped path shows up only as a missing effect. The
 * SceneObject overloads check that the object is alive before they read its transform, then
 * forward to the Transform overloads, where the work is done. A change in behaviour therefore
 * belongs in the Transform overload.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Client.Foundation;

/// <summary>The widget side of the node helpers: texts, images, colours, buttons and toggles.</summary>
public static partial class UIUtil
{
    /// <summary>
    /// A node with a text key shows the key's localised text formatted with the values; any other shows
    /// the first value's text (no value leaves the text as it is).
    /// </summary>
    public static void SetText(Transform? trans, string? path, params object?[]? value)
    {
        // The node is resolved by itself, not through GetComponent with the path, because two
        // components are read from it: the Text to write to and the LanguageKey that decides where
        // the words come from.
        Transform? node = GetTransform(trans, path);
        Text? text = node?.GetComponent<Text>();
        if (!text.IsAlive()) return;
        // A LanguageKey with a null or empty key counts as none, and the first value is shown
        // instead. With a usable key the whole value array goes to the label lookup, and the text
        // is set even when no values were given.
        LanguageKey? languageKey = node!.GetComponent<LanguageKey>();
        if (languageKey.IsAlive() && !string.IsNullOrEmpty(languageKey!.key))
        {
            text!.text = DocmUtil.GetLabelByKey(languageKey.key, value);
            return;
        }
        // Numbers shown on screen always use "." as the decimal point, whatever the device's culture.
        if (value is { Length: > 0 } && value[0] is not null)
            text!.text = Convert.ToString(value[0], CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>
    /// The array is handed on as it is, not wrapped in a second one, so the other overload sees the
    /// same values, or the same null.
    /// </summary>
    public static void SetText(SceneObject? go, string? path, params object?[]? value)
    {
        if (go.IsAlive()) SetText(go!.transform, path, value);
    }

    public static void SetFontSize(Transform? trans, string? path, int fontSize)
    {
        Text? text = GetComponent<Text>(trans, path);
        if (text.IsAlive()) text!.fontSize = fontSize;
    }

    public static void SetFontSize(SceneObject? go, string? path, int fontSize)
    {
        if (go.IsAlive()) SetFontSize(go!.transform, path, fontSize);
    }

    /// <summary>
    /// A null sprite is assigned like any other and does not mean "leave the image alone".
    /// </summary>
    public static void SetImage(Transform? trans, string? path, Sprite? sprite)
    {
        Image? image = GetComponent<Image>(trans, path);
        if (image.IsAlive()) image!.sprite = sprite;
    }

    public static void SetImage(SceneObject? go, string? path, Sprite? sprite)
    {
        if (go.IsAlive()) SetImage(go!.transform, path, sprite);
    }

    /// <summary>
    /// SetImage assigns only the sprite, so call this after it when the rectangle should take the
    /// new sprite's size.
    /// </summary>
    public static void ImageSetNativeSize(Transform? trans, string? path)
    {
        Image? image = GetComponent<Image>(trans, path);
        if (image.IsAlive()) image!.SetNativeSize();
    }

    public static void ImageSetNativeSize(SceneObject? go, string? path)
    {
        if (go.IsAlive()) ImageSetNativeSize(go!.transform, path);
    }

    /// <summary>
    /// Asking for Graphic, not Text or Image, lets one method serve any component derived from it.
    /// The alpha is replaced along with the rest; use SetAlpha to change the alpha alone.
    /// </summary>
    public static void SetColor(Transform? trans, string? path, Color color)
    {
        Graphic? graphic = GetComponent<Graphic>(trans, path);
        if (graphic.IsAlive()) graphic!.color = color;
    }

    public static void SetColor(SceneObject? go, string? path, Color color)
    {
        if (go.IsAlive()) SetColor(go!.transform, path, color);
    }

    /// <summary>Sets the alpha of the node's graphic, keeping red, green and blue.</summary>
    public static void SetAlpha(Transform? trans, string? path, float alpha)
    {
        Graphic? graphic = GetComponent<Graphic>(trans, path);
        if (!graphic.IsAlive()) return;
        // The colour is read into a local, changed there and assigned back whole, so the graphic
        // receives it through its color setter.
        Color color = graphic!.color;
        color.a = alpha;
        graphic.color = color;
    }

    public static void SetAlpha(SceneObject? go, string? path, float alpha)
    {
        if (go.IsAlive()) SetAlpha(go!.transform, path, alpha);
    }

    /// <summary>
    /// Earlier listeners are not removed or looked for here, so code that sets up the same node
    /// repeatedly should pair this with a removal.
    /// </summary>
    public static void AddClickListener(Transform? trans, string? path, Action action)
    {
        Button? button = GetComponent<Button>(trans, path);
        if (button.IsAlive()) button!.onClick.AddListener(action);
    }

    public static void AddClickListener(SceneObject? go, string? path, Action action)
    {
        if (go.IsAlive()) AddClickListener(go!.transform, path, action);
    }

    /// <summary>
    /// Pass the delegate that was added: a lambda written out again at this call is a different
    /// delegate, so keep the first one in a variable or use a named method.
    /// </summary>
    public static void RemoveClickListener(Transform? trans, string? path, Action action)
    {
        Button? button = GetComponent<Button>(trans, path);
        if (button.IsAlive()) button!.onClick.RemoveListener(action);
    }

    public static void RemoveClickListener(SceneObject? go, string? path, Action action)
    {
        if (go.IsAlive()) RemoveClickListener(go!.transform, path, action);
    }

    /// <summary>Removes the listeners code added to the node's button; those set in the scene data stay.</summary>
    public static void RemoveAllClickListener(Transform? trans, string? path)
    {
        Button? button = GetComponent<Button>(trans, path);
        if (button.IsAlive()) button!.onClick.RemoveAllListeners();
    }

    public static void RemoveAllClickListener(SceneObject? go, string? path)
    {
        if (go.IsAlive()) RemoveAllClickListener(go!.transform, path);
    }

    /// <summary>
    /// Only a Button is looked for, so a node that carries just a Toggle stays as it was.
    /// </summary>
    public static void SetInteractable(Transform? trans, string? path, bool interactable)
    {
        Button? button = GetComponent<Button>(trans, path);
        if (button.IsAlive()) button!.interactable = interactable;
    }

    public static void SetInteractable(SceneObject? go, string? path, bool interactable)
    {
        if (go.IsAlive()) SetInteractable(go!.transform, path, interactable);
    }

    /// <summary>
    /// This only registers the action and does not call it with the toggle's present state; a
    /// caller that needs its display to match from the start must set that itself.
    /// </summary>
    public static void AddValueChangedListener(Transform? trans, string? path, Action<bool> action)
    {
        Toggle? toggle = GetComponent<Toggle>(trans, path);
        if (toggle.IsAlive()) toggle!.onValueChanged.AddListener(action);
    }

    public static void AddValueChangedListener(SceneObject? go, string? path, Action<bool> action)
    {
        if (go.IsAlive()) AddValueChangedListener(go!.transform, path, action);
    }
}
