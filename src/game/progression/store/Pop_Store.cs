using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;

namespace ChalkDays;

/// <summary>The store, where diamonds and free gets become hearts, keys, stars and prepare points.</summary>
public sealed class Pop_Store : PopWindowBase
{
    // Where the sections lie on the resource page, for OpenRes.
    public const int HeartSection = 0;
    public const int KeySection = 620;
    public const int StarSection = 1179;
    public const int BulbSection = 1400;

    private static readonly RunLocal<Pop_Store?> Latest = new();

    public PageGroup pageGroup = null!;
    public ToggleGroup toggleGroup = null!;
    public Node privacyButton = null!;
    public Node termsButton = null!;

    public static Pop_Store? Insts => Latest.Value;

    public static Pop_Store OpenPop() => PopWindowManager.Instance.OpenWindow<Pop_Store>(PopWindowName.Pop_Store);

    /// <summary>Turns to the resource page a moment later, scrolled down by <paramref name="pos"/>.</summary>
    public void OpenRes(int pos) => DelayCallAction.Instance.DelayStart(0.05f, () =>
    {
        toggleGroup.SelectIndex(pageGroup.pages.FindIndex(page => page is StoreResConvPage), isSendEvent: true);
        (pageGroup.nowOpenPage as StoreResConvPage)?.scrollView.ScrollTo(new(0, pos));
    });

    public override void Open()
    {
        base.Open();
        pageGroup.Open();
    }

    public void Btn_OpenPrivacy() => VSDK.Instance.ShowWeb(BuildSetting.PrivacyUrl);

    public void Btn_OpenTerms() => VSDK.Instance.ShowWeb(BuildSetting.TermsUrl);

    protected override void OnAwake()
    {
        Latest.Value = this;
        privacyButton.Active = BuildSetting.PrivacyUrl.Length > 0;
        termsButton.Active = BuildSetting.TermsUrl.Length > 0;
    }
}
