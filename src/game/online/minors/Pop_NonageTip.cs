namespace ChalkDays.V_SDK;

/// <summary>The minors' gate, and the notice that bars a minor outside the permitted hour. Its only button quits.</summary>
public sealed class Pop_NonageTip : AuthenticationPopBase
{
    private const int PermittedHour = 20;

    private static readonly RunLocal<Pop_NonageTip?> Opened = new();

    public UIButton Btn_Know = null!;

    private Action? closeAction;

    public static Pop_NonageTip? instance => Opened.Value;

    /// <summary>The holder's age today; 0 for a number that is not valid.</summary>
    public static int CalculateAge(string? idNumber) => IdNumber.IsValid(idNumber) ? IdNumber.Age(idNumber) : 0;

    /// <summary>Applies the gate, now and after every pause.</summary>
    /// <param name="closeAction">Runs when play is permitted, or else just before the game quits.</param>
    public static void IfNeedOpen(Action? closeAction = null)
    {
        _ = NonageChecker.instance;
        if (instance is not null)
        {
            return;
        }

        if (Authentication_Flow.isNonage)
        {
            IsNotNonageTimeOpen(closeAction);
            return;
        }

        Authentication_Flow.DestroyRoot();
        closeAction?.Invoke();
    }

    /// <summary>The rule for a minor: from 20:00 to 20:59, on a day of rest.</summary>
    public static void IsNotNonageTimeOpen(Action? closeAction)
    {
        long now = Tools.GetServerTime();
        var local = Tools.GetDateTime(now);
        if (local.Hour != PermittedHour)
        {
            Open(closeAction);
            return;
        }

        HolidayAndNotRestDay.Fetch(now, calendar =>
        {
            if (calendar?.IsRestDay(local) == true)
            {
                closeAction?.Invoke();
            }
            else
            {
                Open(closeAction);
            }
        });
    }

    public static void Open(Action? closeAction) =>
        (Opened.Value ??= Authentication_Flow.AddChild<Pop_NonageTip>()).closeAction += closeAction;

    public override void Close()
    {
        Opened.Value = null;
        base.Close();
        Logger.Guard(closeAction);
        Tools.ExitGame();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Btn_Know.onClick.Add(Close);
    }
}

/// <summary>Applies the gate again whenever the game comes back from the background.</summary>
public sealed class NonageChecker : Component
{
    private static readonly RunLocal<NonageChecker?> Watching = new();

    public static NonageChecker instance => Watching.Value ??= new Node(nameof(NonageChecker)).Add<NonageChecker>();

    protected override void OnAppPause(bool paused)
    {
        if (!paused && AuthData.GetIDNumber().Length > 0)
        {
            Pop_NonageTip.IfNeedOpen();
        }
    }
}

/// <summary>The notice's links to the regulation behind it.</summary>
public sealed class NonageRequest : Component
{
    public string m_Url1 = Run.Current.Settings.Text("minorsNoticeUrl");
    public UIButton m_Button1 = null!;
    public UIButton m_Button2 = null!;

    protected override void OnCreate()
    {
        m_Button1.onClick.Add(ShowNotice);
        m_Button2.onClick.Add(ShowNotice);
    }

    private void ShowNotice()
    {
        Logger.Info("点击 未成年通知 按钮");
        VSDK.Instance.ShowWeb(m_Url1);
    }
}
