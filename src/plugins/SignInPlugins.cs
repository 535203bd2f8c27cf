/*
 * Puts sign-in classes behind the Bridge that turn a login request into an answer with an empty or
 * error text, so a waiting caller hears back. Install registers them by name, and
 * DesktopPlugins.Install calls it before the game boots. The Facebook class answers through the
 * callback it is given, the others by a message to a named target. None of them keeps state.
 */
namespace ChalkDays.Plugins;

/// <summary>A desktop has no store accounts, so every sign-in fails.</summary>
internal static class SignInPlugins
{
    public static void Install()
    {
        Bridge.Register("com.vantor.googleauth.GoogleLogin", () => new GoogleAccount());
        Bridge.Register("com.vantor.google.PlayGamesServers", () => new PlayGames());
        Bridge.Register("com.vantor.taptap.TapTapLogin", () => new TapTapAccount());
        Bridge.Register("FBLogin", () => new FacebookAccount());
    }

    private sealed class GoogleAccount
    {
        public void Init()
        {
        }

        public void OnSignIn() => Bridge.Send("GoogleAuthAdapter", "NativeCallBack", "");
    }

    private sealed class PlayGames
    {
        /// <summary>
        /// There is no separate sign-in method here, so the empty answer already goes out on Init.
        /// </summary>
        public void Init() => Bridge.Send("PGS", "NativeCall", "");
    }

    private sealed class FacebookAccount
    {
        public void Login(Action<string> callback) => Bridge.Answer(() => callback(""));
    }

    private sealed class TapTapAccount
    {
        public void TapTapInit(string clientId)
        {
        }

        public void TapTapLogin() => Bridge.Send("TapTap", "NativeLoginCallBack", "LoginError");

        /// <summary>
        /// A request for the token or the profile gets the same "LoginError" message as a login.
        /// </summary>
        public void GetAccessToken() => TapTapLogin();

        public void GetCurrentProfile() => TapTapLogin();

        /// <summary>Answers with a state that neither passes the player nor starts the check again.</summary>
        public void TapTapAnti(string userId) => Bridge.Send("TapTap", "AntiState", "-1");

        public void LeaveGame()
        {
        }

        public void EnterGame()
        {
        }
    }
}
