/*
 * Three pop-ups around the dig: a bare notice and two offers that pay out through a rewarded ad.
 * Each offer wires its button in Init and writes its text anew in Open, so the amount shown is
 * current. The reward itself is granted only in the callback handed to PlayReward, by way of
 * ExcavateGameCtrl.
 */
namespace ChalkDays.Excavate;

/// <summary>Says that the dig opens with the first title.</summary>
public sealed class Pop_ExcavateFuncLimited : PopWindowBase;

/// <summary>Offers tickets to a player who has none.</summary>
public sealed class Pop_ExcavateGameTimesAdd : PopWindowBase
{
    public Label _Introduce = null!;
    public UIButton _OK = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _OK.onClick.Add(Accept);
    }

    public override void Open()
    {
        base.Open();
        _Introduce.Text = "UI_PopExcavateGameTimesAdd_Introduce_Format1".ToLanguage()
            .Fill(ExcavateGameCtrl.Instance.GetAdGameTimesBonus());
    }

    private void Accept()
    {
        // Closes before the ad is asked for, so this pop-up is gone even if no reward follows; the
        // offer of hits stays open until its reward arrives.
        Close();
        AdPlayManager.Instance.PlayReward(
            () => ExcavateGameCtrl.Instance.AddGameTimes(showMessage: true), new("GA.1001.EventValue.1014"));
    }
}

/// <summary>Offers more hits in the middle of a dig.</summary>
public sealed class Pop_ExcavateAddTriggerTimes : PopWindowBase
{
    public Label _Introduce = null!;
    public UIButton _OK = null!;

    private static int Hits => LocalConfigsCtrl.Instance._GameConfig.ExcavateHandleTimesReward;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _OK.onClick.Add(() => AdPlayManager.Instance.PlayReward(Reward, new("GA.1001.EventValue.1018")));
    }

    public override void Open()
    {
        base.Open();
        _Introduce.Text = "再多挖 {0} 下！".Fill(ExcavateGameCtrl.Instance.HitsGainedBy(Hits));
    }

    private void Reward()
    {
        ExcavateGameCtrl.Instance.AddHandleTimes(Hits, showMessage: true);
        Close();
    }
}
