/*
 * Compares one engine frame that plays 200 looping timelines with a hand-written loop over the
 * same objects. Setup builds for each index a plain object, a rectangle with an image under a
 * shared canvas, and an owner holding ten tracks, then plays the owner by name and keeps the
 * targets in a list. The first benchmark advances everything through the host's step. The second
 * does not step the host and writes the properties itself from its own clock.
 */
using BenchmarkDotNet.Attributes;
using Corvatt;
using Engine;
using Engine.UI;
using VornTimelineRuntime;

namespace Bench;

/// <summary>
/// 200 timelines of 10 tracks each (transform, rectangle-layout and UI colour plugins, mixed eases,
/// endless loops) advanced by one headless frame, against a plain loop that eases and writes the same
/// 2,000 properties. Goals: under 0.5 ms and 0 bytes per frame in steady state, at most 3× the plain loop.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkTimeline
{
    const int Timelines = 200;
    /// <summary>
    /// Picked by remainder in both Add and the plain loop, so both sides mix the same five curves.
    /// </summary>
    static readonly Ease[] Eases = { Ease.Linear, Ease.OutQuad, Ease.InOutSine, Ease.OutBack, Ease.InCubic };

    EngineHost _host = null!;
    readonly List<(Transform transform, RectTransform rect, Image image)> _targets = new();
    float _time;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        for (int i = 0; i < Timelines; i++)
        {
            var mover = new SceneObject("mover" + i);
            var rect = new SceneObject("rect" + i, typeof(RectTransform));
            rect.transform.SetParent(canvasObject.transform, false);
            Image image = rect.AddComponent<Image>();
            // Even indices restart and odd ones go back and forth; loops of -1 keeps them running
            // for the whole measurement.
            var owner = new PrimeVisualOwner { name = "bench", autoplay = false, loops = -1, loopType = i % 2 == 0 ? LoopType.Restart : LoopType.Yoyo };
            // The last argument is a seed that rises by one per track, so neighbouring tracks
            // differ in timing and ease.
            Add(owner, 130, mover.transform, TweenType.LocalPositionX, new ValueContainer(0f, 0, 0, 0), new ValueContainer(5f, 0, 0, 0), i);
            Add(owner, 131, mover.transform, TweenType.LocalPositionY, new ValueContainer(0f, 0, 0, 0), new ValueContainer(2f, 0, 0, 0), i + 1);
            Add(owner, 134, mover.transform, TweenType.CustomVector3, default, new ValueContainer(0f, 180f, 0f, 0f), i + 2);
            Add(owner, 135, mover.transform, TweenType.Scale, new ValueContainer(1f, 1f, 1f, 0f), new ValueContainer(2f, 2f, 2f, 0f), i + 3);
            Add(owner, 100, rect.transform, TweenType.UIAnchoredPosition, default, new ValueContainer(100f, 50f, 0, 0), i + 4);
            Add(owner, 105, rect.transform, TweenType.UISizeDelta, new ValueContainer(10f, 10f, 0, 0), new ValueContainer(40f, 20f, 0, 0), i + 5);
            Add(owner, 118, rect.transform, TweenType.ScaleX, new ValueContainer(1f, 0, 0, 0), new ValueContainer(1.5f, 0, 0, 0), i + 6);
            Add(owner, 225, image, TweenType.UIColorGraphic, new ValueContainer(1f, 0f, 0f, 1f), new ValueContainer(0f, 0f, 1f, 1f), i + 7);
            Add(owner, 226, image, TweenType.UIAlphaGraphic, new ValueContainer(1f, 0, 0, 0), new ValueContainer(0.5f, 0, 0, 0), i + 8);
            Add(owner, 227, image, TweenType.UIFillAmount, new ValueContainer(0f, 0, 0, 0), new ValueContainer(1f, 0, 0, 0), i + 9);
            var holder = new SceneObject("timeline" + i);
            holder.AddComponent<VornTimelineRuntime.VornTimeline>().SeqOwnerlist.Add(owner);
            // Passes the name given to the owner above; change the two together.
            holder.GetComponent<VornTimelineRuntime.VornTimeline>()!.Play("bench", true);
            _targets.Add((mover.transform, (RectTransform)rect.transform, image));
        }
        // Past the first frames, so the manager and every record are in their steady state.
        _host.StepFrames(120, 1f / 60f);
    }

    static void Add(PrimeVisualOwner owner, int plugId, EngineObject target, TweenType tag, ValueContainer start, ValueContainer end, int seed)
    {
        // Seed 7 gives 0.25 as the second argument (7 % 3 = 1), a duration of 2.5 (7 % 4 = 3), the
        // ease at index 2, InOutSine, and 2 cycles.
        owner.sequences.Add(new PrimeVisualSequence(Guid.NewGuid().ToString(), (seed % 3) * 0.25f)
        {
            PlugId = plugId,
            isActive = true,
            SeqPriority = 1,
            overshootOrAmplitude = 1.70158f,
            tween = new ReusableTween
            {
                unityTarget = target,
                startEndValue = new ValueContainerStartEnd { tweenType = tag, startValue = start, endValue = end },
                settings = new TweenSettings { duration = 1f + (seed % 4) * 0.5f, ease = Eases[seed % Eases.Length], cycles = 1 + seed % 2 },
            },
        });
    }

    [Benchmark]
    public void TimelinesOneFrame() => _host.Step(1f / 60f);

    [Benchmark(Baseline = true)]
    public void PlainLoopOneFrame()
    {
        _time += 1f / 60f;
        for (int i = 0; i < _targets.Count; i++)
        {
            (Transform transform, RectTransform rect, Image image) = _targets[i];
            // Each index is shifted by 0.01 and wrapped into 0 to 1: at a time of 0.5, index 70
            // gives 1.2, hence 0.2.
            float t = (_time + i * 0.01f) % 1f;
            // OutBack passes 1 before it settles, so a, and the values written from it, can
            // overshoot their end.
            float a = Easing.Evaluate(Eases[i % Eases.Length], t, 1.70158f, 0f, 1f);
            Vector3 p = transform.localPosition;
            transform.localPosition = new Vector3(5f * a, p.y, p.z);
            // Read again and written a second time, since the timeline also moves X and Y in two
            // separate tracks.
            p = transform.localPosition;
            transform.localPosition = new Vector3(p.x, 2f * a, p.z);
            transform.localRotation = Quaternion.Euler(0f, 180f * a, 0f);
            transform.localScale = new Vector3(1f + a, 1f + a, 1f + a);
            rect.anchoredPosition = new Vector2(100f * a, 50f * a);
            rect.sizeDelta = new Vector2(10f + 30f * a, 10f + 10f * a);
            rect.localScale = new Vector3(1f + 0.5f * a, rect.localScale.y, rect.localScale.z);
            image.color = new Color(1f - a, 0f, a, 1f);
            Color c = image.color;
            // A second write to the colour, to match the separate alpha track; the write above has
            // put alpha back to 1.
            image.color = new Color(c.r, c.g, c.b, 1f - 0.5f * a);
            image.fillAmount = a;
        }
    }
}
