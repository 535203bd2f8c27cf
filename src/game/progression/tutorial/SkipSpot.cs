namespace ChalkDays.GuideSystem;

/// <summary>
/// Where a screen wants the tutorial's skip button, clear of its own title. Elsewhere the button keeps its place at the top.
/// </summary>
public sealed class SkipSpot : Component
{
    private static readonly RunLocal<List<SkipSpot>> Shown = new(() => []);

    /// <summary>The spot shown last, unless a pop-up that holds no spot lies over it.</summary>
    public static SkipSpot? Current
    {
        get
        {
            var pop = (PopWindowManager2._HandlingProcessWindow?.Pop) ?? PopWindowManager._HandlingProcessWindow?.Pop;
            return Shown.Value.LastOrDefault(spot => pop is null || spot.Node.IsWithin(pop.Node));
        }
    }

    protected override void OnEnable() => Shown.Value.Add(this);

    protected override void OnDisable() => Shown.Value.Remove(this);
}
