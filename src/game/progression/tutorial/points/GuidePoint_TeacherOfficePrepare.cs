using System.Collections;
using ChalkDays.Teacher;

namespace ChalkDays.GuideSystem;

/// <summary>
/// Leads through a lesson: starting it in the pop-up that the step before has opened, the wait, and picking up its bulbs.
/// </summary>
public sealed class GuidePoint_TeacherOfficePrepare : GuidePoint_InPop<Pop_PrepareLessons>
{
    public Node _PrepareNode = null!;
    public Node _BulbNode = null!;
    public PreparePointBulbCreator _BulbCreator_1001 = null!;
    public Node _HintWaitText = null!;
    public Node _HintPickText = null!;

    protected override PopWindowName PopName => PopWindowName.Pop_PrepareLessons;

    private int Bulbs => _BulbCreator_1001._Count;

    protected override IEnumerator Lead(Pop_PrepareLessons pop, Wait closed)
    {
        PointAt(pop._Button.Node);
        yield return closed;

        LeavePop(pop);
        GuideManager.Instance.SetPassGuideButtonVisible(_showSkip);
        yield return AwaitNewBulb();
        yield return AwaitPickUp();
    }

    private IEnumerator AwaitNewBulb()
    {
        // A click would open the pop-up again, beneath the mask.
        SetHighLightOn(_PrepareNode, interactable: false);
        SetHighLightOn(_HintWaitText);

        // The start has sent any older bulbs flying, so the count can fall before it rises.
        for (int fewest = Bulbs; Bulbs <= fewest && Bulbs < _BulbCreator_1001._LimitBulbCount;)
        {
            fewest = Bulbs;
            yield return null;
        }

        SetHighLightOff(_PrepareNode);
        SetHighLightOff(_HintWaitText);
    }

    private IEnumerator AwaitPickUp()
    {
        SetHighLightOn(_BulbNode);
        SetHighLightOn(_HintPickText);
        var bulb = _BulbNode.GetInChildren<PreparePointBulb>();

        // The hand waits for the bulb to land, so that it does not follow the hops across the desk's words.
        yield return Wait.Until(() => bulb is not { HasLanded: false });
        PointAt(bulb?.Node);
        yield return Wait.While(() => bulb?.Node.IsWithin(_BulbNode) is true);

        PointAt(null);
        yield return Wait.Until(() => Bulbs == 0);
    }
}
