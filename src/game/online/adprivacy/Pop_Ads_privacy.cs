using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>On iOS, explains once how adverts use the device's advertising ID.</summary>
public sealed class Pop_Ads_privacy : PopWindowBase
{
    private const string ShownKey = "FirstShowAdsPrivacy";

    public UIButton UseItem = null!;

    public bool isShow { get; private set; }

    internal static bool WasShown => Preferences.GetInt(ShownKey) == 1;

    public static void OpenPop()
    {
        if (Platform.IsiOS)
        {
            ExplainOrRemind(Pop_Ads_Open.Open);
        }
    }

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        UseItem.onClick.Add(OnClickButton);
    }

    public override void Open()
    {
        base.Open();
        isShow = true;
    }

    public void OnClickButton() => Close();

    /// <summary>The run that shows the explanation has no reminder.</summary>
    internal static void ExplainOrRemind(Action remind)
    {
        if (!WasShown)
        {
            PopWindowManager.Instance.OpenWindow<Pop_Ads_privacy>(PopWindowName.Pop_Ads_privacy);
            Preferences.SetInt(ShownKey, 1);
        }
        else if (PopWindowManager.Instance.GetWindow<Pop_Ads_privacy>(PopWindowName.Pop_Ads_privacy) is null)
        {
            remind();
        }
    }
}
