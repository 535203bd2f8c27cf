using System.Collections;
using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>A record whose counters hold for one day of the trusted clock.</summary>
public abstract class BaseDailyModels
{
    /// <summary>When the record's day ends, in seconds since 1970.</summary>
    public int _NextDayStamp;

    private readonly int _id = Run.Current.NextId();
    private readonly Lock _gate = new();

    /// <summary>Starts the day tests once the clock can be trusted. Only the record in use is watched, never a copy.</summary>
    public void Watch() =>
        CoroutineManager.Instance.AddCoroutine(_id.ToText() + nameof(IWaitSyncServerTime), IWaitSyncServerTime());

    /// <summary>Begins a new day if the record's day is over.</summary>
    public bool Check()
    {
        lock (_gate)
        {
            bool passed = TimeHelp.NowTimeStampTicks >= _NextDayStamp;
            if (passed)
            {
                PassDay();
            }

            return passed;
        }
    }

    public void PassDay()
    {
        _NextDayStamp = GetNextDayStamp();
        OnPassDay();
    }

    public void ObseveNextDay() => TimerManager.Instance.AddTimerRepeat("PassDayCheck_{0}".Fill(_id), 1, () => Check());

    public void CheckOnGameInit()
    {
        Check();
        ObseveNextDay();
    }

    /// <summary>One second after the coming midnight.</summary>
    public virtual int GetNextDayStamp() => (int)Tools.GetNow24TimeStamp();

    protected abstract void OnPassDay();

    private IEnumerator IWaitSyncServerTime()
    {
        yield return Wait.Until(() => GameManager.IsGameStart && TimeHelp.Instance.IsServerTimeSynced);
        CheckOnGameInit();
    }
}
