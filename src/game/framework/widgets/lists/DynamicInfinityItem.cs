namespace ChalkDays;

/// <summary>The base of the items of a <see cref="DynamicInfinityListRenderer"/>. One item shows many entries in turn.</summary>
public class DynamicInfinityItem : Component
{
    public delegate void OnSelect(DynamicInfinityItem item, params object?[] args);

    public delegate void OnUpdateData(DynamicInfinityItem item);

    /// <summary>For the item to report a choice.</summary>
    public OnSelect? OnSelectHandler { get; set; }

    public OnUpdateData? OnUpdateDataHandler { get; set; }

    /// <summary>The cell that the item fills. Without one it is hidden, and free.</summary>
    public DynamicRect? DRect
    {
        get;
        set
        {
            field = value;
            Node.Active = value is not null;
        }
    }

    protected object? mData { get; private set; }

    /// <summary>For a null entry the item keeps what it shows.</summary>
    public void SetData(object? data)
    {
        if (data is not null)
        {
            mData = data;
            OnUpdateDataHandler?.Invoke(this);
            OnRenderer();
        }
    }

    public T GetData<T>() => (T)mData!;

    public object? GetData() => mData;

    /// <summary>Draws the entry.</summary>
    protected virtual void OnRenderer()
    {
    }
}
