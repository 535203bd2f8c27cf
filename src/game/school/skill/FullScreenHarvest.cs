namespace ChalkDays.HangupGame;

/// <summary>The cool-down of the harvest skill.</summary>
/// <param name="_OnHandleSkill">Runs each time the cool-down ends over a class at work.</param>
public sealed class FullScreenHarvest(Action _OnHandleSkill)
{
    private float _MaxCD;
    private float _Timer;
    private bool _Inited;

    public bool _IsActive { get; private set; }

    public float GetTimeRemain() => _Timer;

    public float GetPercentCD() => _MaxCD > 0 ? _Timer / _MaxCD : 0;

    public void SetSkillActive(bool active) => _IsActive = active;

    /// <summary>Only the first call starts the count; a later cool-down holds from the next firing on.</summary>
    public void SetCD(float seconds)
    {
        _MaxCD = seconds;
        _IsActive |= seconds > 0;
        if (!_Inited)
        {
            (_Inited, _Timer) = (true, seconds);
        }
    }

    public void UpdateTimer()
    {
        if (_Inited && (_Timer -= Time.Delta) <= 0)
        {
            _Timer = _MaxCD;
            HandleSkill();
        }
    }

    private void HandleSkill()
    {
        if (GameViewManager.Instance.GetWindow<GameView_HangUp>(GameViewName.GameView_HangUp) is { IsOpen: true } view
            && view.GetActiveStudents().Count > 0)
        {
            _OnHandleSkill();
        }
    }
}
