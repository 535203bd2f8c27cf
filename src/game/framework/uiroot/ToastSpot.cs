namespace ChalkDays;

/// <summary>
/// Where the toasts appear while this node shows, for a screen that holds something of worth at their usual place. Of the
/// spots in the topmost pop-up, or of all when none is open, the one shown last wins.
/// </summary>
public sealed class ToastSpot : Component
{
    private static readonly RunLocal<List<ToastSpot>> Shown = new(() => []);

    /// <summary>The spot lies above every pop-up, as the tutorial's does, and so counts whichever is open.</summary>
    public bool _AbovePopUps;

    /// <summary>The spot that the next toast takes, if any shows.</summary>
    public static ToastSpot? Current
    {
        get
        {
            var pop = (PopWindowManager2._HandlingProcessWindow?.Pop) ?? PopWindowManager._HandlingProcessWindow?.Pop;
            var shown = Shown.Value;
            for (int i = shown.Count - 1; i >= 0; i--)
            {
                if (pop is null || shown[i]._AbovePopUps || shown[i].Node.IsWithin(pop.Node))
                {
                    return shown[i];
                }
            }

            return null;
        }
    }

    protected override void OnEnable() => Shown.Value.Add(this);

    protected override void OnDisable() => Shown.Value.Remove(this);
}
