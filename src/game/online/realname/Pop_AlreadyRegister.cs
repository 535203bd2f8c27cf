/*
 * Shows the stored name and ID number in masked form, saves them through AuthData and runs the
 * callback when the player confirms, and otherwise hands the callback on to the Pop_Authentication
 * check.
 */
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>Offers the identity that the SDK's user record holds, so that it need not be typed again.</summary>
public sealed class Pop_AlreadyRegister : AuthenticationPopBase
{
    public UIButton Btn_Know = null!;
    public UIButton Btn_Cancel = null!;
    public Label cardID = null!;

    private Action? closeAction;

    /// <summary>
    /// The callback is set after AddChild returns; the click handlers read the field only when
    /// clicked, so they still see it.
    /// </summary>
    public static void Open(Action? closeAction) => Authentication_Flow.AddChild<Pop_AlreadyRegister>().closeAction = closeAction;

    protected override void OnCreate()
    {
        base.OnCreate();
        var user = UserData.GetData(reload: true);
        string name = user.idName ?? "", number = user.idNumber ?? "";
        cardID.Text = "姓名：" + Mask(name, 1) + " \n身分證：" + Mask(number, 4);
        Btn_Know.onClick.Add(() =>
        {
            AuthData.SaveAuthentication(name, number);
            Close();
            closeAction?.Invoke();
        });
        Btn_Cancel.onClick.Add(() =>
        {
            Close();
            // Passing false for showQuickService keeps this popup from being offered a second
            // time.
            Pop_Authentication.IfNeedOpen(() => Pop_NonageTip.IfNeedOpen(closeAction), showQuickService: false);
        });
    }

    /// <summary>
    /// Counts runes, so a surrogate pair takes one place: "ABCDEF" with kept 4 becomes "ABCD**".
    /// </summary>
    private static string Mask(string text, int kept) =>
        string.Concat(text.EnumerateRunes().Select((letter, place) => place < kept ? letter.ToString() : "*"));
}
