namespace Quorrin.Core;

/// <summary>The ordered, editable field values of one bound class.</summary>
[Serializable]
public class FieldList
{
    public List<_ClassField> list = new();

    public int Count => list.Count;

    public _ClassField this[int index]
    {
        get => list[index];
        set => list[index] = value;
    }

    public void Add(_ClassField field) => list.Add(field);

    public void Remove(_ClassField field) => list.Remove(field);

    public void Clear() => list.Clear();

    public _ClassField[] ToArray() => list.ToArray();

    public List<_ClassField>.Enumerator GetEnumerator() => list.GetEnumerator();
}
