using ChalkDays.Emoji;

namespace ChalkDays;

/// <summary>The icon and the amount of one award.</summary>
public sealed class AwardItem : GameBase
{
    public Icon _Icon = null!;
    public Label _Value = null!;

    /// <summary>An award without an icon is logged, and leaves the cell as it is.</summary>
    public void SetData(IAwardConfig award)
    {
        if (Enum.IsDefined(typeof(EmojiID), award.GetAwardType()))
        {
            _Icon.Display(award.GetAwardType());
            _Value.Text = " +" + award.GetAwardValue();
        }
        else
        {
            Logger.Error($"Parse config fail {award.GetAwardType()} {award.GetAwardValue()}");
        }

        Node.Get<Layout>()?.Rebuild();
    }
}
