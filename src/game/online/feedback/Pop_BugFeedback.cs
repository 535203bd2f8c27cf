using System.Text.RegularExpressions;
using ChalkDays.V_SDK;

namespace ChalkDays.Vantor;

/// <summary>The form for a problem report: a contact and a description.</summary>
public sealed partial class Pop_BugFeedback : AuthenticationPopBase
{
    public Label m_btnText = null!;
    public Label m_TitleText = null!;
    public Label m_NamePlaceholder = null!;
    public Label m_BodyPlaceholder = null!;

    /// <summary>The contact.</summary>
    public TextField m_input1 = null!;

    /// <summary>The description.</summary>
    public TextField m_input2 = null!;

    private bool isSending;

    protected override float OpenSeconds => 0.5f;

    [GeneratedRegex(@"^[a-zA-Z0-9_+&*-]+(?:\.[a-zA-Z0-9_+&*-]+)*@(?:[a-zA-Z0-9-]+\.)+[a-zA-Z]{2,7}$")]
    private static partial Regex EMAIL_PATTERN { get; }

    [GeneratedRegex(@"^\d{5,15}$")]
    private static partial Regex QqPattern { get; }

    private static bool IsOverseas => Tools.Channel is ChannelID.GooglePlay or ChannelID.IOS_EN;

    public static void OpenBugFeedback() => Authentication_Flow.AddChild<Pop_BugFeedback>();

    public void Btn_Close() => Close();

    public void Btn_Send()
    {
        if (isSending)
        {
            return;
        }

        string contact = m_input1.Text;
        bool isEmail = EMAIL_PATTERN.IsMatch(contact);
        if (!isEmail && !QqPattern.IsMatch(contact))
        {
            Tell("聯絡方式輸入錯誤", "Email Error");
        }
        else if (m_input2.Text.Length == 0)
        {
            Authentication_Flow.ShowMsg("回饋內容不能為空");
        }
        else
        {
            // Said first: without a webhook the result comes inside the call.
            isSending = true;
            Tell("回饋發送中", "sending");
            Close();
            FeedBack.Send((isEmail ? "Email:" : "QQ:") + contact, m_input2.Text, TellResult);
        }
    }

    protected override void OnStart()
    {
        m_btnText.Text = Tools.IsChinese && !IsOverseas ? "提交" : "Submit";
        if (IsOverseas)
        {
            (m_TitleText.Text, m_NamePlaceholder.Text, m_BodyPlaceholder.Text) = ("BugFeedback", "Your email", "Problem description");
        }
    }

    private static void TellResult(bool sent) => Tell(sent ? "回饋發送成功" : "回饋發送失敗", sent ? "send successfully" : "send fail");

    private static void Tell(string chinese, string english) => Authentication_Flow.ShowMsg(IsOverseas ? english : chinese);
}
