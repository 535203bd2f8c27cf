namespace ChalkDays.SchoolMaster;

/// <summary>Says what the school master does, and offers more of his time.</summary>
public sealed class Pop_OpenSchoolMaster : PopWindowBase
{
    public UIButton _RewardButton = null!;

    /// <summary>Each has a child for while he is away, and one for while he works.</summary>
    public DisplayChildSwitchTool[] _DiffStyles = [];
    public Label _OpenContentText = null!;
    public Label _ContinueContentText = null!;

    /// <summary>The button's words while he works: more of his time, or thanks when he stays for good anyway.</summary>
    public Label _WorkingCaption = null!;

    private static SchoolMasterCtrl Master => SchoolMasterCtrl.Instance;

    /// <summary>A text with the offered work time in its place.</summary>
    public static string WithDuration(string textID) =>
        textID.ToLanguage().Fill(Master.GetRewardAddMasterDuration().Second2String_Ch2());

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _RewardButton.onClick.Add(OnClickReward);
    }

    public override void Open()
    {
        base.Open();
        Array.ForEach(_DiffStyles, style => style.Display(Master._IsSchoolMasterWorking ? 1 : 0));
        _OpenContentText.Text = WithDuration("UI_PopOpenSchoolMaster_FirstOpen_Content_Format1");
        _ContinueContentText.Text = WithDuration("UI_PopOpenSchoolMaster_Continue_Content_Format1");
        bool takesMore = Master.CanAddWorkTime(Master.GetRewardAddMasterDuration());
        _WorkingCaption.Text = (takesMore ? "UI_SchoolMaster_Extend" : "UI_SchoolMaster_Thanks").ToLanguage();
    }

    private void OnClickReward()
    {
        int duration = Master.GetRewardAddMasterDuration();
        if (Master.CanAddWorkTime(duration))
        {
            AdPlayManager.Instance.PlayReward(Grant, new("GA.1001.EventValue.1019".ToLanguage()));
        }
        else
        {
            Master.MsgAddWorkTimeLimited();
        }

        void Grant()
        {
            Close();
            Master.AddWorkdTime(duration);
        }
    }
}
