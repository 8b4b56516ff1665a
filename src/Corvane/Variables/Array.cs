namespace Corvane.Variables;

/// <summary>A shared list of distinct elements kept in memory.</summary>
public class Array<T> : VariableObject
{
    public List<T> List { get; } = [];

    public bool ResetToDefaultOnPlay { get; set; } = true;

    public int Count => List.Count;

    public T this[int index] => List[index];

    public override void OnEnable()
    {
        if (ResetToDefaultOnPlay)
        {
            List.Clear();
        }
    }

    public void Clear() => List.Clear();

    /// <summary>Appends the element unless the list already holds it; true when it appended.</summary>
    public virtual bool Add(T item)
    {
        if (List.Contains(item))
        {
            return false;
        }
        List.Add(item);
        return true;
    }

    public void InsertAtIndex(int index, T item) => List.Insert(index, item);

    public bool Remove(T item) => List.Remove(item);
}
