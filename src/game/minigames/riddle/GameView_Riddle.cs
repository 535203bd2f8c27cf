/*
 * Shows the riddle held by RiddleCtrl one step at a time and lets the player mark a spot in its
 * picture. Open and, after a solved step, NextPlot call SetRiddleGamePlot, which loads the
 * picture, types the story line and builds the unseen clue area. OnUpdate moves the marker to each
 * click on the picture, and Expose later tests the marker against that area. The flag canExpose
 * guards both marking and submitting.
 */
using ChalkDays.GuideSystem;
using ChalkDays.Utility;

namespace ChalkDays.GameView;

/// <summary>A riddle in play: the picture, the story line of the step, and the marker that the player sets and submits.</summary>
public sealed partial class GameView_Riddle : GameViewBase
{
    private const float HurriedTyping = 100;

    /// <summary>Its rectangle is what must touch the clue area; its ring is larger.</summary>
    public Node clickMarker = null!;
    public UGUITypeWritter plotLabel = null!;
    public Image boradImage = null!;
    public UIButton plotButton = null!;
    public UIButton _BtnHint = null!;
    public UIButton _BtnExpose = null!;
    public UIButton _BtnBack = null!;
    public Label _Title = null!;
    public UIProgressBar _Steps = null!;
    public UIButton helpCloseBtn = null!;
    public Node help = null!;
    public Node helpHand = null!;

    private Tween _MarkTween = null!;
    private Tween _helpPulse = null!;

    /// <summary>A step is waiting for the player's submission.</summary>
    public bool canExpose { get; set; }

    /// <summary>The clue area of the step, an unseen child of the picture.</summary>
    public Node? currentTriggerTarget { get; private set; }

    public bool IsMarked => clickMarker.Active;

    /// <summary>The view, once a riddle has been entered in this run.</summary>
    public static GameView_Riddle? Current => GameViewManager.Instance.GetWindow<GameView_Riddle>(GameViewName.GameView_Riddle);

    /// <summary>
    /// Looked up on each use, so the view keeps no riddle of its own. Playing has to be set before
    /// Open.
    /// </summary>
    private static RiddleGameData _curData => RiddleCtrl.Instance.Playing;

    public override void Init(GameViewName name)
    {
        base.Init(name);
        _BtnExpose.onClick.Add(Expose);
        _BtnHint.onClick.Add(PopHint);
        _BtnBack.onClick.Add(() => SceneUtility.GotoChooseLevel());
        plotButton.onClick.Add(() => plotLabel.TextAccel(HurriedTyping));
        helpCloseBtn.onClick.Add(StartGuideCallBack);
        // Grows the marker by 0.1 over its own scale and back, while the hand below pulses to a
        // fixed 1.1. Both stay paused until their nodes are shown.
        _MarkTween = clickMarker.TweenScale(0.1f, 0.5f).Relative().Eased(Ease.InOutSine).PingPong().Paused();
        _helpPulse = helpHand.TweenScale(1.1f, 0.5f).PingPong().Paused();
    }

    public override void Open()
    {
        base.Open();
        // SetRiddleGamePlot returns early for a riddle without areas, and then this keeps marking
        // and submitting closed.
        canExpose = false;
        _Title.Text = _curData._RiddleLevelConfig?.TitleID.ToText().ToLanguage() ?? "";
        SetRiddleGamePlot(_curData.Step);
        CheckGuide();
        // Sent after the step is set up, so listeners find the story and the area in place.
        EventCentre.Broadcast(
            GameEventType.OnEnterRiddleGame, new OnEnterRiddleGameArgs { _EnterLevelID = _curData.ID.ToText() });
        SoundManager.Instance.PlayBGM(SoundName.bgm_level);
    }

    public override void Close()
    {
        base.Close();
        // Drops a pending result timer, which would otherwise open its pop-up after the view has
        // closed.
        CancelFlashes();
        HideMark();
        HideHelp();
        SoundManager.Instance.StopBGM();
        EventCentre.Broadcast(GameEventType.OnCloseRiddleGame_NoArgs);
    }

