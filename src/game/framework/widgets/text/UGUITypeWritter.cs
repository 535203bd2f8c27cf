/*
 * Steps through an array of messages, asking the current one in each frame for its text so far and
 * writing that to the label below the finished ones. Set the messages first, then call Play; Clear
 * drops them, while Reset only stops the typing and empties the label. onComplete is raised once
 * the last message and its delay are over.
 */
namespace ChalkDays;

/// <summary>Types its messages into a label, one after another; finished ones stay above the one being typed.</summary>
public sealed class UGUITypeWritter : Component
{
    public Label? _text;

    /// <summary>Visible characters a second.</summary>
    public float _writeSpeed = 10;

    /// <summary>The seconds after the last character of each message.</summary>
    public float _perTextDelay;

    public readonly Signal onComplete = new();

    private readonly List<string> _messageHistory = [];
    private string _historyInBorad = "";
    private int _currentMessageIndex;

    public MessageForWritter[] _writterMessage { get; set; } = [];

    public bool _isPlay { get; private set; }

    public bool _isComplete { get; private set; }

    private MessageForWritter? Current =>
        _currentMessageIndex < _writterMessage.Length ? _writterMessage[_currentMessageIndex] : null;

    public void SetMessage(string? text) => _writterMessage = [new(text)];

    public void Play()
    {
        if (_writterMessage.Length > 0)
        {
            Reset();
            _isPlay = true;
            // Init must come before the first Update: a message without it reports itself complete
            // and returns no text.
            _writterMessage[0].Init(_writeSpeed, _perTextDelay);
            _messageHistory.Clear();
        }
    }

    public void Reset()
    {
        (_isPlay, _isComplete, _currentMessageIndex, _historyInBorad) = (false, false, 0, "");
        if (_text is null)
        {
            Logger.Error("Null Txt In TypeWritter");
        }

        _text?.Text = "";
    }

    public void Clear()
    {
        Reset();
        _writterMessage = [];
        _messageHistory.Clear();
    }

    /// <summary>Multiplies the speed of the message being typed.</summary>
    public void TextAccel(float multiplier)
    {
        if (_isPlay)
        {
            // Init sets the multiplier back to 1, so this lasts only for the message being typed.
            Current?._accelMult = multiplier;
        }
    }

    protected override void OnUpdate()
    {
        _isPlay &= Current is not null;
        if (!_isPlay)
        {
            return;
        }

        // Completion is picked up one frame later, and the next message starts in that same frame.
        // After "Hi" the history is "Hi" and a line break, and "Yo" is typed below it.
        if (Current is { _isComplete: true } done)
        {
            _messageHistory.Add(done._text);
            _historyInBorad = string.Concat(_messageHistory.Select(text => text + "\n"));
            _currentMessageIndex++;
            Current?.Init(_writeSpeed, _perTextDelay);
        }

        if (Current is { } message)
        {
            string typed = message.Update();
            _text?.Text = _historyInBorad + typed;
        }
        else
        {
            (_isPlay, _isComplete) = (false, true);
            onComplete.Invoke();
        }
    }
}
