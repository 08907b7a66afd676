using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>
/// Turns one sorting canvas's tree into draw data. <see cref="Collect"/> lays out layout groups, walks
/// the tree in drawing order and records each visible graphic with its depth, group alpha, clip
/// rectangle (from rect masks) and stencil level (from masks). <see cref="Build"/> refills dirty
/// meshes, clips axis-aligned quads to their clip rectangle on the CPU, moves vertices to world space
/// and merges neighbours with the same texture, material and mask state into batches. Buffers are
/// reused, so a steady canvas allocates nothing per frame.
/// The canvas asks for both only when its last result no longer holds: a mark from below (see
/// <see cref="CanvasChanges"/>), or a drawn graphic or clipping rectangle that moved, resized, needs a
/// refill, or changed texture, material, tint or visibility. A static canvas reuses its batches.
/// </summary>
public sealed class CanvasBatchBuilder
{
    readonly Canvas _canvas;
    readonly List<Entry> _entries = new();
    readonly List<BatchVertex> _vertices = new();
    readonly List<CanvasBatch> _batches = new();
    readonly List<Component> _components = new();
    readonly List<LayoutGroup> _layouts = new();
    readonly List<DrawnGraphic> _drawn = new();
    readonly List<Clipper> _clippers = new();
    readonly Vector3[] _corners = new Vector3[4];
    readonly Vector3[] _quad = new Vector3[4];
    bool _marked = true;
    bool _batchesStale = true;
    bool _collectedAsOverlay;
    Matrix4x4 _collectedCanvasMatrix;

    internal CanvasBatchBuilder(Canvas canvas) { _canvas = canvas; }

    /// <summary>Graphics in drawing order (mask pops included), from the last collect.</summary>
    public IReadOnlyList<Entry> entries => _entries;
    public IReadOnlyList<CanvasBatch> batchList => _batches;

    /// <summary>World-space quad vertices of the last build, four per quad.</summary>
    public ReadOnlySpan<BatchVertex> vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>How many times the batches were built; a static canvas leaves it alone.</summary>
    public int buildCount { get; private set; }

    /// <summary>Makes the next update collect and build again: for changes no mark or check sees, such as the order of plain (non-rect) transforms.</summary>
    public void MarkDirty() => _marked = true;

    /// <summary>
    /// True while the last collect still describes the tree: nothing marked, and every drawn graphic
    /// and clipping rectangle as it was. Layout groups run first, since their children may have moved
    /// in ways only the groups see.
    /// </summary>
    internal bool IsCurrent()
    {
        if (_marked) return false;
        for (int i = 0; i < _layouts.Count; i++)
        {
            if (!_layouts[i].isActiveAndEnabled) return false;
            ContentSizeFitter.FitThenLayout(_layouts[i]);
        }
        if (_collectedAsOverlay != _canvas.drawsAsOverlay || !ExactMatrix.Equal(_collectedCanvasMatrix, _canvas.transform.localToWorldMatrix)) return false;
        for (int i = 0; i < _drawn.Count; i++)
            if (!_drawn[i].StillHolds()) return false;
        for (int i = 0; i < _clippers.Count; i++)
            if (!_clippers[i].StillHolds()) return false;
        return true;
    }

    /// <summary>Builds when the last build is older than the last collect.</summary>
    internal void BuildIfStale()
    {
        if (_batchesStale) Build();
    }

    public void Collect()
    {
        _entries.Clear();
        _drawn.Clear();
        _clippers.Clear();
        RunLayouts(_canvas.transform);
        int depth = 0;
        Walk(_canvas.transform, 1f, false, default, 0, true, ref depth);
        _collectedAsOverlay = _canvas.drawsAsOverlay;
        _collectedCanvasMatrix = _canvas.transform.localToWorldMatrix;
        _marked = false;
        _batchesStale = true;
    }