    /// <summary>
    /// Sets up the step with this index, counted from 0. An index outside the list is clamped: with
    /// 3 areas, 5 becomes 2 and -1 becomes 0.
    /// </summary>
    public void SetRiddleGamePlot(int index)
    {
        plotLabel.Clear();
        // The count of misses belongs to one step, so each new step starts at 0.
        RiddleCtrl.Instance._RiddleExposeFail_ContinuesTimes = 0;
        boradImage.Sprite = GameRiddleHelper.LoadPicture(_curData.ID);
        // Missing and empty lists both end here, leaving canExpose and the previous area as they
        // were.
        if (_curData._RiddleTriggerConfig?.events is not [_, ..] areas)
        {
            return;
        }

        index = Math.Clamp(index, 0, areas.Count - 1);
        plotLabel.SetMessage(Story(_curData, index));
        plotLabel.Play();
        // Progress counts from 1, so the first of 3 steps shows as 1 of 3.
        _Steps.SetProgress(index + 1, areas.Count);
        if (boradImage.Sprite is null)
        {
            Logger.Error("Load sprite Fail , ID ={0}".Fill(_curData.ID));
        }

        // The area is replaced before submitting opens, so a marker is never tested against the
        // area of the step before.
        UpdateTriggerTargetCol(areas[index]);
        canExpose = true;
    }

    /// <summary>The line on the blackboard for a step, numbered from 1 as "1、".</summary>
    public static string Story(RiddleGameData level, int step) =>
        "{0}、{1}".Fill(step + 1, level.GetTextSafe(step).PlotID.ToText().ToLanguage());

    public void UpdateTriggerTargetCol(RiddleTrigger area)
    {
        // Removes the area of the last step, so the picture holds one at a time. The new one is a
        // child of the picture and is placed relative to it.
        currentTriggerTarget?.DestroyNow();
        currentTriggerTarget = new("Col", boradImage.Node) { Size = area.colSize, Angle = area.colAngleZ, Position = area.colPos };
    }

    public void ShowMarker(Vector2 worldPosition)
    {
        clickMarker.WorldPosition = worldPosition;
        clickMarker.Active = true;
        // Restarts the pulse from its beginning each time the marker is moved.
        _MarkTween.Restart();
    }

    public void ShowMarkerAtMousePos() => ShowMarker(Input.WorldPosition);

    /// <summary>Sets the marker on the answer.</summary>
    public void ShowMarkerRight()
    {
        // Without an area nothing happens. The marker is only placed, and Expose still has to be
        // called to submit it.
        if (currentTriggerTarget is { } area)
        {
            ShowMarker(area.WorldPosition);
        }
    }

    public void HideMark()
    {
        // An inactive marker means that nothing is marked, so Expose then asks the player to click
        // on a clue first.
        clickMarker.Active = false;
        _MarkTween.Pause();
    }

    public void PopHint() => PopWindowManager.Instance.OpenWindow<Pop_Riddle_Hint>(PopWindowName.Pop_Riddle_Hint);

    public void PopEducateSuc() => PopWindowManager.Instance.OpenWindow<Pop_Educate_Bonus>(PopWindowName.Pop_Educate_Bonus);

    public void PopEducateFail() => PopWindowManager.Instance.OpenWindow<Pop_Educate_Fail>(PopWindowName.Pop_Educate_Fail);

    protected override void OnUpdate()
    {
        // The picture only has to be among the nodes under the pointer, not on top of them, so
        // pop-ups are ruled out separately. A further click moves the marker.
        if (Input.WentDown && canExpose && !PopWindowManager.Instance._HasPopOpenning
            && UIRoot.Instance.MousePointCheck_UGUI().Contains(boradImage.Node))
        {
            ShowMarkerAtMousePos();
        }
    }

    /// <summary>The very first riddle explains itself.</summary>
    private void CheckGuide()
    {
        // By now the step is already open for marking, so clicks made while the help shows can set
        // the marker.
        if (_curData.ID == PlayRiddleStates.FirstLevelID && GuideManager.Instance.CheckCanGuide(GuideGroupID.Riddle))
        {
            help.Active = true;
            _helpPulse.Restart();
        }
    }

    private void StartGuideCallBack()
    {
        HideHelp();

        // The click on the box's button has also reached the picture beneath it.
        HideMark();
        EventCentre.Broadcast(GameEventType.OnCloseRiddleHelpBox_NoArgs);
        GuideManager.Instance.StartGuide(GuideGroupID.Riddle);
    }

    /// <summary>
    /// Also called by Close, so that leaving the riddle early does not keep the help on screen or
    /// its pulse running.
    /// </summary>
    private void HideHelp()
    {
        help.Active = false;
        _helpPulse.Pause();
    }
}
