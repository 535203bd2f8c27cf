namespace ChalkDays;

/// <summary>The queue that nearly all pop-ups go through.</summary>
public sealed class PopWindowManager : PopQueue<PopWindowManager>
{
    protected override Node Mask => UIRoot.Instance.m_popMask;
}

/// <summary>A queue for pop-ups that open over one of the first queue.</summary>
public sealed class PopWindowManager2 : PopQueue<PopWindowManager2>
{
    protected override Node Mask => UIRoot.Instance.m_popMask2;
}

/// <summary>Shows pop-ups one at a time, in the order they were asked for, over a mask that blocks the screen.</summary>
public abstract class PopQueue<TSelf> : MonoSingleton<TSelf>
    where TSelf : PopQueue<TSelf>
{
    private readonly ScreenCache<PopWindowName, PopWindowBase> m_WindowDic = new(startsHidden: true);
    private readonly List<ProcessPopArgs> _ProcessedWindows = [];
    private ProcessPopArgs? _handling;
    private Node? _PopMask;

    /// <summary>Runs right after the pop-up has opened.</summary>
    public delegate void ExcuteOnPopCreate<in T>(T pop);

    /// <summary>The request whose pop-up is showing.</summary>
    public static ProcessPopArgs? _HandlingProcessWindow => Instance._handling;

    public bool _HasPopOpenning => _handling is not null;

    protected abstract Node Mask { get; }

    public void Init()
    {
        _PopMask = Mask;
        _PopMask.Alpha = 1;
        ToggleMaskVisible(false);
    }

    /// <summary>Asks for a pop-up. It opens on a later frame at the earliest, so the caller can still fill it.</summary>
    public T OpenWindow<T>(PopWindowName name, ExcuteOnPopCreate<T>? handle = null)
        where T : PopWindowBase
    {
        var pop = (T)m_WindowDic.GetOrCreate(name);
        OnPopCreate(pop, handle);
        return pop;
    }

    public void OnPopCreate<T>(T pop, ExcuteOnPopCreate<T>? handle)
        where T : PopWindowBase
    {
        if (!pop.isSinglePop || !_ProcessedWindows.Exists(waiting => waiting.Pop == pop && Equals(waiting.Handle, handle)))
        {
            _ProcessedWindows.Add(new(pop, handle, () => handle?.Invoke(pop)));
        }
    }

    /// <summary>The pop-up of that name, whatever its state; null when it has never been asked for.</summary>
    public T? GetWindow<T>(PopWindowName name)
        where T : PopWindowBase => (T?)m_WindowDic.Find(name);

    public void CloseWindow(PopWindowName name) => m_WindowDic.FindToClose(name)?.Close();

    /// <summary>Drops every waiting request.</summary>
    public void ClearProcess(bool closeCurrent)
    {
        var closed = closeCurrent ? _handling : null;
        closed?.Pop.Close();
        var saveError = _ProcessedWindows.Prepend(closed).FirstOrDefault(request => request?.Pop is Pop_SaveError);
        _ProcessedWindows.Clear();

        // Saving stays refused after a save error, so the player must get to see it.
        if (saveError is not null)
        {
            _ProcessedWindows.Add(saveError);
        }
    }

    /// <summary>Drops the waiting requests for one pop-up.</summary>
    public void RemoveProcess(PopWindowName name, bool closeCurrent)
    {
        if (closeCurrent)
        {
            CloseWindow(name);
        }

        _ProcessedWindows.RemoveAll(waiting => waiting.Pop.m_PopWindowName == name);
    }

    public void OnPopClosed(PopWindowBase pop)
    {
        if (_handling?.Pop == pop)
        {
            _handling = null;
        }
    }

    public void UpdateMaskVisible() => ToggleMaskVisible(_HasPopOpenning);

    public void ToggleMaskVisible(bool visible) => _PopMask?.Active = visible;

    protected override void OnUpdate()
    {
        if (_handling is null && _ProcessedWindows is [var next, ..])
        {
            _handling = next;
            _ProcessedWindows.RemoveAt(0);
            next.Pop.Open();
            _handling?.RunHandle();
        }

        UpdateMaskVisible();
    }

    /// <summary>One request.</summary>
    public sealed record ProcessPopArgs(PopWindowBase Pop, Delegate? Handle, Action RunHandle);
}
