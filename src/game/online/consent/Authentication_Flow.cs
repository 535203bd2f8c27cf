using System.Collections;

namespace ChalkDays.V_SDK;

/// <summary>Leads a player through consent, the real-name check and the minors' gate, where the channel requires them.</summary>
public static partial class Authentication_Flow
{
    private const int SettingsWaitSeconds = 10;

    private static readonly RunLocal<bool> SettingsAnswered = new();
    private static readonly RunLocal<bool> OwnFormForced = new();

    /// <summary>The real-name settings have come, or are not needed.</summary>
    public static bool isReqAuthenticationOk { get => SettingsAnswered.Value; set => SettingsAnswered.Value = value; }

    /// <summary>The game's own form is used even where a store offers its check.</summary>
    public static bool isUseSelf { get => OwnFormForced.Value; set => OwnFormForced.Value = value; }

    /// <summary>The player has been verified, or need not be on this channel.</summary>
    public static bool isAuth =>
        Tools.Channel is ChannelID.GooglePlay or ChannelID.DOZ or ChannelID.WhiteFree or ChannelID.Infinix || AuthData.IsVerified;

    /// <summary>Also true without a valid ID number.</summary>
    public static bool isNonage => Pop_NonageTip.CalculateAge(AuthData.GetIDNumber()) < IdNumber.AdultAge;

    public static bool isTapTapInstalled => IsTapTapChannel || (Tools.isAppInstalled("com.taptap") && TapTap.Instance.isInit);

    private static bool IsTapTapChannel => Tools.Channel is ChannelID.TapTap or ChannelID.IOS_CN;

    /// <summary>Whether the flow is off. If so, this records consent and a stand-in identity.</summary>
    public static bool IsEn()
    {
        if (!AuthData.IsUseAuthUser)
        {
            AuthData.SavePlaceholder();
        }

        return !AuthData.IsUseAuthUser;
    }

    /// <summary>
    /// Starts the flow. <paramref name="privacyAgreementCB"/> runs after consent; the other steps follow over the game.
    /// </summary>
    public static void Init(Action? privacyAgreementCB)
    {
        if (IsEn())
        {
            privacyAgreementCB?.Invoke();
            return;
        }

        var overlay = CreateRootTransform();
        if (IsTapTapChannel)
        {
            TapTap.Instance.TapTapInit(AntiAddictionAsset.getTapTapClientID());
        }

        overlay.StartRoutine(Lead(privacyAgreementCB));
    }

    /// <summary>Asks for consent, except on Android, where the store has done so.</summary>
    public static void ShowPrivacyPop(Action? endCall)
    {
        if (Platform.IsAndroid)
        {
            AuthData.SaveAgreement();
        }

        if (AuthData.IsUseAuthUser && !AuthData.IsAgreement)
        {
            Pop_PermissionsRequest.Open(endCall);
        }
        else
        {
            endCall?.Invoke();
        }
    }

    /// <param name="showQuickService">Offer an identity that this device knows already.</param>
    public static void ShowAuthenticationPop(Action? endCall, bool showQuickService = true)
    {
        if (IsEn())
        {
            endCall?.Invoke();
        }
        else if (isAuth && !isNonage)
        {
            Log.i("==如果已经实名过, 并且是成年,则直接跳过");
            endCall?.Invoke();
        }
        else if (isUseSelf || !isTapTapInstalled)
        {
            Pop_Authentication.IfNeedOpen(() => Pop_NonageTip.IfNeedOpen(Finish), showQuickService);
        }
        else
        {
            Log.i("==不是强制使用自家实名认证, 并且安装了TapTap");
            TapTap.Instance.TapTapAnti(endCall);
        }

        void Finish()
        {
            endCall?.Invoke();
            DestroyRoot();
        }
    }

    /// <param name="text">Replaces the template's own, unless it is empty.</param>
    public static void OpenAgeTip(string text = "")
    {
        var tip = AddChild<Pop_AgeTip>();
        if (!string.IsNullOrEmpty(text))
        {
            tip.m_Text.Text = text;
        }
    }

    private static IEnumerator Lead(Action? onConsent)
    {
        bool agreed = false;
        ShowPrivacyPop(() =>
        {
            agreed = true;
            Quietly.Run(() => onConsent?.Invoke());
        });
        yield return Wait.Until(() => agreed);

        int since = (int)Time.Uptime;
        yield return Wait.Until(() => isReqAuthenticationOk || (int)Time.Uptime - since > SettingsWaitSeconds);
        ShowAuthenticationPop(endCall: null);
    }
}
