using System.Collections;

namespace ChalkDays.GuideSystem;

/// <summary>
/// Runs the tutorial's groups one at a time. A run covers the group's points on the screens that are open, and its record
/// lets another screen go on with the higher orders.
/// </summary>
public sealed class GuideManager : MonoSingleton<GuideManager>
{
    /// <summary>The settings value of a group that never runs again.</summary>
    public const string Complete = "Complete";

    private readonly Queue<GuideRequest> _GuideLoop = new();
    private bool _nextGuideFlag;
    private bool _FinishFlag;
    private bool _SetCompleteFlag;

    public BaseGuideMask _mask { get; private set; } = null!;

    public GuideGroupID currentGuideID { get; private set; }

    /// <summary>The step that is showing.</summary>
    public BaseGuidePoint? currentGuide { get; private set; }

    public bool IsGuiding => currentGuideID != GuideGroupID.Null;

    private static GameSettings Settings => GameDataManager.Instance._GameSettings;

    public void Init() => _mask = Scene.Current.Root.GetInChildren<BaseGuideMask>()!;

    public bool StartGuide(GuideGroupID guideID) => StartGuide(new GuideRequest(guideID));

    /// <summary>Asks for the point's group, from that point on.</summary>
    public bool StartGuide(BaseGuidePoint guidePoint) =>
        StartGuide(new GuideRequest(guidePoint._guideGroupID) { _MinOrder = guidePoint._order });

    /// <summary>Queues the request if its group may run. Nothing starts inside the call.</summary>
    public bool StartGuide(GuideRequest request)
    {
        bool accepted = CheckCanGuide(request._GuideID);
        if (accepted)
        {
            _GuideLoop.Enqueue(request);
        }

        return accepted;
    }

    /// <summary>Whether the group has never been recorded, or all its active points lie beyond its record.</summary>
    public bool CheckCanGuide(GuideGroupID guideID) => Settings.Get(guideID.ToString()) switch
    {
        "" => true,
        Complete => false,
        var record => BaseGuidePoint.FindGroup(guideID) is [var first, ..]
            && Json.TryRead<GuideCompleteData>(record)?.LastCompleteOrder < first._order,
    };

    /// <summary>Whether any progress of the group is recorded.</summary>
    public bool HasGuide(GuideGroupID guideID) => Settings.Get(guideID.ToString()).Length > 0;

    /// <summary>Ends the current step.</summary>
    public void Next() => _nextGuideFlag = true;

    public void PassGuide() => PassGuide(setComplete: true);

    /// <summary>Ends the run after the current step.</summary>
    /// <param name="setComplete">Record the run as if all its steps had been done.</param>
    public void PassGuide(bool setComplete)
    {
        (_nextGuideFlag, _FinishFlag, _SetCompleteFlag) = (true, true, setComplete);
        Logger.Info("跳过引导 , complete = {0}".Fill(setComplete));
    }

    public void SetPassGuideButtonVisible(bool visible)
    {
        if (_mask.passGuide is null)
        {
            Logger.Error("Not find pass guide btn");
        }

        _mask.passGuide?.Node.Active = visible;
    }

    protected override void OnUpdate()
    {
        if (IsGuiding || !_GuideLoop.TryPeek(out var request) || IsCoveredByPop(request._GuideID))
        {
            return;
        }

        _GuideLoop.Dequeue();
        if (CheckCanGuide(request._GuideID))
        {
            currentGuideID = request._GuideID;
            StartRoutine(RunGroup(request, BaseGuidePoint.FindGroup(request._GuideID)));
        }
        else
        {
            // Whoever asked may be paused until then.
            request._OnExitGuide?.Invoke();
        }
    }

    /// <summary>A pop-up that is not the group's own would be trapped under the mask, so the player reads it first.</summary>
    private static bool IsCoveredByPop(GuideGroupID guideID) =>
        PopWindowManager._HandlingProcessWindow is { Pop: var pop } && !BaseGuidePoint.AnyWithin(pop.Node, guideID);

    private IEnumerator RunGroup(GuideRequest request, BaseGuidePoint[] targets)
    {
        if (targets.Length > 0)
        {
            (_nextGuideFlag, _FinishFlag, _SetCompleteFlag) = (false, false, true);
            _mask.ToggleEnable(true);
            foreach (var point in targets.TakeWhile(_ => !_FinishFlag))
            {
                EventCentre.Broadcast(GameEventType.GuideStart, new GuideStartArgs((int)currentGuideID, point._order));
                if (point._order >= request._MinOrder && point.IsLive)
                {
                    yield return ShowStep(point);
                }
            }

            Record(targets[^1]._order);
        }

        Logger.Guard(request._OnExitGuide);
        EventCentre.Broadcast(GameEventType.GuideCompleteAll, new GuideCompleteAllArgs((int)currentGuideID));
        currentGuideID = GuideGroupID.Null;
        _mask.ToggleEnable(false);
    }

    private IEnumerator ShowStep(BaseGuidePoint point)
    {
        var home = point.Node.Parent!;
        currentGuide = point;
        _mask.SetTarget(point);
        point.Node.SetParent(_mask.Node);
        point.OnStartGuide();
        yield return Wait.Until(() => _nextGuideFlag || !home.ActiveInHierarchy);

        point.OnLeaveForNextGuide();
        point.Node.Active = false;
        currentGuide = null;
        if (!_nextGuideFlag)
        {
            // The screen has closed under the step, which goes back to wait there for the next visit.
            PassGuide(setComplete: false);
            point.Node.SetParent(home);
            point.Node.Active = true;
            yield break;
        }

        _nextGuideFlag = false;
        while (_mask.isFading)
        {
            yield return null;
        }

        EventCentre.Broadcast(GameEventType.GuideCompleteStep, new GuideCompleteStepArgs((int)currentGuideID, point._order));
    }

    private void Record(int lastOrder)
    {
        if (_SetCompleteFlag)
        {
            string name = currentGuideID.ToString();
            Settings.Set(name, Json.Write(new GuideCompleteData { GuideID = name, LastCompleteOrder = lastOrder }));
            LocalDataCtrl.Instance.SaveSettings();
        }
    }
}
