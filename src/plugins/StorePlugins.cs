/*
 * Registers the review and referrer classes that the game opens by name through the Bridge. A
 * review request runs through both its steps and reports success with nothing shown, while a
 * referrer's Init only sends its completion message, with no referrer in it.
 */
namespace ChalkDays.Plugins;

/// <summary>What a phone's store offers. A desktop game came from none, so there is no review to show and no referrer.</summary>
internal static class StorePlugins
{
    public static void Install()
    {
        Bridge.Register("com.vantor.google.ReviewManager", () => new Review());
        Bridge.Register("com.vantor.google.installreferrer.GooglePlayInstallReferrer", () => new StoreReferrer());
        Bridge.Register("com.vantor.google.installreferrer.MetaInstallReferrer", () => new CampaignReferrer());
    }

    private sealed class Review
    {
        private const string NoError = "NoError";

        /// <summary>
        /// The second text is what a caller can hand on as the request; LaunchReviewFlow ignores
        /// it.
        /// </summary>
        public void RequestReviewFlow(Action<string, string> done) => Bridge.Answer(() => done(NoError, "desktop"));

        public void LaunchReviewFlow(string request, Action<string> done) => Bridge.Answer(() => done(NoError));
    }

    private sealed class StoreReferrer
    {
        public void Init() => Bridge.Send("NativeCallBack", "OnGooglePlayInstallReferrer");
    }

    private sealed class CampaignReferrer
    {
        public void Init(string appId) => Bridge.Send("NativeCallBack", "OnMetaInstallReferrer");
    }
}
