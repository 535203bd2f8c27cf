namespace ChalkDays;

// Gains fly to the counter one after another. Those that come in between fly as one sum, or they would cover each other.
public sealed partial class Window_HangUp
{
    private const float SecondsBetweenGains = 0.4f;

    private string? _waitingGain;
    private float _secondsToNextGain;

    protected override void OnUpdate()
    {
        _secondsToNextGain -= Time.Delta;
        if (_waitingGain is not null && _secondsToNextGain <= 0)
        {
            _onGainArrived ??= OnGainArrived;
            _textsCreator.Show(
                BigDecimal.ToScientific(_waitingGain), _textsMoveto.WorldPosition, GainFlightSeconds, _onGainArrived);
            (_waitingGain, _secondsToNextGain) = (null, SecondsBetweenGains);
        }
    }

    private void QueueGain(string gain)
    {
        if (IsOpen)
        {
            _waitingGain = _waitingGain is null ? gain : BigDecimal.Add(_waitingGain, gain);
        }
    }
}
