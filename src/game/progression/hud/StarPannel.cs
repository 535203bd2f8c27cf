/*
 * Shows the star balance in two ways: enabling writes it at once, while a change event passes it
 * to UpdateNumber. Both read the balance from PlayerDataCtrl, so the event's own argument is not
 * used.
 */
namespace ChalkDays;

/// <summary>The star counter, which rolls to each new balance.</summary>
public sealed class StarPannel : DataPannel<StarPannel>
{
    public Label _StarPoint = null!;

    private static string Balance => PlayerDataCtrl.Instance.GetStar().ToText();

    protected override void OnAwake() =>
        EventCentre.AddListener<OnChangeStarPointArgs>(GameEventType.OnChangeStarPoint, _ => UpdateNumber(_StarPoint, Balance));

    protected override void OnEnable()
    {
        base.OnEnable();
        _StarPoint.Text = Balance;
    }
}
