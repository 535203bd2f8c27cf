using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>On iOS, reminds a player who has not allowed the advertising ID, every other day at most.</summary>
public sealed class Pop_Ads_Open : PopWindowBase
{
    private const string DayKey = "IDFAOpenDay";

    public UIButton UseItem = null!;

    /// <summary>Opens the reminder if it is due.</summary>
    public static new void Open()
    {
        if (Platform.IsiOS)
        {
            Remind(Tools.GetIdfa());
        }
    }

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        UseItem.onClick.Add(OnClickButton);
    }

    public void OnClickButton()
    {
        CountOnce("IDFAOpenSend2", "点击允许按钮");
        Close();
    }

    public void Btn_Close()
    {
        CountOnce("IDFAOpenSend1", "点击关闭按钮");
        Close();
    }

    internal static void Remind(string advertisingId)
    {
        int today = Tools.GetTotalDay();
        if (advertisingId is not ("xx3sdf3jf834cie93kd93" or "0000-0000-0000-0000"))
        {
            CountOnce("IDFAOpenSend", "最终允许了IDFA");
        }
        else if (Pop_Ads_privacy.WasShown && today - Preferences.GetInt(DayKey) > 1)
        {
            PopWindowManager.Instance.OpenWindow<Pop_Ads_Open>(PopWindowName.Pop_Ads_Open);
            Preferences.SetInt(DayKey, today);
        }
    }

    private static void CountOnce(string key, string trigger)
    {
        if (Preferences.GetInt(key) == 0)
        {
            GA_Helper.Send_GAEvent("IDFA", new GA_Helper.GA_Struct("触发方式", trigger));
            Preferences.SetInt(key, 1);
        }
    }
}
