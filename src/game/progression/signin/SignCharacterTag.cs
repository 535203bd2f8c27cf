/*
 * Shows a student's card when a sign-in slot that offers one is clicked. SignRect calls
 * OnCompleteSetStyle each time it is styled, and that switches the slot's button on or off. A
 * click runs ShowCard, which opens the shared SignCharacterTag and fills it from the character's
 * config; the close button and the mask both hide it again.
 */
using ChalkDays.Character;

namespace ChalkDays.Sign;

/// <summary>The card that introduces the exceptional student of a sign-in slot.</summary>
public sealed class SignCharacterTag : Component
{
    public UIButton _CloseButton = null!;
    public UIButton _Mask = null!;
    public Image _HeadIcon = null!;
    public Label _Name = null!;
    public Label _Introduce_1 = null!;
    public Label _Introduce_2 = null!;

    public void Open() => Node.Active = true;

    public void Close() => Node.Active = false;

    public void SetStyle(string characterID)
    {
        // The config and the icon must both be found before anything is written, so a failed
        // lookup leaves the card's fields as they were rather than half filled.
        if (CharacterCtrl.Instance.FindConfig(characterID) is not { } config)
        {
            Logger.Info("Can not find char config " + characterID);
        }
        else if (CharacterCtrl.Instance.LoadCharIconSprite(characterID) is { } icon)
        {
            _HeadIcon.Sprite = icon;
            _HeadIcon.SetNativeSize();
            _Name.Text = config.NameID.ToLanguage();
            _Introduce_1.Text = config.Introduce_1.ToLanguage();
            _Introduce_2.Text = config.Introduce_2.ToLanguage();
        }
    }

    protected override void OnCreate()
    {
        _CloseButton.onClick.Add(Close);
        _Mask.onClick.Add(Close);
    }
}

/// <summary>Makes a slot with a student open that student's card.</summary>
public sealed class SignRectButton : Component, ISignRectObserver
{
    public SignCharacterTag _TagView = null!;

    private SignRect _SignRect = null!;
    private UIButton _Button = null!;

    /// <summary>
    /// ShownCharacterID is empty when the slot has no student or the student is already unlocked;
    /// an empty text does not parse, so the button goes off.
    /// </summary>
    public void OnCompleteSetStyle() => _Button.Enabled = int.TryParse(_SignRect.ShownCharacterID, out _);

    /// <summary>
    /// Both parts must sit on this same node, and OnCompleteSetStyle relies on them being set here.
    /// </summary>
    protected override void OnCreate()
    {
        (_SignRect, _Button) = (Node.Require<SignRect>(), Node.Require<UIButton>());
        _Button.onClick.Add(ShowCard);
    }

    private void ShowCard()
    {
        if (_SignRect.ShownCharacterID.Length > 0)
        {
            _TagView.Open();
            _TagView.SetStyle(_SignRect.ShownCharacterID);
        }
    }
}
