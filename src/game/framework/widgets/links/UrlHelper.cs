/*
 * Opens links by type or by address. For a type, UrlManager gets the first try; if it returns
 * false, MoreGame opens a pop-up, Sina opens an address from the settings, and other types do
 * nothing. UrlButtonHelper runs both overloads, type first, at each click.
 */
namespace ChalkDays;

/// <summary>Follows the game's links.</summary>
public static class UrlHelper
{
    public static void OpenURL(LinkType linkType)
    {
        if (UrlManager.Instance.OpenChannel(linkType))
        {
            return;
        }

        if (linkType == LinkType.MoreGame)
        {
            // Google Play has its own window; the other channels share one.
            bool onGooglePlay = ChannelString.GetChannelID() == ChannelType.GooglePlay;
            PopWindowManager.Instance.OpenWindow<PopWindowBase>(
                onGooglePlay ? PopWindowName.Pop_MoreGameGP : PopWindowName.Pop_MoreGame);
        }
        else if (linkType == LinkType.Sina)
        {
            OpenURL(Run.Current.Settings.Text("socialPageUrl"));
        }
    }

    public static void OpenURL(string? url) => AddressOpener.Open(url);
}

/// <summary>Makes the button on its node follow a link, and then open an address.</summary>
public sealed class UrlButtonHelper : Component
{
    public LinkType _LinkType;
    public string url = "";

    protected override void OnCreate() => Node.Require<UIButton>().onClick.Add(() =>
    {
        UrlHelper.OpenURL(_LinkType);
        UrlHelper.OpenURL(url);
    });
}
