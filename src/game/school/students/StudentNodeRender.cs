namespace ChalkDays;

/// <summary>A value is also the index of the child that a skin's style switch shows.</summary>
public enum StudentStyle
{
    Normal,
    Sleep,
    Fast,
}

public interface IStudentNodeRender
{
    void PlayWakeUp();

    void SetBookNumber(int count);

    void SwitchStudentStyle(StudentStyle style);

    void ToggleStudentVisible(bool visible);
}

/// <summary>Shows a student's figure and pile of books.</summary>
public sealed class StudentNodeRender : Component, IStudentNodeRender
{
    private const string AnimState_WakeUp = "wakeUp";

    public Node peroson = null!;
    public DisplayChildSwitchTool _SwitchStateStyle = null!;

    /// <summary>Its children are the books, from the bottom of the pile up.</summary>
    public Node _BooksParent = null!;

    public Animator? wakeUpEffect;

    private int _CacheBookNumber = -1;

    public void PlayWakeUp() => wakeUpEffect?.Play(AnimState_WakeUp);

    public void SetBookNumber(int count)
    {
        if (count == _CacheBookNumber)
        {
            return;
        }

        _CacheBookNumber = count;
        for (int i = 0; i < _BooksParent.Children.Count; i++)
        {
            _BooksParent.Children[i].Active = i < count;
        }
    }

    public void SwitchStudentStyle(StudentStyle style) => _SwitchStateStyle.Display((int)style);

    public void ToggleStudentVisible(bool visible) => peroson.Active = visible;
}
