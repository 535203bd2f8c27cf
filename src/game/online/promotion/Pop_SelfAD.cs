using System.Collections;
using System.Text;
using ChalkDays.Vantor.Core;
using ICSharpCode.SharpZipLib.Checksum;

namespace ChalkDays.V_SDK;

/// <summary>Promotes another app with its name, a picture and a way to its download.</summary>
public sealed class Pop_SelfAD : OverlayScreen
{
    private const float DelaySeconds = 4;
    private const string ShowEvent = "onSelfAdShow";
    private const string ClickEvent = "onSelfAdClick";

    public Label m_AppName = null!;
    public Image m_AdImage = null!;

    private string m_DownUrl = "";
    private string m_AdImageUrl = "";

    /// <summary>Opens the pop-up a few seconds after the player counts as verified, and fetches its picture meanwhile.</summary>
    public static void OpenSelfAD(string? AppName, string? ImageUrl, string? DownUrl)
    {
        if ((AppName, ImageUrl, DownUrl) is ({ Length: > 0 } name, { Length: > 0 } image, { Length: > 0 } download))
        {
            DelayCallAction.Instance.StartRoutine(OpenWhenVerified(name, image, download));
        }
    }

    public static IEnumerator CacheImage(string url)
    {
        if (!File.Exists(CachePath(url)))
        {
            yield return Download(url, null);
        }
    }

    public void SetData(string AppName, string ImageUrl, string DownUrl)
    {
        (m_AppName.Text, m_AdImageUrl, m_DownUrl) = (AppName, ImageUrl, DownUrl);
        AnalyticsGA.OnEvent(ShowEvent, "参数", "1");
        EventCenter.SendEvent(ShowEvent);
    }

    public void Btn_DownApp()
    {
        AddressOpener.Open(m_DownUrl);
        string key = Path.GetFileNameWithoutExtension(m_AdImageUrl);
        AnalyticsGA.OnEvent(ClickEvent, key, "1");
        EventCenter.SendEvent(ClickEvent, key);
    }

    public void Btn_Close() => Close();

    protected override void OnStart() => StartRoutine(LoadTexture(m_AdImageUrl));

    private static IEnumerator OpenWhenVerified(string appName, string imageUrl, string downUrl)
    {
        while (!Authentication_Flow.isAuth)
        {
            yield return null;
        }

        DelayCallAction.Instance.DelayAction(
            DelaySeconds, () => Authentication_Flow.AddChild<Pop_SelfAD>().SetData(appName, imageUrl, downUrl));
        yield return CacheImage(imageUrl);
    }

    private static string CachePath(string url)
    {
        var hash = new Crc32();
        hash.Update(Encoding.UTF8.GetBytes(url));
        return Path.Combine(Run.Current.DataFolder, unchecked((int)hash.Value).ToText() + ".png");
    }

    private static IEnumerator Download(string url, Action<Sprite>? onPicture)
    {
        var call = WebCall.Get(url, ServiceAddress.TimeoutSeconds);
        yield return call;
        if (!call.Result.IsOk || Sprite.Decode(url, call.Result.Bytes) is not { } picture)
        {
            Logger.Error(call.Result.IsOk ? $"{ServiceAddress.ForLog(url)} is no picture." : call.Result.Message);
            yield break;
        }

        onPicture?.Invoke(picture);
        FileUtil.WriteFileToByte(CachePath(url), picture.EncodePng());
    }

    private IEnumerator LoadTexture(string url)
    {
        if (FileUtil.ReadFileByPathToByte(CachePath(url)) is { } bytes && Sprite.Decode(url, bytes) is { } cached)
        {
            Show(cached);
        }
        else if (url.Length > 0)
        {
            yield return Download(url, Show);
        }
    }

    private void Show(Sprite picture) => (m_AdImage.Sprite, m_AdImage.Color) = (picture, Color.White);
}
