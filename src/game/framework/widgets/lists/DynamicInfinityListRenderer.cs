using System.Collections;
using ChalkDays.Outline8Pool;

namespace ChalkDays;

/// <summary>
/// A list or grid of any length, shown by a few items that are recycled as it scrolls. It sits on the content of a scroll
/// view, which is docked at the view's top left.
/// </summary>
public class DynamicInfinityListRenderer : Component
{
    public DirectionType Direction;

    /// <summary>The list decides whether its scroll view can be dragged.</summary>
    public bool Dragable;

    public Vector2 CellSize;
    public Vector2 SpacingSize;

    /// <summary>Half of its y lies above a vertical list, and half below.</summary>
    public Vector2 Border;

    /// <summary>Cells across the scrolling direction.</summary>
    public int LineCount = 1;

    /// <summary>The inactive sample that is copied for each item.</summary>
    public Node RenderGO = null!;

    /// <summary>The visible area.</summary>
    public Node mMask = null!;

    public ScrollView? mScrollRect;

    private readonly List<DynamicInfinityItem> mList_items = [];
    private DynamicRect[] mDict_dRect = [];
    private Vector2 mMaskSize;
    private IList? mDataProviders;
    private bool mHasInited;
    private Routine? m_Coroutine;

    public enum DirectionType
    {
        Horizontal,
        Vertical,
    }

    public int mRendererCount { get; private set; }

    public IReadOnlyList<DynamicInfinityItem> Items => mList_items;

    private bool IsVertical => Direction == DirectionType.Vertical;

    public float GetBlockSizeX() => CellSize.X + SpacingSize.X;

    public float GetBlockSizeY() => CellSize.Y + SpacingSize.Y;

    public virtual IList? GetDataProvider() => mDataProviders;

    /// <summary>Makes the items, once: one line more than fits into the view.</summary>
    public virtual void InitRendererList(
        DynamicInfinityItem.OnSelect? onSelect, DynamicInfinityItem.OnUpdateData? onUpdate = null)
    {
        if (mHasInited)
        {
            return;
        }

        if (RenderGO.Get<DynamicInfinityItem>() is null)
        {
            throw new InvalidOperationException("Render must extend DynamicInfinityItem");
        }

        mMaskSize = mMask.Size;
        float linesInView = IsVertical ? mMaskSize.Y / GetBlockSizeY() : mMaskSize.X / GetBlockSizeX();
        mRendererCount = ((int)MathF.Ceiling(linesInView) + 1) * LineCount;
        _UpdateDynmicRects(mRendererCount);
        foreach (var rect in mDict_dRect)
        {
            var node = RenderGO.Copy(Node, active: false);
            node.AnchorMin = node.AnchorMax = node.Pivot = Vector2.UnitY;
            (node.Angle, node.Scale, node.Size) = (0, Vector2.One, CellSize);
            var item = node.Require<DynamicInfinityItem>();
            mList_items.Add(item);
            (item.DRect, item.OnSelectHandler, item.OnUpdateDataHandler) = (rect, onSelect, onUpdate);
            node.Active = false;
            _UpdateChildTransformPos(node, rect.Index);
        }

        _SetListRenderSize(mRendererCount);
        mHasInited = true;
        UpdateRender();
    }

    /// <summary>Scrolls the line of an entry to the start of the view, or as near as the list's end allows.</summary>
    public virtual void LocateRenderItemAtIndex(int index, float duration)
    {
        int count = mDataProviders?.Count ?? 0;
        if (index < 0 || index >= count)
        {
            Logger.Warning($"Locate Index Error {index}");
            if (count == 0)
            {
                return;
            }

            index = Math.Clamp(index, 0, count - 1);
            Logger.Warning($"Clamp Index {index}");
        }

        int line = Math.Max(0, Math.Min(index, count - mRendererCount + 2)) / LineCount;
        var start = Node.Position;
        var to = IsVertical ? start with { Y = line * GetBlockSizeY() } : start with { X = -line * GetBlockSizeX() };
        m_Coroutine?.Stop();
        m_Coroutine = StartRoutine(Scroll(start, to, duration));
    }

