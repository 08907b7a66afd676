/*
 * Gathers helpers for live scene objects: portraits with a fallback sprite, sibling order, child
 * walks, screen measures, link texts, and number and blink animations. The number tweens let
 * VornSDKGo change a TweenTarget's textGo, and each update writes that value to the Text.
 * BlinkGameObject instead chains delayed calls on VornSDKClientTimer. Both go on using the object
 * they were given through callbacks.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Sdk;

public static partial class VornSDKUtil
{
    /// <summary>
    /// Height over width, the screen ratio at which GetAdapteFov returns its input unchanged.
    /// </summary>
    const float DesignAspect = 0.5622189f;

    public static void SetQORHeadImg(Image img, int N) =>
        img.sprite = VornSDKMVCResourceManager.Load<Sprite>("players/QorHead/" + N.ToString(CultureInfo.InvariantCulture))
                     ?? VornSDKMVCResourceManager.Load<Sprite>("UI/Player");

    public static void SetBodyImg(Image img, int N)
    {
        img.sprite = VornSDKMVCResourceManager.Load<Sprite>("players/body/" + N.ToString(CultureInfo.InvariantCulture))
                     ?? VornSDKMVCResourceManager.Load<Sprite>("UI/playRose");
        // Must follow the assignment, since the size is taken from the current sprite.
        img.SetNativeSize();
    }

    /// <summary>The fourth "_"-separated part of the id as a number; a shorter id or a part that is no number is an error.</summary>
    public static int SplitYMIDforTeamID(string YMID)
    {
        string[] parts = YMID.Split('_');
        if (parts.Length < 4) throw new FormatException("The id has no team part: " + YMID);
        // For "a_b_c_12" the result is 12; parts after the fourth are ignored.
        return int.Parse(parts[3], NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    public static void ExchangeSiblingIndex(Transform tran1, Transform tran2)
    {
        // Read first because the next line changes it. With siblings at 1 and 3, tran1 moves to 3,
        // which shifts tran2 to 2, and tran2 then moves to 1.
        int index = tran1.GetSiblingIndex();
        tran1.SetSiblingIndex(tran2.GetSiblingIndex());
        tran2.SetSiblingIndex(index);
    }

    public static void SetMaxSiblingIndex(Transform tran)
    {
        if (tran.parent == null) return;
        tran.SetSiblingIndex(tran.parent.childCount);
    }

    /// <summary>Calls <paramref name="handle"/> with each child's parent and the child, depth first when <paramref name="deep"/>.</summary>
    public static void EachChildren(Transform parent, Action<SceneObject, SceneObject> handle, bool deep)
    {
        // The loop goes by live index, so the handle must not remove or reorder this parent's
        // children, or siblings would be skipped or visited twice.
        for (int i = 0; i < parent.childCount; i++)
        {
            Transform child = parent.GetChild(i);
            handle(parent.sceneObject, child.sceneObject);
            if (deep) EachChildren(child, handle, true);
        }
    }

    public static Sprite TextureToSprite(Texture2D tex) => Sprite.Create(tex, new Rect(0f, 0f, tex.width, tex.height), Vector2.zero);

    public static (float scaleFactor, float width, float height) GetCanvasSize(Canvas canvas)
    {
        float scale = canvas.scaleFactor;
        // Turns screen pixels into canvas units: 1920 pixels at scale 2 are 960 units.
        return (scale, Screen.width / scale, Screen.height / scale);
    }

    public static float GetAdapteFov(float designFov)
    {
        double half = designFov / 2f * Mathf.Deg2Rad;
        // Scales the tangent of the half angle, not the angle itself, by the screen's ratio over
        // DesignAspect. At twice that ratio, 60 degrees becomes about 98. The cast to double keeps
        // height / width from being an integer division.
        return (float)(2.0 * Math.Atan(Math.Tan(half) * ((double)Screen.height / Screen.width) / DesignAspect) * Mathf.Rad2Deg);
    }

    public static bool IsPointerOverUIObject()
    {
        EventSystem? system = EventSystem.current;
        if (system == null) return false;
        var data = new PointerEventData(system) { position = new Vector2(Input.mousePosition.x, Input.mousePosition.y) };
        var results = new List<RaycastResult>();
        system.RaycastAll(data, results);
        return results.Count > 0;
    }

    /// <summary>
    /// Each component is drawn separately, from 0 up to but not including dist when dist is
    /// positive.
    /// </summary>
    public static Vector3 randomRotation(float dist) =>
        new(Random.Shared.NextSingle() * dist, Random.Shared.NextSingle() * dist, Random.Shared.NextSingle() * dist);

    /// <summary>Underlines a text with a copy of itself made of underscores and makes the text a button.</summary>
    public static void CreateLinkTextBtn(Text? text, Action onClickBtn)
    {
        if (text == null) return;
        // Copied before the Button is added below, so the underline does not get a button of its
        // own.
        SceneObject copy = EngineObject.Instantiate(text.sceneObject, text.transform, false);
        copy.name = "Underline";
        var rect = (RectTransform)copy.transform;
        // Anchors on opposite corners with zero offsets stretch the copy over the text's whole
        // rectangle.
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.offsetMin = Vector2.zero;
        rect.offsetMax = Vector2.zero;
        rect.anchoredPosition = Vector2.zero;
        Text underline = copy.GetComponent<Text>()!;
        underline.text = "_";
        float underscoreWidth = underline.preferredWidth, textWidth = text.preferredWidth;
        Log.Info("underline width " + underscoreWidth + ", text width " + textWidth);
        // A text 100 wide with underscores 12 wide gives 8.33, so 8 underscores; for 0 or 1 the
        // single one set above stays.
        int n = (int)Math.Round(textWidth / underscoreWidth, MidpointRounding.ToEven);
        Log.Info("underscores " + n);
        if (n > 1) underline.text = new string('_', n);
        text.sceneObject.AddComponent<Button>().onClick.AddListener(onClickBtn);
    }

    public static void TweenTextFromNumtoNum(Text txt, float time, int fromNum, int toNum, bool IsAddUnit)
    {
        var target = new TweenTarget { textGo = fromNum };
        // The callback reads textGo at each update, so the text follows the tween; ToMoneyStr adds
        // the unit when IsAddUnit is set.
        VornSDKGo.to(target, time, new TweenConfig().intProp(nameof(TweenTarget.textGo), toNum).SetEaseType(EaseType.ExpoOut)
            .OnUpdate(_ => txt.text = IsAddUnit ? ToMoneyStr(target.textGo) : target.textGo.ToString(CultureInfo.InvariantCulture)));
    }

    public static void TweenTextFromNumtoNum2(Text txt, float time, int fromNum, int toNum, string prefix, string suffix)
    {
        var target = new TweenTarget { textGo = fromNum };
        VornSDKGo.to(target, time, new TweenConfig().intProp(nameof(TweenTarget.textGo), toNum).SetEaseType(EaseType.ExpoOut)
            .OnUpdate(_ => txt.text = prefix + target.textGo.ToString(CultureInfo.InvariantCulture) + suffix));
    }

    /// <summary>Toggles the object 2 × count times, totalTime / count seconds apart, on the client timer's delayed calls; then the callback.</summary>
    public static void BlinkGameObject(SceneObject obj, float totalTime, int count, Action? completeCallback)
    {
        // Neither this early return nor the one for a missing timer invokes completeCallback.
        if (count <= 0) return;
        VornSDKClientTimer? timer = VornSDKClientTimer.Instance;
        if (timer == null) return;
        // With totalTime 1.5 and count 3 the step is 0.5, and six toggles follow, the last about 3
        // seconds after the call.
        float step = totalTime / count;
        void Next(int left) => timer.DelayCall(() =>
        {
            // The number of toggles is even, so the object ends as it began if its parents stay
            // active and nothing else switches it.
            obj.SetActive(!obj.activeInHierarchy);
            if (left > 1) Next(left - 1);
            else completeCallback?.Invoke();
        }, step);
        Next(2 * count);
    }

    public static List<T> RemoveAllNullElement<T>(List<T> list)
    {
        // Changes the caller's list in place and returns that same list; with a non-nullable value
        // type nothing is removed.
        list.RemoveAll(static item => item is null);
        return list;
    }

    public static void Vibrate() { }
}
