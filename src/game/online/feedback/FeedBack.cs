using ChalkDays.V_SDK;

namespace ChalkDays.Vantor;

/// <summary>Delivers a player's report by the first way that works: DingTalk, Feishu, then mail.</summary>
public static class FeedBack
{
    /// <summary>The report under way and those behind it. They share their archives' files, so they take turns.</summary>
    private static readonly RunLocal<Queue<Action>> Reports = new(() => []);

    internal static string AppName => "粉筆時光";

    /// <summary><paramref name="callBack"/> learns whether a chat took the report; the mail is tried after it heard no.</summary>
    public static void Send(string contact, string feedback, Action<bool>? callBack)
    {
        Reports.Value.Enqueue(Deliver);
        if (Reports.Value.Count == 1)
        {
            Deliver();
        }

        void Deliver() => DingtalkFeedback.Send(contact, feedback, sent =>
        {
            if (sent)
            {
                AfterChats(true);
            }
            else
            {
                FeishuFeedback.Send(contact, feedback, AfterChats);
            }
        });

        void AfterChats(bool sent)
        {
            Logger.Guard(() => callBack?.Invoke(sent));
            if (sent)
            {
                StartNext();
            }
            else
            {
                EmailFeedback.Send(contact, feedback, StartNext);
            }
        }
    }

    /// <summary>The labelled lines that every form of a report has.</summary>
    internal static string[] Facts(string contact, string content) =>
    [
        "App名称:" + AppName,
        "App版本:" + Tools.GetAppVersion() + "_" + Tools.GetAppVersionCode(),
        "渠道:" + Tools.ChannelName,
        "包名:" + ChannelString.GetPackageName(),
        "联系方式:" + contact,
        "内容:" + content,
    ];

    private static void StartNext()
    {
        Reports.Value.Dequeue();
        if (Reports.Value.TryPeek(out var next))
        {
            next();
        }
    }
}
