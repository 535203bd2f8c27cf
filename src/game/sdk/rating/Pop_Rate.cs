/*
 * Shows a star panel and hands the chosen number to whoever opened it. OpenRate adds the screen
 * and sets its callback, while OnCreate wires the stars, fills in the texts and starts the opening
 * animation. Each tap goes through Btn_Star to LightStars, which keeps the number that Btn_Rate
 * later reports. Btn_Close leaves without a report or a callback.
 */
using ChalkDays.V_SDK;

namespace ChalkDays.Vantor;

/// <summary>The SDK layer's five-star panel, in the device's language.</summary>
public sealed class Pop_Rate : OverlayScreen
{
    public Node? m_PopOpenTweenNode;
    public Label m_Title = null!;
    public Label m_Info = null!;
    public Label m_CancelText = null!;
    public Label m_RateText = null!;
    public Node m_RateBtn = null!;
    public Image[] m_StarImgs = null!;

    /// <summary>An unlit star.</summary>
    public Color m_color1 = new(0.7921569f, 0.8156863f, 0.85490197f);

    /// <summary>A lit star.</summary>
    public Color m_color2 = new(1, 0.8509804f, 0.007843138f);

    /// <summary>
    /// Written by LightStars alone, so that the colours and the submitted number agree.
    /// </summary>
    private int rateVal;
    private Action<int>? callBack;

    /// <param name="callBack">Hears the number of stars, if the player submits any.</param>
    public static void OpenRate(Action<int>? callBack) => Authentication_Flow.AddChild<Pop_Rate>().callBack = callBack;

    /// <param name="index">From 0.</param>
    public void Btn_Star(int index)
    {
        LightStars(index + 1);
        m_RateBtn.Active = true;
    }

    public void Btn_Rate()
    {
        Close();
        AnalyticsGA.OnEvent("评价", new Dictionary<string, object> { ["星级-{0}".Fill(rateVal)] = 1 });
        callBack?.Invoke(rateVal);
    }

    public void Btn_Close() => Close();

    protected override void OnCreate()
    {
        foreach (var (index, star) in m_StarImgs.Index())
        {
            // Each pass has its own index, so every handler keeps the number of its star. A star
            // image needs a UIButton above it.
            star.Node.GetInParents<UIButton>()!.onClick.Add(() => Btn_Star(index));
        }

        LightStars(0);
        ShowTexts();
        var panel = m_PopOpenTweenNode ?? Node;
        // Read before the shrinking below, because the tween has to end at this scale.
        var designed = panel.Scale;
        panel.Scale = new(0.1f);
        panel.TweenScale(designed, 0.5f).Delayed(0.06f).Eased(Ease.OutBack).OnComplete(() => Logger.Info("Pop Rate anim"));
    }

    /// <summary>
    /// Simplified Chinese assigns the title and the info to themselves, which keeps the texts
    /// already on the labels.
    /// </summary>
    private void ShowTexts() => (m_Title.Text, m_Info.Text, m_RateText.Text, m_CancelText.Text) = DeviceLanguage.Current switch
    {
        SystemLanguage.ChineseTraditional => ("為我們評分", "你的鼓勵，是我們無限的動力～", "提交", "取消"),
        SystemLanguage.ChineseSimplified => (m_Title.Text, m_Info.Text, "提交", "取消"),
        _ => ("Rate us", "Tap a star to rate ~", "Submit", "Cancel"),
    };

    private void LightStars(int count)
    {
        rateVal = count;
        foreach (var (index, star) in m_StarImgs.Index())
        {
            // With a count of 3, indexes 0 to 2 are lit and the rest unlit.
            star.Color = index < count ? m_color2 : m_color1;
        }
    }
}
