namespace Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with ordered children.
/// World values are derived from the parent chain and cached until something above changes.
/// </summary>
public class Transform : Component, ISiblingSlot
{
    internal readonly SiblingList<Transform> Children = new();
    Transform? _parent;
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.identity;
    Vector3 _localScale = Vector3.one;
    Matrix4x4 _localToWorld = Matrix4x4.identity;
    bool _worldDirty = true;

    /// <summary>Set whenever the transform or one above it changes; cleared by its readers.</summary>
    public bool hasChanged { get; set; } = true;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int childCount => Children.Count;

    public Transform GetChild(int index) => Children[index];

    public IReadOnlyList<Transform> children => Children;

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>
    /// Moves under <paramref name="newParent"/> as its last child. With <paramref name="worldPositionStays"/>
    /// the world position, rotation and (as far as it can) scale are kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == _parent) return;
        for (Transform? t = newParent; t != null; t = t._parent)
            if (t == this) throw new InvalidOperationException($"{name} cannot become a child of its own descendant");

        SceneObject self = sceneObject;
        bool wasActive = self.activeInHierarchy;
        Vector3 worldPosition = position;
        Quaternion worldRotation = rotation;
        Vector3 worldScale = lossyScale;

        if (_parent != null) _parent.Children.Remove(this);
        else self.scene?.Roots.Remove(self);

        _parent = newParent;
        if (newParent != null)
        {
            newParent.Children.Add(this);
            self.SetSceneRecursive(newParent.sceneObject.scene);
            self.isTemplatePart = newParent.sceneObject.isTemplatePart;
        }
        else if (!self.isTemplatePart)
        {
            Scene scene = self.scene is { isLoaded: true } s ? s : SceneManager.GetActiveScene();
            self.SetSceneRecursive(scene);
            scene.Roots.Add(self);
        }

        if (worldPositionStays)
        {
            Quaternion parentRotation = newParent?.rotation ?? Quaternion.identity;
            _localRotation = Quaternion.Inverse(parentRotation) * worldRotation;
            _localPosition = newParent != null ? newParent.InverseTransformPoint(worldPosition) : worldPosition;
            Vector3 parentScale = newParent?.lossyScale ?? Vector3.one;
            _localScale = new Vector3(SafeDivide(worldScale.x, parentScale.x), SafeDivide(worldScale.y, parentScale.y), SafeDivide(worldScale.z, parentScale.z));
        }
        MarkDirty();

        if (wasActive != self.activeInHierarchy) Lifecycle.HierarchyActivationChanged(self, !wasActive);
        OnParentChanged();
    }

    /// <summary>Called after the parent changed; layout components react to it.</summary>
    protected virtual void OnParentChanged() { }

    public int GetSiblingIndex()
    {
        if (_parent != null) return _parent.Children.IndexOf(this);
        SceneObject self = sceneObject;
        return self.scene?.Roots.IndexOf(self) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            SceneObject self = sceneObject;
            if (self.scene == null) return;
            SiblingList<SceneObject> roots = self.scene.Roots;
            if (roots.IndexOf(self) == Math.Clamp(index, 0, roots.Count - 1)) return;
            roots.Remove(self);
            roots.Insert(Math.Clamp(index, 0, roots.Count), self);
            return;
        }
        SiblingList<Transform> siblings = _parent.Children;
        // Already in place: the order stays as it is, and nothing that draws it needs telling.
        if (siblings.IndexOf(this) == Math.Clamp(index, 0, siblings.Count - 1)) return;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        _parent.OnChildOrderChanged();
    }

    /// <summary>Called after the order of the children changed.</summary>
    protected virtual void OnChildOrderChanged() { }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform? ancestor)
    {
        for (Transform? t = this; t != null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    public void DetachChildren()
    {
        for (int i = Children.Count - 1; i >= 0; i--) Children[i].SetParent(null, true);
    }

    /// <summary>A descendant by "/"-separated path of child names; inactive children included; ".." goes up.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            if (current == null) return null;
            if (part.Length == 0) continue;
            if (part == "..") { current = current._parent; continue; }
            Transform? next = null;
            foreach (Transform child in current.Children)
                if (child.sceneObject.name == part) { next = child; break; }
            current = next;
        }
        return current;
    }

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = value.normalized; MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get => localToWorldMatrix.GetPosition();
        set => localPosition = _parent != null ? _parent.InverseTransformPoint(value) : value;
    }

    public Quaternion rotation
    {
        get
        {
            Quaternion r = _localRotation;
            for (Transform? t = _parent; t != null; t = t._parent) r = t._localRotation * r;
            return r;
        }
        set => localRotation = _parent != null ? Quaternion.Inverse(_parent.rotation) * value : value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale as far as a vector can hold it (exact without skew).</summary>
    public Vector3 lossyScale
    {
        get
        {
            Vector3 s = _localScale;
            for (Transform? t = _parent; t != null; t = t._parent) s = Vector3.Scale(t._localScale, s);
            return s;
        }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                Matrix4x4 local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
                _localToWorld = _parent != null ? _parent.localToWorldMatrix * local : local;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix => localToWorldMatrix.inverse;

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 newLocalPosition, Quaternion newLocalRotation)
    {
        _localPosition = newLocalPosition;
        _localRotation = newLocalRotation.normalized;
        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 point) => localToWorldMatrix.MultiplyPoint3x4(point);
    public Vector3 InverseTransformPoint(Vector3 point) => worldToLocalMatrix.MultiplyPoint3x4(point);
    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;
    public Vector3 TransformVector(Vector3 vector) => localToWorldMatrix.MultiplyVector(vector);
    public Vector3 InverseTransformVector(Vector3 vector) => worldToLocalMatrix.MultiplyVector(vector);

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;
    }

    /// <summary>Turns by Euler angles (z, then x, then y), about local axes or world axes.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        Quaternion turn = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self) localRotation = _localRotation * turn;
        else rotation = turn * rotation;
    }

    public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self)
        => Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) localRotation = _localRotation * Quaternion.AngleAxis(angle, axis);
        else rotation = Quaternion.AngleAxis(angle, axis) * rotation;
    }

    /// <summary>Turns about a world axis through a world point, moving and rotating.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        Quaternion turn = Quaternion.AngleAxis(angle, axis);
        position = point + turn * (position - point);
        rotation = turn * rotation;
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);
    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);
    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 direction = worldPosition - position;
        if (direction.sqrMagnitude < 1e-12f) return;
        rotation = Quaternion.LookRotation(direction, worldUp);
    }

    // A dirty transform's descendants are all dirty too (a child's world matrix is only ever computed
    // through its parent's), so the walk can stop at the first dirty one.
    internal void MarkDirty()
    {
        hasChanged = true;
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (Transform child in Children) child.MarkDirty();
    }

    /// <summary>Copies the local placement of another transform; subclasses copy their own layout values.</summary>
    protected internal virtual void CopyLocalValuesFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    /// <summary>Takes the place of the transform a scene object had, with its parent and children.</summary>
    internal void TakeOver(Transform old)
    {
        CopyLocalValuesFrom(old);
        _parent = old._parent;
        _parent?.Children.Replace(old, this);
        Transform[] adopted = old.Children.ToArray();
        old.Children.Clear();
        old._parent = null;
        _worldDirty = true;
        // The adopted children cached their world matrices through the old transform.
        foreach (Transform child in adopted)
        {
            Children.Add(child);
            child._parent = this;
            child.MarkDirty();
        }
    }

    internal void MarkReplaced() => MarkDestroyedQuietly();

    int ISiblingSlot.SiblingSlot { get; set; } = -1;

    static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
