/*
 * On creation the component hands itself to each entry of targets, and each entry then ties its
 * own button to opening its url as a web page.
 */
namespace ChalkDays;

/// <summary>Buttons that show the terms and the privacy notice.</summary>
public sealed class UserAgreementTool : Component
{
    public Node? showNode;
    public UIButton? hide;
    public Node? showContent;
    public WebviewObject[] targets = [];

    public void ToggleShowNode(bool shown) => showNode?.Active = shown;

    protected override void OnCreate()
    {
        foreach (var target in targets)
        {
            target.Init(this);
        }
    }
}

/// <summary>A button and the page that it shows.</summary>
[TemplateRecord]
public sealed class WebviewObject
{
    public UIButton button = null!;
    public string url = "";

    public UserAgreementTool? tool { get; private set; }

    public void Init(UserAgreementTool owner)
    {
        tool = owner;
        // Init replaces whatever handlers the button had, so a repeated Init still leaves one page
        // opening per click.
        button.onClick.Clear();
        button.onClick.Add(OnClickBtn);
    }

    private void OnClickBtn() => VSDK.Instance.ShowWeb(url);
}
