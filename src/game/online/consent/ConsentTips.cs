using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>Says for which ages the game is meant.</summary>
public sealed class Pop_AgeTip : AuthenticationPopBase
{
    public UIButton Btn_Know = null!;
    public Label m_Text = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Btn_Know.onClick.Add(Close);
    }
}

/// <summary>Shows the privacy policy or the terms of use.</summary>
public sealed class Pop_ContentTip : OverlayScreen
{
    public UIButton Btn_Know = null!;
    public Label m_TextTitle = null!;
    public Label m_TextContent = null!;

    /// <param name="type">1 for the privacy policy, anything else for the terms.</param>
    public static void Open(int type)
    {
        var asset = BuiltInResources.Load<PrivacyAsset>() ?? new();
        var (title, content) = type == 1 ? ("隱私權政策", asset.PrivacyStr) : ("服務條款", asset.TemsStr);
        Authentication_Flow.AddChild<Pop_ContentTip>().SetMsg(title, content);
    }

    public void SetMsg(string title, string content) => (m_TextTitle.Text, m_TextContent.Text) = (title, content);

    protected override void OnCreate() => Btn_Know.onClick.Add(Close);
}

/// <summary>Asks whether the player really wants to close the account.</summary>
public sealed class Pop_ExitAccountTip : OverlayScreen
{
    private Action? onExitAction;

    protected override bool WaitsForFont => false;

    public static void Open(Action? onExitAction) =>
        Authentication_Flow.AddChild<Pop_ExitAccountTip>().onExitAction = onExitAction;

    public void Btn_Ok()
    {
        Authentication_Flow.ShowMsg("刪除成功");
        Close();
        onExitAction?.Invoke();
    }

    public void Btn_Cancel() => Close();
}

/// <summary>The consent screen's links to the web pages of the terms and of the privacy policy.</summary>
public sealed class UserPermissionRequest : Component
{
    public UIButton m_Button1 = null!;
    public UIButton m_Button2 = null!;

    protected override void OnCreate()
    {
        m_Button1.onClick.Add(() => Follow("点击 用户协议 按钮", BuildSetting.TermsUrl));
        m_Button2.onClick.Add(() => Follow("点击 隐私政策 按钮", BuildSetting.PrivacyUrl));
    }

    private static void Follow(string note, string url)
    {
        Logger.Info(note);
        VSDK.Instance.ShowWeb(url);
    }
}
