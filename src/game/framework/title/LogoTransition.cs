namespace ChalkDays;

/// <summary>The studio's mark, shown while the game loads.</summary>
public sealed class LogoTransition : Component
{
    private const float FadeInSeconds = 1;
    private const float HoldSeconds = 0.8f;
    private const float FadeOutSeconds = 0.8f;

    private static readonly RunLocal<Action?> OnAnimationEnd = new();
    private static readonly RunLocal<LogoTransition?> m_LogoTransition = new();

    /// <summary>The logo is up, and covers everything else.</summary>
    public static bool IsShowing => m_LogoTransition.Value is not null;

    public Node _Bg = null!;
    public Image _Logo = null!;
    public Node _TapTap = null!;

    /// <summary>Has the state "Shine".</summary>
    public Animator _Shine = null!;

    private Sprite? logoSpr;
    private bool TapTapShow;

    /// <param name="onAnimationEnd">Runs when the mark has been shown for long enough.</param>
    /// <param name="picture">Replaces the mark.</param>
    /// <param name="showTapTap">Shows the place of the store's mark.</param>
    public static void ShowLogo(Action? onAnimationEnd, Sprite? picture = null, bool showTapTap = false)
    {
        OnAnimationEnd.Value = onAnimationEnd;
        var template = ContentStore.Current.Resources?.Load<Template>("Logo/Prefabs/LogoTransition")
            ?? throw new InvalidDataException("The logo is missing from the resources.");
        var logo = template.Instantiate().Require<LogoTransition>();
        (logo.logoSpr, logo.TapTapShow) = (picture, showTapTap);
    }

    public static void RemoveLogo(Action? onRemoved = null)
    {
        if (m_LogoTransition.Value is { } logo)
        {
            logo._Bg.TweenAlpha(0, FadeOutSeconds).OnComplete(() =>
            {
                logo.Node.Destroy();
                m_LogoTransition.Value = null;
                onRemoved?.Invoke();
            });
        }
    }

    public static void CheckResLoad() => RemoveLogo();

    /// <summary>Shows the logo with the store's mark and removes it again, to check it by eye.</summary>
    public static void Test() => ShowLogo(CheckResLoad, showTapTap: true);

    public void DelayStart(float seconds, Action? action) => StartRoutine(NamedRoutines.After(seconds, action));

    protected override void OnStart()
    {
        m_LogoTransition.Value = this;
        _TapTap.Active = TapTapShow;
        if (logoSpr is not null)
        {
            _Logo.Sprite = logoSpr;
            _Logo.SetNativeSize();
        }

        _Bg.TweenAlpha(1, FadeInSeconds).OnComplete(() =>
        {
            _Shine.Play("Shine");
            DelayStart(_Shine.CurrentLength + HoldSeconds, () => OnAnimationEnd.Value?.Invoke());
        });
    }
}