    public void Build()
    {
        _batchesStale = false;
        buildCount++;
        _vertices.Clear();
        _batches.Clear();
        Matrix4x4 toCanvas = _canvas.transform.worldToLocalMatrix;
        Matrix4x4 toWorld = _canvas.transform.localToWorldMatrix;
        bool overlay = _canvas.drawsAsOverlay;
        foreach (Entry e in _entries)
        {
            Graphic g = e.graphic;
            if (e.kind == EntryKind.Draw || e.kind == EntryKind.MaskPush) g.UpdateGeometry();
            var state = new QuadBatchState
            {
                colorWrite = e.kind == EntryKind.Draw || (e.kind == EntryKind.MaskPush && e.showMaskGraphic),
                stencilRef = e.stencilLevel,
                stencilOp = e.kind switch
                {
                    EntryKind.MaskPush => StencilOp.Increment,
                    EntryKind.MaskPop => StencilOp.Decrement,
                    _ => e.stencilLevel > 0 ? StencilOp.Test : StencilOp.None,
                },
            };
            if (e.clipped && overlay)
            {
                state.useClipRect = true;
                Vector3 a = toWorld.MultiplyPoint3x4(new Vector3(e.clip.xMin, e.clip.yMin, 0f));
                Vector3 b = toWorld.MultiplyPoint3x4(new Vector3(e.clip.xMax, e.clip.yMax, 0f));
                state.clipRect = new Vector4(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
            }
            int start = _vertices.Count;
            Emit(g, e, toCanvas, toWorld);
            int count = _vertices.Count - start;
            if (count == 0) continue;
            Texture texture = g.mainTexture;
            Material material = g.material;
            if (_batches.Count > 0)
            {
                CanvasBatch last = _batches[^1];
                if (last.texture == texture && last.material == material && last.state.SameAs(state) && last.start + last.count == start)
                {
                    _batches[^1] = last with { count = last.count + count };
                    continue;
                }
            }
            _batches.Add(new CanvasBatch(start, count, texture, material, state));
        }
    }

    void Emit(Graphic g, Entry e, Matrix4x4 toCanvas, Matrix4x4 toWorld)
    {
        List<UIVertex> verts = g.builtMesh.vertices;
        List<int> indices = g.builtMesh.indices;
        Matrix4x4 toLocalCanvas = toCanvas * g.transform.localToWorldMatrix;
        Color tint = g.tintColor;
        float alpha = e.alpha;
        int i = 0;
        while (i + 2 < indices.Count)
        {
            // Two triangles (a, b, c) and (c, d, a) form a quad; anything else goes as a degenerate quad.
            bool isQuad = i + 5 < indices.Count && indices[i + 3] == indices[i + 2] && indices[i + 5] == indices[i];
            int a = indices[i], b = indices[i + 1], c = indices[i + 2], d = isQuad ? indices[i + 4] : indices[i + 2];
            i += isQuad ? 6 : 3;
            _quad[0] = toLocalCanvas.MultiplyPoint3x4(verts[a].position);
            _quad[1] = toLocalCanvas.MultiplyPoint3x4(verts[b].position);
            _quad[2] = toLocalCanvas.MultiplyPoint3x4(verts[c].position);
            _quad[3] = toLocalCanvas.MultiplyPoint3x4(verts[d].position);
            Vector2 uvA = verts[a].uv0, uvB = verts[b].uv0, uvC = verts[c].uv0, uvD = verts[d].uv0;
            if (e.clipped && !ClipQuad(e.clip, ref uvA, ref uvB, ref uvC, ref uvD)) continue;
            AddVertex(toWorld, _quad[0], verts[a].color, uvA, tint, alpha);
            AddVertex(toWorld, _quad[1], verts[b].color, uvB, tint, alpha);
            AddVertex(toWorld, _quad[2], verts[c].color, uvC, tint, alpha);
            AddVertex(toWorld, _quad[3], verts[d].color, uvD, tint, alpha);
        }
    }

    void AddVertex(Matrix4x4 toWorld, Vector3 canvasPoint, Color32 color, Vector2 uv, Color tint, float alpha)
    {
        var c = new Color32(
            (byte)(color.r * tint.r), (byte)(color.g * tint.g), (byte)(color.b * tint.b),
            (byte)Math.Clamp((int)(color.a * tint.a * alpha + 0.5f), 0, 255));
        _vertices.Add(new BatchVertex(toWorld.MultiplyPoint3x4(canvasPoint), c, uv));
    }

    /// <summary>False when the quad lies wholly outside; clips an axis-aligned quad exactly (positions and texture coordinates).</summary>
    bool ClipQuad(Rect clip, ref Vector2 uvA, ref Vector2 uvB, ref Vector2 uvC, ref Vector2 uvD)
    {
        float minX = MathF.Min(MathF.Min(_quad[0].x, _quad[1].x), MathF.Min(_quad[2].x, _quad[3].x));
        float maxX = MathF.Max(MathF.Max(_quad[0].x, _quad[1].x), MathF.Max(_quad[2].x, _quad[3].x));
        float minY = MathF.Min(MathF.Min(_quad[0].y, _quad[1].y), MathF.Min(_quad[2].y, _quad[3].y));
        float maxY = MathF.Max(MathF.Max(_quad[0].y, _quad[1].y), MathF.Max(_quad[2].y, _quad[3].y));
        // An empty clip (padding past the middle, masks that do not overlap) shows nothing, not a sliver.
        if (clip.width <= 0f || clip.height <= 0f) return false;
        if (maxX <= clip.xMin || minX >= clip.xMax || maxY <= clip.yMin || minY >= clip.yMax) return false;
        if (minX >= clip.xMin && maxX <= clip.xMax && minY >= clip.yMin && maxY <= clip.yMax) return true;
        if (maxX <= minX || maxY <= minY) return true;
        for (int k = 0; k < 4; k++)
        {
            bool onX = _quad[k].x == minX || _quad[k].x == maxX;
            bool onY = _quad[k].y == minY || _quad[k].y == maxY;
            if (!onX || !onY) return true; // not axis-aligned: the shader's clip rectangle handles it
        }
        // Texture coordinates of an axis-aligned quad are bilinear in x and y: find the corner values.
        Vector2 uvMinMin = default, uvMaxMax = default;
        Span<Vector2> uvs = stackalloc Vector2[4] { uvA, uvB, uvC, uvD };
        for (int k = 0; k < 4; k++)
        {
            if (_quad[k].x == minX && _quad[k].y == minY) uvMinMin = uvs[k];
            if (_quad[k].x == maxX && _quad[k].y == maxY) uvMaxMax = uvs[k];
        }
        Vector2 uvMinMax = uvMinMin, uvMaxMin = uvMaxMax;
        for (int k = 0; k < 4; k++)
        {
            if (_quad[k].x == minX && _quad[k].y == maxY) uvMinMax = uvs[k];
            if (_quad[k].x == maxX && _quad[k].y == minY) uvMaxMin = uvs[k];
        }
        for (int k = 0; k < 4; k++)
        {
            float x = Mathf.Clamp(_quad[k].x, clip.xMin, clip.xMax);
            float y = Mathf.Clamp(_quad[k].y, clip.yMin, clip.yMax);
            float tx = (x - minX) / (maxX - minX), ty = (y - minY) / (maxY - minY);
            Vector2 bottom = Vector2.LerpUnclamped(uvMinMin, uvMaxMin, tx), top = Vector2.LerpUnclamped(uvMinMax, uvMaxMax, tx);
            uvs[k] = Vector2.LerpUnclamped(bottom, top, ty);
            _quad[k] = new Vector3(x, y, _quad[k].z);
        }
        uvA = uvs[0]; uvB = uvs[1]; uvC = uvs[2]; uvD = uvs[3];
        return true;
    }

    void RunLayouts(Transform root)
    {
        // Parents lay out before children, so nested groups see the sizes their parents gave them.
        _layouts.Clear();
        CollectLayouts(root);
        for (int i = 0; i < _layouts.Count; i++) ContentSizeFitter.FitThenLayout(_layouts[i]);
    }

    void CollectLayouts(Transform node)
    {
        if (!node.sceneObject.activeInHierarchy) return;
        LayoutGroup? group = node.sceneObject.GetComponent<LayoutGroup>();
        if (group != null && group.isActiveAndEnabled) _layouts.Add(group);
        for (int i = 0; i < node.childCount; i++) CollectLayouts(node.GetChild(i));
    }

    void Walk(Transform node, float alpha, bool clipped, Rect clip, int stencil, bool isRoot, ref int depth)
    {
        SceneObject obj = node.sceneObject;
        if (!obj.activeInHierarchy) return;
        if (!isRoot)
        {
            Canvas? nested = obj.GetComponent<Canvas>();
            if (nested != null && nested.isActiveAndEnabled && nested.overrideSorting) return;
        }
        _components.Clear();
        obj.GetComponents(_components);
        Graphic? graphic = null;
        Mask? mask = null;
        RectMask2D? rectMask = null;
        foreach (Component c in _components)
        {
            switch (c)
            {
                case Graphic g when g.isActiveAndEnabled: graphic ??= g; break;
                case Mask m when m.MaskEnabled(): mask = m; break;
                case RectMask2D r when r.isActiveAndEnabled: rectMask = r; break;
                case CanvasGroup group when group.isActiveAndEnabled: alpha = (group.ignoreParentGroups ? 1f : alpha) * group.alpha; break;
            }
        }
        if (graphic != null)
        {
            graphic.depth = -1;
            graphic.collectedBy = this;
            _drawn.Add(new DrawnGraphic(graphic));
        }
        bool pushed = false;
        int childStencil = stencil;
        if (graphic != null)
        {
            bool graphicClipped = clipped && graphic.maskable;
            int level = graphic.maskable ? stencil : 0;
            if (mask != null && mask.graphic == graphic)
            {
                childStencil = stencil + 1;
                _entries.Add(new Entry(graphic, EntryKind.MaskPush, depth++, alpha, graphicClipped, clip, childStencil, mask.showMaskGraphic));
                graphic.depth = depth - 1;
                pushed = true;
            }
            else
            {
                graphic.depth = depth;
                _entries.Add(new Entry(graphic, EntryKind.Draw, depth++, alpha, graphicClipped, clip, level, true));
            }
        }
        if (rectMask != null)
        {
            _clippers.Add(new Clipper(rectMask));
            Rect own = ClipRect(rectMask);
            clip = clipped ? Intersect(clip, own) : own;
            clipped = true;
        }
        for (int i = 0; i < node.childCount; i++) Walk(node.GetChild(i), alpha, clipped, clip, childStencil, false, ref depth);
        if (pushed) _entries.Add(new Entry(graphic!, EntryKind.MaskPop, -1, alpha, false, default, childStencil, false));
    }

    /// <summary>The mask's rectangle less its padding (left, bottom, right, top), in canvas space; padding past the middle leaves an empty rectangle.</summary>
    Rect ClipRect(RectMask2D mask)
    {
        RectTransform rt = mask.rectTransform;
        Rect r = rt.rect;
        Vector4 padding = mask.padding;
        float xMin = r.xMin + padding.x, xMax = r.xMax - padding.z;
        float yMin = r.yMin + padding.y, yMax = r.yMax - padding.w;
        if (xMax < xMin) xMin = xMax = (xMin + xMax) * 0.5f;
        if (yMax < yMin) yMin = yMax = (yMin + yMax) * 0.5f;
        Matrix4x4 toWorld = rt.localToWorldMatrix;
        _corners[0] = toWorld.MultiplyPoint3x4(new Vector3(xMin, yMin, 0f));
        _corners[1] = toWorld.MultiplyPoint3x4(new Vector3(xMin, yMax, 0f));
        _corners[2] = toWorld.MultiplyPoint3x4(new Vector3(xMax, yMax, 0f));
        _corners[3] = toWorld.MultiplyPoint3x4(new Vector3(xMax, yMin, 0f));
        Matrix4x4 toCanvas = _canvas.transform.worldToLocalMatrix;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = toCanvas.MultiplyPoint3x4(_corners[i]);
            minX = MathF.Min(minX, p.x); maxX = MathF.Max(maxX, p.x);
            minY = MathF.Min(minY, p.y); maxY = MathF.Max(maxY, p.y);
        }
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.xMin, b.xMin), yMin = MathF.Max(a.yMin, b.yMin);
        float xMax = MathF.Max(xMin, MathF.Min(a.xMax, b.xMax)), yMax = MathF.Max(yMin, MathF.Min(a.yMax, b.yMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    /// <summary>What the last collect saw of a drawn graphic: all a build reads from it besides its mesh.</summary>
    readonly struct DrawnGraphic(Graphic graphic)
    {
        readonly Matrix4x4 _matrix = graphic.transform.localToWorldMatrix;
        readonly Rect _rect = graphic.rectTransform.rect;
        readonly Texture _texture = graphic.mainTexture;
        readonly Material _material = graphic.material;
        readonly Color _tint = graphic.tintColor;

        public bool StillHolds()
        {
            if (!graphic.isActiveAndEnabled || graphic.verticesDirty) return false;
            Color tint = graphic.tintColor;
            return tint.r == _tint.r && tint.g == _tint.g && tint.b == _tint.b && tint.a == _tint.a
                && ReferenceEquals(graphic.mainTexture, _texture) && ReferenceEquals(graphic.material, _material)
                && graphic.rectTransform.rect == _rect && ExactMatrix.Equal(graphic.transform.localToWorldMatrix, _matrix);
        }
    }

    /// <summary>Where a rect mask clipped at the last collect.</summary>
    readonly struct Clipper(RectMask2D mask)
    {
        readonly Matrix4x4 _matrix = mask.transform.localToWorldMatrix;
        readonly Rect _rect = mask.rectTransform.rect;
        readonly Vector4 _padding = mask.padding;

        public bool StillHolds()
        {
            Vector4 padding = mask.padding;
            return mask.isActiveAndEnabled && mask.rectTransform.rect == _rect && ExactMatrix.Equal(mask.transform.localToWorldMatrix, _matrix)
                && padding.x == _padding.x && padding.y == _padding.y && padding.z == _padding.z && padding.w == _padding.w;
        }
    }

    public enum EntryKind { Draw, MaskPush, MaskPop }

    /// <summary>One graphic in drawing order, with the state it inherits from above. The clip rectangle is in canvas space.</summary>
    public readonly record struct Entry(Graphic graphic, EntryKind kind, int depth, float alpha, bool clipped, Rect clip, int stencilLevel, bool showMaskGraphic);
}
