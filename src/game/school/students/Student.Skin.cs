/*
 * Swaps the figure on a seat and keeps its look in step with the student. The style and the number
 * of books live outside the skin, in this class and in the student's data, so a new skin can take
 * them over. SetData must store the data before it asks for a skin, because the sex and the books
 * are read from it.
 */
namespace ChalkDays;

// The skin: a template with the figure, its desk and its books.
public sealed partial class Student
{
    public const string NoRender = "Null ref Student Render";

    private const string CharacterSkin = "Skin_{0}";

    private Node? currentSkin;
    private StudentStyle _StudentStateStyle;

    public IStudentNodeRender? _Render { get; private set; }

    public string SkinName { get; private set; } = "";

    public bool IsSkin(string characterID) => SkinName == CharacterSkin.Fill(characterID);

    public void ReplaceSkinBySex() => ReplaceSkinRender(_Data?.sex == 1 ? "Skin_Girl" : "Skin_Boy");

    public void ReplaceSkinByID(string characterID) => ReplaceSkinRender(CharacterSkin.Fill(characterID));

    public void ReplaceSkinRender(string templateName)
    {
        // Asking for the current skin changes nothing. If the template can't be loaded, the old
        // figure and SkinName both stay, so a later call tries again.
        if (templateName == SkinName
            || AssetBundleManager.Instance.LoadAsset<Template>(AssetBundleNames.prefabs, templateName) is not { } template)
        {
            return;
        }

        SkinName = templateName;
        currentSkin?.Destroy();
        currentSkin = template.Instantiate(_RenderParent);
        _Render = currentSkin.Require<IStudentNodeRender>();
        // The new figure knows neither books nor style, so both are applied again.
        UpdateBookUI();
        SwitchStudentStyle(_StudentStateStyle);
    }

    public void SwitchStudentStyle(StudentStyle style)
    {
        // Remembered even without a figure; the next skin then starts in this style.
        _StudentStateStyle = style;
        _Render?.SwitchStudentStyle(style);
    }

    public void UpdateBookUI()
    {
        if (!ShowBooks())
        {
            Logger.Warning(NoRender);
        }
    }

    /// <summary>Shows the desk's books; false for a seat that has no figure yet, which the caller may report.</summary>
    public bool ShowBooks()
    {
        if (_Render is null)
        {
            return false;
        }

        if (_Data is null)
        {
            // Missing data is only logged, and the result is still true, since that speaks only of
            // the figure.
            Logger.Warning("Null Data Student");
        }
        else
        {
            _Render.SetBookNumber(_Data.nowBookNumber);
        }

        return true;
    }
}
