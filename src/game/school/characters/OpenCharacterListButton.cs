namespace ChalkDays.Character;

/// <summary>Opens the list of exceptional students, or says when it will open.</summary>
public sealed class OpenCharacterListButton : Component
{
    public UIButton _Button = null!;

    protected override void OnCreate() => _Button.onClick.Add(CharacterCtrl.Instance.PopCharacterList);
}
