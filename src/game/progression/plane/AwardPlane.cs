namespace ChalkDays;

public enum PlaneState
{
    /// <summary>No more planes come today.</summary>
    Null,
    Flying,
    FlyOut,

    /// <summary>Waiting for the next plane.</summary>
    CD,
}

/// <summary>Sends a plane with a gift across the classroom now and then, until the day's planes have been taken.</summary>
public sealed class AwardPlane : GameBase
{
    public const float MaxApearTime = 60;
    public const float MaxLifeTime = 30;

    public AwardPlaneAnim _PlaneAnim = null!;
    public UIButton _Plane = null!;

    private float _Life = MaxLifeTime;
    private float _AppearTimer = MaxApearTime;

    public static int LimitTime => DailyPlane.LimitUseTime;

    public static DailyPlane DailyPlane => LocalDataCtrl.Instance._DailyDatas._DailyPlane;

    public PlaneState _PlaneState { get; private set; } = PlaneState.CD;

    protected override void OnAwake() => _Plane.onClick.Add(OnClickPlane);

    protected override void OnUpdate()
    {
        if (_PlaneState == PlaneState.CD && (_AppearTimer -= Time.Delta) <= 0)
        {
            PlaneActive();
        }
        else if (_PlaneState == PlaneState.Flying && (_Life -= Time.Delta) <= 0)
        {
            PlaneIntoCD();
        }
        else if (_PlaneState == PlaneState.Null && DailyPlane.UsedTimes < LimitTime)
        {
            // A new day: the classroom is kept for the whole run, however many midnights that spans.
            PlaneIntoCD();
        }
    }

    private void PlaneActive()
    {
        if (DailyPlane.UsedTimes >= LimitTime)
        {
            _PlaneState = PlaneState.Null;
            return;
        }

        (_Life, _PlaneState) = (MaxLifeTime, PlaneState.Flying);
        _PlaneAnim.Play();
    }

    private void PlaneIntoCD()
    {
        _PlaneState = PlaneState.FlyOut;
        _PlaneAnim.Hide(flyOut: true, () => (_AppearTimer, _PlaneState) = (MaxApearTime, PlaneState.CD));
    }

    private void OnClickPlane()
    {
        _PlaneAnim.Hide(flyOut: false);
        DoClick();
    }

    private void DoClick()
    {
        if (_PlaneState is PlaneState.Flying or PlaneState.FlyOut)
        {
            PopWindowManager.Instance.OpenWindow<Pop_PlaneBonus>(PopWindowName.Pop_PlaneBonus).onCloseDoOnce.Add(() =>
            {
                DailyPlane.AddUseTime();
                PlaneIntoCD();
            });
        }
    }
}
