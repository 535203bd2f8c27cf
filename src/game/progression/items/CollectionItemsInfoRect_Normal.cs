/*
 * Draws a keepsake's row and starts its recall scene once the fragments are complete. The button
 * text tells apart complete, not found and partly found, but the button's style knows just two
 * looks: CanUnlock when complete and Locked otherwise.
 */
namespace ChalkDays.ItemSystem;

/// <summary>The row of a keepsake, whose button plays its recall scene.</summary>
[TemplateRecord]
public sealed class CollectionItemsInfoRect_Normal : CollectionItemsInfoRect_ContentBase
{
    protected override void UpdateRender_Common()
    {
        base.UpdateRender_Common();
        SetIcon("", framed: true);
        // Completeness is tested before the count. Of 10 needed, 0 fragments read as not found,
        // and 4 share the locked text of the character's row.
        string textID = (_Info._IsFullCollection, _Info._State.FragmentNumber) switch
        {
            (true, _) => "UI_CollectionItem_Recall_ButtonText",
            (false, 0) => "UI_CollectionItem_NotFound_ButtonText",
            _ => "UI_CollectionItem_Character_Locked_ButtonText",
        };
        _Button_Text.Text = textID.ToLanguage();
        SetButtonStyle(_Info._IsFullCollection ? CollectionItemsInfoRect_Style.CanUnlock : CollectionItemsInfoRect_Style.Locked);
    }

    protected override void OnClickWhenFull() => _Info.Owner._RecallView.StartRecall(_Info._Config.RecallID);
}
