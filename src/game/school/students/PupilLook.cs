namespace ChalkDays;

/// <summary>Gives a boy's or girl's skin one of several looks, always the same on one seat.</summary>
public sealed class PupilLook : Component
{
    /// <summary>The pictures' path up to the look's number; the name of each layer's node ends it.</summary>
    public string pictures = "";

    public int looks = 1;
    public Image[] layers = [];

    protected override void OnCreate()
    {
        // Two apart from row to row, so that no neighbour looks the same.
        var cell = Node.GetInParents<Student>()?.seatRowColumn ?? Vector2.Zero;
        int look = ((int)(cell.X + (2 * cell.Y)) % looks) + 1;
        foreach (var layer in layers)
        {
            layer.Sprite = AssetBundleManager.Instance.LoadAsset<Sprite>(
                AssetBundleNames.textures, $"{pictures}{look}_{layer.Node.Name}");
        }
    }
}
