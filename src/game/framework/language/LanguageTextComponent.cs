/*
 * Writes the text of an ID into a label whenever the component is enabled, and again at each
 * language change while it stays enabled.
 */
namespace ChalkDays.Language;

/// <summary>Keeps a label showing the text of an ID. Templates add it with the attribute <c>text</c>.</summary>
[TemplateShorthand("text", nameof(_LanguageID))]
public sealed class LanguageTextComponent : Component
{
    [TextId]
    public string _LanguageID = "";

    /// <summary>
    /// Looked up on the node at first use and then kept.
    /// </summary>
    public Label? _Text;

    public Label GetTextComponent() => _Text ??= Node.Require<Label>();

    public void UpdateLanguage()
    {
        if (string.IsNullOrEmpty(_LanguageID))
        {
            Logger.Warning("丢失多语言ID " + Node.Name);
            return;
        }

        GetTextComponent().Text = LanguageManager.Instance.GetText(_LanguageID);
    }

    protected override void OnEnable()
    {
        // Needed on each enabling, since a change broadcast while disabled does not reach this
        // component.
        UpdateLanguage();
        EventCentre.AddListener(GameEventType.OnLanguageChanged_NoArgs, UpdateLanguage);
    }

    protected override void OnDisable() => EventCentre.RemoveListener(GameEventType.OnLanguageChanged_NoArgs, UpdateLanguage);
}
