/*
 * Eases a scroll view to evenly spaced page positions. Update recounts the shown pages, then moves
 * the view a share of the way to targethorizontal unless a drag is on. EndDrag picks that target
 * from the distance moved since startDragX; it runs after a swipe and also when CountPages
 * re-spaces the pages. SetPage sets the target directly.
 */
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Pages on a horizontal scroll view, one shown child of the content per page: after a swipe it picks
/// the previous, the next or the same page and eases the view there. Idle for 0.1 s after creation.
/// </summary>
public class ScrollPage : Behaviour, IBeginDragHandler, IEndDragHandler
{
    ScrollRect? rect;
    readonly List<float> pages = new();
    public int currentPageIndex;
    public float smooting = 4f;
    public float swapAgility = 0.5f;
    public Action? LoadGiftCallBack;
    float targethorizontal;
    public bool isDrag;
    public Action<int, int>? OnPageChanged;
    public Action? OnbeginDrag;
    public Action? OnendDrag;
    public Action? DoPlayAudio;
    float startime;
    readonly float delay = 0.1f;
    float startDragX;
    bool isInit;
    int _playAudioCount;

    /// <summary>Number of page positions.</summary>
    public int PagesCount => pages.Count;

    /// <summary>The normalised position of each page.</summary>
    public IReadOnlyList<float> PagePositions => pages;

    public float TargetHorizontal => targethorizontal;

    public void SetPage(int page, bool isInitState = true)
    {
        // The count must be current before the range check; when it has changed, this call can
        // also run EndDrag and its callbacks before the page asked for is set.
        CountPages();
        if (page < 0 || page >= pages.Count) return;
        if (isInitState && rect != null) rect.horizontalNormalizedPosition = pages[page];
        targethorizontal = pages[page];
        // Taken after any jump, so the distance moved starts again from here.
        startDragX = Position;
        OnPageChanged?.Invoke(pages.Count, page);
        currentPageIndex = page;
        isInit = isInitState;
    }

    public float GetMoveTine() => (startDragX - targethorizontal) / (Time.deltaTime * smooting);

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDrag = true;
        startDragX = Position;
        OnbeginDrag?.Invoke();
    }

    public void OnEndDrag(PointerEventData eventData) => EndDrag();

    float Position => rect != null ? rect.horizontalNormalizedPosition : 0f;

    protected override void Awake()
    {
        rect = GetComponent<ScrollRect>();
        startime = Time.time;
    }

    protected override void Update()
    {
        if (Time.time - startime < delay) return;
        CountPages();
        if (isDrag || pages.Count == 0 || rect == null) return;
        if (isInit)
        {
            rect.horizontalNormalizedPosition = targethorizontal;
            isInit = false;
        }
        else
        {
            float p = Position;
            // The clamp keeps a long frame from overshooting; at 4 and a 0.02 s frame each step
            // covers 8% of what is left.
            rect.horizontalNormalizedPosition = p + (targethorizontal - p) * Mathf.Clamp01(Time.deltaTime * smooting);
        }
    }

    /// <summary>Counts the shown pages; a changed count re-spaces them and runs the end-of-drag step. When every page vanishes the view forgets them and stays still.</summary>
    void CountPages()
    {
        RectTransform? content = rect?.content;
        if (content == null) return;
        int n = 0;
        for (int i = 0; i < content.childCount; i++) if (content.GetChild(i).sceneObject.activeSelf) n++;
        if (n == pages.Count) return;
        if (n == 0)
        {
            pages.Clear();
            return;
        }
        pages.Clear();
        // Three pages sit at 0, 0.5 and 1; a lone page gets 0, as n - 1 would divide by zero.
        for (int i = 0; i < n; i++) pages.Add(n == 1 ? 0f : i / (float)(n - 1));
        EndDrag();
    }

    void EndDrag()
    {
        _playAudioCount++;
        // Counts the runs caused by a page recount as well as real swipes, so the callback starts
        // with the third run of either kind.
        if (_playAudioCount >= 3) DoPlayAudio?.Invoke();
        if (Time.time - startime > 0.6f) OnendDrag?.Invoke();
        float d = startDragX - Position;
        Log.Info("startDragX - posX=" + d);
        if (pages.Count == 0)
        {
            isDrag = false;
            return;
        }
        int page = currentPageIndex;
        // A positive distance means the view moved towards the earlier pages. With the default 0.5
        // the limit is 0.05: going from 0.5 to 0.42 gives 0.08 and turns back one page, while 0.47
        // stays.
        if (d > swapAgility * 0.1f)
        {
            page = Math.Max(currentPageIndex - 1, 0);
        }
        else if (d < -swapAgility * 0.1f)
        {
            LoadGiftCallBack?.Invoke();
            page = Math.Min(currentPageIndex + 1, pages.Count - 1);
        }
        // Needed when pages have gone: index 3 with two pages left becomes 1.
        currentPageIndex = Math.Clamp(page, 0, pages.Count - 1);
        targethorizontal = pages[currentPageIndex];
        Log.Info("target :" + targethorizontal + "rect.horizontalNormalizedPosition:" + Position);
        OnPageChanged?.Invoke(pages.Count, currentPageIndex);
        isDrag = false;
    }
}
