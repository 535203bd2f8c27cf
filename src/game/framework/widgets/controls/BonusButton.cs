namespace ChalkDays;

/// <summary>A button that offers a reward once, for a limited time.</summary>
public sealed class BonusButton : Component
{
    public UIButton m_Button = null!;
    public Image? m_Icon;

    private Action? m_CallBack;

    /// <summary>The seconds left.</summary>
    public float m_lifeTime { get; private set; }

    public void NewBonus(float lifeTime, Action? callBack)
    {
        (m_lifeTime, m_CallBack) = (lifeTime, callBack);
        ToggleEffect(true);
    }

    public void DeleteBonus()
    {
        m_CallBack = null;
        ToggleEffect(false);
    }

    public void ToggleEffect(bool shown) => Node.Active = shown;

    protected override void OnCreate() => m_Button.onClick.Add(() =>
    {
        m_CallBack?.Invoke();
        DeleteBonus();
    });

    protected override void OnUpdate()
    {
        if (m_lifeTime > 0)
        {
            m_lifeTime -= Time.Delta;

            // Also at exactly 0, where the countdown would stop with the button still up.
            if (m_lifeTime <= 0)
            {
                DeleteBonus();
            }
        }
    }
}
