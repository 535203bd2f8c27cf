/*
 * Draws one page of the level map from an array of level IDs. OnRenderer fetches the IDs and, if
 * there are levels, calls UpdateLevelPage, which picks the scenery, has CheckShowLock settle the
 * page's lock and then renders the icons. A tap on a playable level goes through Select to
 * OnSelectHandler. Opening a level or the whole page changes the stored state first and then runs
 * UpdateLevelPage again, so the icons are redrawn from that state.
 */
using ChalkDays.GameView;
using ChalkDays.GuideSystem;

namespace ChalkDays;

/// <summary>One page of the map. Its node's switch shows either the levels or the coming-soon page.</summary>
public sealed class ChooseLevel_PageItemRender : DynamicInfinityItem
{
    private static readonly RunLocal<LevelRenderNode[]> LastRendered = new(() => []);

    public LevelRenderNode[] _Levels = null!;
    public LevelPageLock _LevelPageLock = null!;

    /// <summary>One scenery for each page; further pages begin again with the first.</summary>
    public DisplayChildSwitchTool _Themes = null!;

    public enum PageState
    {
        Open,
        BehindPreviousPage,
        BehindPaidLock,
    }

    /// <summary>The level icons of the page that was rendered last.</summary>
    public static IReadOnlyList<LevelRenderNode> curLevelsRenders => LastRendered.Value;

    public int[] RenderedData { get; private set; } = [];

    /// <summary>
    /// Searches just the page rendered last; a level on another page gives null.
    /// </summary>
    public static LevelRenderNode? FindItem(string levelID) =>
        curLevelsRenders.FirstOrDefault(icon => icon.BindDataID == levelID);

    public void UpdateLevelPage()
    {
        LastRendered.Value = _Levels;
        // Pages count from 1: with 3 sceneries, page 4 gives (4 - 1) % 3 = 0, the first one again.
        _Themes.Display((GameRiddleHelper.PageOf(RenderedData[0]) - 1) % _Themes.Node.Children.Count);
        var state = CheckShowLock(RenderedData[0]);
        foreach (var (slot, icon) in _Levels.Index())
        {
            // Render only adds click handlers and sets states, so each icon starts from a reset;
            // those beyond the data stay that way.
            icon.Reset();
            if (slot < RenderedData.Length)
            {
                // Behind the paid lock the first level stays playable.
                Render(
                    icon,
                    RenderedData[slot],
                    isForcedLock: state == PageState.BehindPreviousPage || (state == PageState.BehindPaidLock && slot > 0));
            }
        }
    }

    protected override void OnRenderer()
    {
        RenderedData = GetData<int[]>();
        // An empty array fails this pattern too, so UpdateLevelPage can rely on RenderedData[0].
        bool hasLevels = RenderedData is [not 0, ..];
        Node.Require<DisplayChildSwitchTool>().Display(hasLevels ? 0 : 1);
        if (hasLevels)
        {
            UpdateLevelPage();
        }
    }

    private PageState CheckShowLock(int firstID)
    {
        int page = GameRiddleHelper.PageOf(firstID);
        _LevelPageLock.OnStartLevelAction = () => Select(firstID);
        _LevelPageLock.Node.Active = false;
        if (page <= LevelPageLock.FreePages)
        {
            return PageState.Open;
        }

        // A page whose levels are all unlocked counts as paid for. It is marked before IsUnLock
        // reads the mark below.
        if (Array.TrueForAll(RenderedData, RiddleCtrl.Instance.IsLevelUnlock))
        {
            LevelPageLock.MarkOpen(firstID);
        }

        // Asked before the paid lock, so nobody is offered a page while the one before it is
        // unfinished.
        if (LevelPageLock.IsBarred(page))
        {
            _LevelPageLock.ShowLock2();
            return PageState.BehindPreviousPage;
        }

        // Besides answering, IsUnLock shows or hides the lock and keeps UnlockPage to call once
        // the player has opened it.
        return _LevelPageLock.IsUnLock(firstID, UnlockPage) ? PageState.Open : PageState.BehindPaidLock;
    }

    private void Render(LevelRenderNode icon, int id, bool isForcedLock)
    {
        var riddles = RiddleCtrl.Instance;
        int lastUnlocked = riddles.GetLastUnlockLevelID();
        bool isUnlocked = !isForcedLock && riddles.IsLevelUnlock(id);
        icon.UpdateLevelData(id);
        icon.SetLock(!isUnlocked);
        if (isUnlocked)
        {
            icon.button.onClick.Add(() => Select(id));
            // A cleared level shows as done even if it is the last unlocked one. The play notice
            // waits while the EnterRiddle guide can still run.
            icon.SetState(riddles._PlayRiddleStates.Get(id).ClearCount > 0 ? PerLevelIcon_State.Done
                : id == lastUnlocked && !GuideManager.Instance.CheckCanGuide(GuideGroupID.EnterRiddle) ? PerLevelIcon_State.PlayNotice
                : PerLevelIcon_State.NONE);
        }
        else if (!isForcedLock && id == lastUnlocked + 1)
        {
            // With level 12 as the last unlocked, 13 gets the offer, while 14 only answers with
            // the message below.
            icon.SetState(PerLevelIcon_State.AdButton);
            icon.button.onClick.Add(() => OfferLevel(id));
        }
        else
        {
            icon.button.onClick.Add(() => UIRoot.Instance.ShowMessageCenter("PassLvUnLockText"));
        }
    }

    private void Select(int levelID) => OnSelectHandler?.Invoke(this, levelID);

    private void UnlockPage()
    {
        // The lock marks the page as open before it calls this, but Render also asks for each
        // level, so they are unlocked before the redraw.
        Array.ForEach(RenderedData, RiddleCtrl.Instance.UnlockLevel);
        UpdateLevelPage();
    }

    private void OfferLevel(int levelID)
    {
        const string Offer = "GA.1001.EventValue.1001";
        AdPlayManager.Instance.PlayReward(Unlock, new(Offer));

        void Unlock()
        {
            // Comes before the broadcast and the redraw, since Render reads the unlocked levels
            // from RiddleCtrl.
            RiddleCtrl.Instance.UnlockLevel(levelID);
            UIRoot.Instance.ShowMessageCenter(Offer);
            EventCentre.Broadcast(GameEventType.AD_UnlockLevel, new AD_UnlockLevel { LevelID = levelID.ToText() });
            UpdateLevelPage();
        }
    }
}
