namespace ChalkDays.Engine;

/// <summary>
/// Plays one of its named states at a time. What a state does not key returns to the rest pose, which is the value that a
/// property had before the animator took it over. Each time the animator becomes live it begins with its default state,
/// unless a state was asked for while it was hidden; parameters are kept.
/// </summary>
public sealed class Animator : Component, ISelfChecking
{
    // Each its own, since a state can be changed, and a static one would be shared by every run.
    private readonly AnimatorState _atRest = new();
    private readonly Dictionary<string, (int Value, bool IsTrigger)> _parameters = [];
    private AnimatorState _state;
    private AnimatorState? _requested;
    private bool _isPrepared;
    private double _time;
    private double _eventsFrom;
    private int _entries;

    public Animator() => _state = _atRest;

    /// <summary>Without one the animator begins in the rest pose.</summary>
    public string? Default { get; set; }

    /// <summary>The default state begins at a random moment, so that copies do not move in step.</summary>
    public bool RandomStart { get; set; }

    public float Speed { get; set; } = 1;

    public List<AnimatorState> States { get; set; } = [];

    /// <summary>The first that applies is taken, once a frame.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = [];

    /// <summary>The name of the current state; empty in the rest pose.</summary>
    public string Current => _state.Name;

    /// <summary>The seconds that one pass of the current state takes at the animator's speed 1.</summary>
    public float CurrentLength => _state.Length / _state.Speed;

    /// <summary>Starts a state, also the current one, and shows its pose at once.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        Prepare();
        if (Find(state) is { } found)
        {
            _requested = IsLive ? null : found;
            Enter(found, normalizedTime * found.Length);
        }
    }

    /// <summary>Stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => _parameters[name] = (1, true);

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public void SetInt(string name, int value) => _parameters[name] = (value, false);

    string? ISelfChecking.FindFault()
    {
        foreach (var state in States)
        {
            state.Tracks.ForEach(track => track.Node ??= Node);
            if (!state.Tracks.TrueForAll(track => track.CanPlay))
            {
                return $"a track of \"{state.Name}\" has no keys, or its node lacks the property";
            }
        }

        return States.Select(state => state.Next).Concat(Transitions.Select(transition => transition.To)).Append(Default)
            .Where(name => !string.IsNullOrEmpty(name) && !States.Exists(state => state.Name == name))
            .Select(name => $"there is no state \"{name}\"")
            .FirstOrDefault();
    }

    protected override void OnCreate() => Prepare();

    protected override void OnEnable()
    {
        var requested = _requested;
        _requested = null;
        if (requested is null)
        {
            var first = Find(Default) ?? _atRest;
            Enter(first, RandomStart ? Dice.Value * first.Length : 0);
        }
    }

    protected override void OnAnimate()
    {
        TakeTransition();
        double end = _state.Loop ? double.PositiveInfinity : Math.Max(_state.Length, _state.Blend);
        bool wasOver = _time > end;
        int entries = _entries;
        _time += (double)Node.Scene.TimeScale * Speed * _state.Speed / Time.StepsPerSecond;
        if (!wasOver)
        {
            ShowPose();
            if (_time > end)
            {
                _state.Tracks.ForEach(static track => track.Settle());
            }
        }

        RaiseEvents(entries);
        if (entries == _entries && _time > _state.Length && Find(_state.Next) is { } next)
        {
            Enter(next, 0);
        }
    }

    // Another component's creation hook may play a state before this one's has run.
    private void Prepare()
    {
        if (_isPrepared)
        {
            return;
        }

        _isPrepared = true;
        foreach (var state in States)
        {
            state.Tracks.ForEach(track => track.Node ??= Node);
            if (state.Tracks.RemoveAll(track => !track.CanPlay) > 0)
            {
                Logger.Error($"{this}: a track of \"{state.Name}\" has no keys, or its node lacks the property.");
            }

            state.Length = state.Tracks.Select(track => track.Keys!.Length)
                .Concat(state.Events.Select(moment => moment.Time)).Append(state.Length).Max();
            Find(state.Next);
        }

        Transitions.ForEach(transition => Find(transition.To));
    }

    private AnimatorState? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        foreach (var state in States)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        Logger.Error($"{this} has no state \"{name}\".");
        return null;
    }

    private void Enter(AnimatorState state, double time)
    {
        var before = _state;
        (_state, _time, _eventsFrom) = (state, time, time);
        _entries++;
        foreach (var track in before.Tracks)
        {
            if (state.TrackLike(track) is null)
            {
                track.Release();
            }
        }

        foreach (var track in state.Tracks)
        {
            track.TakeOver(before.TrackLike(track));
        }

        ShowPose();
    }

    private void ShowPose()
    {
        float time = (float)(_state is { Loop: true, Length: > 0 } ? _time % _state.Length : _time);
        float weight = _state.Blend > 0 ? Ease.InOutSine.At((float)(_time / _state.Blend)) : 1;
        foreach (var track in _state.Tracks)
        {
            track.Show(time, weight);
        }
    }

    private void RaiseEvents(int entries)
    {
        var (state, from) = (_state, _eventsFrom);
        _eventsFrom = _time;
        foreach (var moment in state.Events)
        {
            double passes = state is { Loop: true, Length: > 0 } ? Math.Ceiling((from - moment.Time) / state.Length) : 0;
            double due = moment.Time + (Math.Max(0, passes) * state.Length);
            if (entries == _entries && due >= from && due < _time)
            {
                moment.Call.Invoke();
            }
        }
    }

    private void TakeTransition()
    {
        foreach (var transition in Transitions)
        {
            if (transition.Leaves(_state.Name) && Holds(transition.When) && Find(transition.To) is { } next)
            {
                foreach (var condition in transition.When)
                {
                    if (_parameters.GetValueOrDefault(condition.Parameter).IsTrigger)
                    {
                        _parameters.Remove(condition.Parameter);
                    }
                }

                Enter(next, 0);
                return;
            }
        }
    }

    private bool Holds(AnimatorCondition[] conditions)
    {
        foreach (var (parameter, value) in conditions)
        {
            if (_parameters.GetValueOrDefault(parameter).Value != value)
            {
                return false;
            }
        }

        return true;
    }
}
