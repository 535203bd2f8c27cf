/*
 * Keeps a review token ready and spends it when the game asks for a review. OnStart waits, then
 * SetUp opens the plug-in and starts IReqReview, which repeats until the store grants a token.
 * ShowReview runs LaunchReviewFlow, which uses that token or waits for a new one, and then calls
 * Tools.OpenRater.
 */
using System.Collections;
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;

namespace ChalkDays.Vantor;

/// <summary>The store's in-app review, on the Google Play channel: it prepares a request soon after the start.</summary>
public sealed class RateMgr : Core.MonoSingleton<RateMgr>
{
    public const string ClassName = "com.vantor.google.ReviewManager";

    private const string NoError = "NoError";
    private const float SetUpSeconds = 3;
    private const float RetrySeconds = 3;

    /// <summary>
    /// Null until SetUp has run, and for good on other channels; LaunchReviewFlow then goes
    /// straight to Tools.OpenRater.
    /// </summary>
    private Plugin? reviewManager;

    /// <summary>The store's token for one launch.</summary>
    private string? playReviewInfo;

    public static void InitializeOnLoad() => _ = Instance;

    /// <summary>It sets itself up.</summary>
    public void Init() { }

    public void ShowReview() => StartRoutine(LaunchReviewFlow());

    protected override void OnStart()
    {
        Log.i("===RateMgr Init");
        TimeMgr.Instance.QuietlyAfter(SetUpSeconds, SetUp);
    }

    private void SetUp()
    {
        if (Tools.Channel == ChannelID.GooglePlay)
        {
            reviewManager = Bridge.Open(ClassName);
            StartRoutine(IReqReview(reviewManager));
        }
    }

    private IEnumerator IReqReview(Plugin store)
    {
        // A token already held ends the routine at once, so LaunchReviewFlow can start it without
        // checking first.
        while (playReviewInfo is null)
        {
            string? error = null;
            store.Call("requestReviewFlow", (string code, string request) =>
            {
                error = code;
                // A failure keeps the present token, which another run of this routine may have
                // stored meanwhile.
                playReviewInfo = code == NoError ? request : playReviewInfo;
            });
            yield return Wait.Until(() => error is not null);
            if (error == NoError)
            {
                break;
            }

            Logger.Info("Google RequestReviewFlow : " + error);
            yield return Wait.Seconds(RetrySeconds);
        }
    }

    private IEnumerator LaunchReviewFlow()
    {
        if (reviewManager is { } store)
        {
            yield return StartRoutine(IReqReview(store));
            string? result = null;
            store.Call("launchReviewFlow", playReviewInfo, (string code) => { result = code; });
            yield return Wait.Until(() => result is not null);
            Logger.Info("===启用评价结果: " + result);
            // Otherwise the next IReqReview would find this spent token and request no other.
            playReviewInfo = null;
        }

        Tools.OpenRater();
    }
}
