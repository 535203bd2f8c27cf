namespace ChalkDays;

/// <summary>The application was paused (true) or is back (false).</summary>
public sealed class OnAppPauseArgs : IGameEventArgs
{
    public bool isPause;
}

public sealed class LoadErrorArgs : IGameEventArgs;

public sealed class SaveErrorArgs : IGameEventArgs;

/// <summary>Carries the decimal number that was added to the learn points.</summary>
public sealed class OnChangeLearnPointArgs : IGameEventArgs
{
    public string appendValue = "";
}

public sealed class OnChangeStarPointArgs : IGameEventArgs;

public sealed class OnKeyCountChangedArgs(int prevCount, int nowCount) : IGameEventArgs
{
    public int _PrevCount = prevCount;
    public int _NowCount = nowCount;
}

public sealed class OnChooseRateUsButtonArgs(OnChooseRateUsButtonType type) : IGameEventArgs
{
    public OnChooseRateUsButtonType _Type = type;
}

public enum OnChooseRateUsButtonType
{
    Rate,
    Complain,
    Close,
}
