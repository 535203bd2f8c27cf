using ChalkDays.GuideSystem;

namespace ChalkDays.Character;

/// <summary>The list of all exceptional students, where they are obtained and levelled.</summary>
public sealed class Pop_ExceptionalStudent : PopWindowBase
{
    public DynamicInfinityListRenderer _List = null!;
    public BaseGuidePoint _GuidePoint = null!;
    public Label _TextHint = null!;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _List.InitRendererList(onSelect: null);
    }

    public override void Open()
    {
        base.Open();
        RenderItems();

        // The guide speaks of the first student, who stays bright, while its speech lies over the dimmed rows below.
        if (_List.Items.FirstOrDefault(item => item.DRect?.Index == 0) is { } first)
        {
            _GuidePoint.AddHightLightToPreset(first.Node);
        }

        GuideManager.Instance.StartGuide(_GuidePoint);
        StarPannel.FloatStarPannel(true);
        _TextHint.Text = "Exstudent.1011".ToLanguage();
    }

    public override void OnClose()
    {
        base.OnClose();
        StarPannel.FloatStarPannel(false);
    }

    /// <summary>Those who wait to be obtained come first, then the others from the highest level down to the locked.</summary>
    private void RenderItems()
    {
        var ctrl = CharacterCtrl.Instance;
        _List.SetDataProvider(ctrl._CharacterConfigs.CharacterDic.Keys.Select(ctrl.FindOwnCharacterData)
            .OrderByDescending(own => own.Level == 0).ThenByDescending(own => own.Level).ToList());
        _List.mScrollRect?.ScrollTo(Vector2.Zero);
    }
}
