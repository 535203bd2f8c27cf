namespace ChalkDays.ItemSystem;

/// <summary>An item's picture, with or without a frame.</summary>
public sealed class ItemIcon : Component
{
    /// <summary>Child 0 is the framed look and child 1 the plain one.</summary>
    public DisplayChildSwitchTool _OutlineDiff = null!;
    public Image _Icon = null!;

    public void SetIcon(string spriteName) =>
        SetIcon(AssetBundleManager.Instance.LoadAsset<Sprite>(AssetBundleNames.textures, spriteName), showOutLine: true);

    public void SetIcon(Sprite? sprite, bool showOutLine)
    {
        _Icon.Sprite = sprite;
        _OutlineDiff.Display(showOutLine ? 0 : 1);
    }
}
