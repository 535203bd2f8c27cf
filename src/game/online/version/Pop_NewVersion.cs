/*
 * Fills the popup from a GetVersionInfo record, which SetWindow must supply before the server's
 * link can be used, and opens a download page when the button is clicked.
 */
namespace ChalkDays;

/// <summary>Presents a newer version in the server's words, and leads to its download.</summary>
public sealed class Pop_NewVersion : PopWindowBase
{
    public Label Topic = null!;
    public Label Content = null!;
    public UIButton Download = null!;

    private string linkUrl = "";

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        Download.onClick.Add(OnClickDownload);
    }

    public void SetWindow(GetVersionInfo info)
    {
        Topic.Text = info.title;
        Content.Text = info.content.Replace(@"\n", "\n", StringComparison.Ordinal);
        linkUrl = info.url;
    }

    public void OnClickDownload()
    {
        // The server's link comes first, then the TapTap channel; the page address from the
        // settings is used only when the channel's Open returns false.
        if (!string.IsNullOrEmpty(linkUrl))
        {
            AddressOpener.Open(linkUrl);
        }
        else if (!ChannelTapTap.Instance.Open())
        {
            AddressOpener.Open(Run.Current.Settings.Text("taptapPageUrl"));
        }
    }
}
