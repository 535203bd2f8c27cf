namespace ChalkDays.ItemSystem;

/// <summary>The row of a keepsake, whose button plays its recall scene.</summary>
[TemplateRecord]
public sealed class CollectionItemsInfoRect_Normal : CollectionItemsInfoRect_ContentBase
{
    protected override void UpdateRender_Common()
    {
        base.UpdateRender_Common();
        SetIcon("", framed: true);
        _Button_Text.Text = "回憶";
        SetButtonStyle(_Info._IsFullCollection ? CollectionItemsInfoRect_Style.CanUnlock : CollectionItemsInfoRect_Style.Locked);
    }

    protected override void OnClickWhenFull() => _Info.Owner._RecallView.StartRecall(_Info._Config.RecallID);
}