    public virtual void LocateRenderItemAtTarget(object? target, float duration) =>
        LocateRenderItemAtIndex(mDataProviders?.IndexOf(target) ?? -1, duration);

    public virtual void RefreshDataProvider() =>
        SetDataProvider(mDataProviders ?? throw new InvalidOperationException("dataProviders 为空！请先使用SetDataProvider "));

    /// <summary>Frees all items. The next pass gives the visible entries to them.</summary>
    public virtual void SetDataProvider(IList datas)
    {
        _UpdateDynmicRects(datas.Count);
        _SetListRenderSize(datas.Count);
        mDataProviders = datas;
        ClearAllListRenderDr();
    }

    public void ClearAllListRenderDr() => mList_items.ForEach(item => item.DRect = null);

    // After the scroll view has moved, so that no frame shows a gap.
    protected override void OnLateUpdate()
    {
        if (mHasInited)
        {
            UpdateRender();
        }
    }

    private void UpdateRender()
    {
        var corner = IsVertical ? new Vector2(0, -mMaskSize.Y - Node.Position.Y) : new Vector2(-Node.Position.X, 0);
        var view = Rect.Between(corner, corner + mMaskSize);
        var unfilled = ListPool<DynamicRect>.Get();
        foreach (var rect in mDict_dRect)
        {
            if (rect.Overlaps(view))
            {
                unfilled.Add(rect);
            }
        }

        foreach (var item in mList_items)
        {
            if (item.DRect is { } held && !unfilled.Remove(held))
            {
                item.DRect = null;
            }
        }

        foreach (var rect in unfilled)
        {
            Fill(rect);
        }

        ListPool<DynamicRect>.Release(unfilled);
    }

    private void Fill(DynamicRect rect)
    {
        if (mList_items.Find(static item => item.DRect is null) is { } free)
        {
            free.DRect = rect;
            _UpdateChildTransformPos(free.Node, rect.Index);
            free.SetData(rect.Index < mDataProviders?.Count ? mDataProviders[rect.Index] : null);
        }
    }

    /// <summary>From the content's top left to that of a cell.</summary>
    private Vector2 CornerOf(int index)
    {
        var (line, place) = Math.DivRem(index, LineCount);
        return IsVertical
            ? new(place * GetBlockSizeX(), (-line * GetBlockSizeY()) - (Border.Y / 2))
            : new(line * GetBlockSizeX(), -place * GetBlockSizeY());
    }

    private void _UpdateDynmicRects(int count) => mDict_dRect = [.. Enumerable.Range(0, count).Select(index =>
    {
        var corner = CornerOf(index);
        return new DynamicRect(new(corner.X, IsVertical ? corner.Y - CellSize.Y : -corner.Y, CellSize.X, CellSize.Y), index);
    })];

    private void _UpdateChildTransformPos(Node item, int index) => item.Position = CornerOf(index);

    private void _SetListRenderSize(int count)
    {
        int lines = (count + LineCount - 1) / LineCount;
        Node.Size = IsVertical
            ? Node.Size with { Y = Border.Y + (lines * GetBlockSizeY()) }
            : Node.Size with { X = lines * GetBlockSizeX() };
        if (!Dragable || mScrollRect is null)
        {
            return;
        }

        mScrollRect.Vertical = IsVertical && Node.Size.Y > mMaskSize.Y;
        mScrollRect.Horizontal = !IsVertical && Node.Size.X > mMaskSize.X;
        if (!mScrollRect.Vertical && !mScrollRect.Horizontal)
        {
            // A list that has shrunk to fit could never be dragged back into view.
            mScrollRect.ScrollTo(Node.Position * (IsVertical ? Vector2.UnitX : Vector2.UnitY));
        }
    }

    private IEnumerator Scroll(Vector2 from, Vector2 to, float duration)
    {
        mScrollRect?.StopMovement();
        float elapsed = 0;
        do
        {
            yield return Wait.EndOfFrame;
            elapsed += Time.Delta;
            Node.Position = elapsed < duration ? Vector2.Lerp(from, to, elapsed / duration) : to;
        }
        while (elapsed < duration);
    }
}
