namespace ChalkDays;

/// <summary>The counter of prepare points, which rolls to each new balance.</summary>
public sealed class PreparePoint : DataPannel<PreparePoint>
{
    public Label _PreparePoint = null!;
    public Node _PreparePannel = null!;

    /// <summary>Where collected points fly to.</summary>
    public Node _Icon = null!;

    private static string Balance => PlayerDataCtrl.Instance.GetPreparePoint().ToText();

    protected override void OnAwake() =>
        EventCentre.AddListener(GameEventType.PreparePointChanged_NoArgs, () => UpdateNumber(_PreparePoint, Balance));

    protected override void OnEnable()
    {
        base.OnEnable();
        _PreparePoint.Text = Balance;
    }
}
