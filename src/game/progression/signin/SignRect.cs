using ChalkDays.Character;
using ChalkDays.Emoji;

namespace ChalkDays.Sign;

public interface ISignRectObserver
{
    void OnCompleteSetStyle();
}

/// <summary>One slot of the sign-in week.</summary>
public sealed class SignRect : Component
{
    /// <summary>Marks the slot that is signed next.</summary>
    public Node Focus = null!;

    public Node HasGot = null!;

    /// <summary>The normal content, then that with a student.</summary>
    public DisplayChildSwitchTool _DiffStyle = null!;

    public SignRectContentNormal ContentNormal = null!;
    public SignRectContentCharacter ContentCharacter = null!;

    /// <summary>The exceptional student who is still to be won here; empty for none.</summary>
    public string ShownCharacterID { get; private set; } = "";

    public void SetStyle(SignBonusConfig row, bool focus, bool got)
    {
        (Focus.Active, HasGot.Active) = (focus, got);
        bool showsCharacter = row.HasBonusCharacter
            && !CharacterCtrl.Instance.FindOwnCharacterData(row.BonusCharacterID).IsUnlock;
        ShownCharacterID = showsCharacter ? row.BonusCharacterID : "";
        if (showsCharacter)
        {
            ContentCharacter.CharacterImage.Sprite = CharacterCtrl.Instance.LoadCharIconSprite(ShownCharacterID);
        }

        var (type, value) = SignCtrl.Instance.BonusOf(row);
        (showsCharacter ? ContentCharacter : (SignRectContent)ContentNormal).SetBonus(type, value);
        _DiffStyle.Display(showsCharacter ? 1 : 0);
        Node.Get<ISignRectObserver>()?.OnCompleteSetStyle();
    }

    /// <summary>Brings the stamp down on the slot.</summary>
    public void Stamp()
    {
        (Focus.Active, HasGot.Active) = (false, true);
        HasGot.Scale = new(1.8f);
        HasGot.TweenScale(1, 0.25f).Eased(Ease.OutBack);
        SoundManager.Instance.PlayEffect(SoundName.right);
    }
}

public abstract class SignRectContent : Component
{
    public EmojiMessage _BonusValue = null!;

    public virtual void SetBonus(string type, string value) => _BonusValue.SetMessage($"[{type}] +{value}");
}

public sealed class SignRectContentNormal : SignRectContent
{
    /// <summary>The bonus once more, as a large picture.</summary>
    public Image _Picture = null!;

    public override void SetBonus(string type, string value)
    {
        base.SetBonus(type, value);
        _Picture.Sprite = AssetBundleManager.Instance.LoadAsset<Sprite>(AssetBundleNames.textures, "sign_" + type);
    }
}

public sealed class SignRectContentCharacter : SignRectContent
{
    public Image CharacterImage = null!;
}
