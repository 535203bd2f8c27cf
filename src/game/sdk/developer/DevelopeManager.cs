/*
 * Turns keys, a swipe and error logs into developer actions, with its state held per run.
 * EditorCheatUpdate polls the input once a frame, changes the time scale and touches the singleton
 * on Escape or a swipe. LogCallback is a separate path that passes errors to whoever set
 * OnLogCallback. InitIfNeed starts a routine that waits on canInit.
 */
using System.Collections;
using ChalkDays.V_SDK;

namespace ChalkDays.Vantor.Develope;

/// <summary>The developer's hot keys and error feed. It opens no panel in this build; see <see cref="DevPanelHost"/>.</summary>
public sealed class DevelopeManager : Core.MonoSingleton<DevelopeManager>
{
    private const float SlowestScale = 0.01f, FastestScale = 100, SlowMotion = 0.1f;
    private const int ShortestSwipeTicks = 2;

    private static readonly RunLocal<Action<string>?> ErrorListener = new();
    private static readonly RunLocal<bool> Started = new();
    private static readonly RunLocal<bool> MayStart = new(() => true);
    private static readonly RunLocal<Vector2> _startPosition = new();
    private static readonly RunLocal<long> startTime = new();

    /// <summary>Hears the errors of a developer build, coloured red.</summary>
    public static Action<string>? OnLogCallback { get => ErrorListener.Value; set => ErrorListener.Value = value; }

    public static bool Inited => Started.Value;

    public static bool canInit { get => MayStart.Value; set => MayStart.Value = value; }

    private static long Ticks => Run.Current.Clock.UtcNow.Ticks;

    public static void InitAuto() => _ = Instance;

    public static void InitIfNeed()
    {
        if (!Inited)
        {
            // Set before the routine starts, so a second call cannot start another. Inited
            // therefore means that starting was requested, not that permission was given.
            Started.Value = true;
            DelayCallAction.Instance.StartRoutine(AwaitPermission());
        }
    }

    public static void LogCallback(string condition, string stackTrace, LogLevel type)
    {
        if (Tools.IsDev && type == LogLevel.Error)
        {
            OnLogCallback?.Invoke($"<color=red>{condition}</color>");
        }
    }

    /// <summary>
    /// To be called in every frame. "." doubles the game's speed, "," halves it, "/" resets it and "M" is slow motion.
    /// </summary>
    public static void EditorCheatUpdate()
    {
        // The swipe is tracked only on the DOZ channel, and not in a frame where Escape went down.
        if (Input.KeyWentDown(Input.Escape) || (Tools.Channel == ChannelID.DOZ && HasSwipedUp()))
        {
            InitAuto();
        }

        OnKey('.', Time.Scale * 2);
        OnKey(',', Time.Scale / 2);
        OnKey('/', 1);
        OnKey('m', SlowMotion);

        static void OnKey(char key, float scale)
        {
            if (Input.KeyWentDown(key))
            {
                // The clamp keeps halving from reaching a standstill: 0.01 / 2 stays 0.01, and 100
                // * 2 stays 100.
                Time.Scale = Math.Clamp(scale, SlowestScale, FastestScale);
            }
        }
    }

    public void Init() { }

    public void Open() { }

    public void Close() { }

    public void Toggle() { }

    private static IEnumerator AwaitPermission()
    {
        yield return Wait.Until(() => canInit);
    }

    private static bool HasSwipedUp()
    {
        if (Input.WentDown)
        {
            (_startPosition.Value, startTime.Value) = (Input.Position, Ticks);
        }

        if (!Input.WentUp)
        {
            return false;
        }

        long began = startTime.Value;
        // Marks the gesture as used, so a release without a new press fails the began > 0 test.
        startTime.Value = -1;
        // On a screen 1920 high, Y must grow by more than 1280 between press and release.
        return Input.Position.Y - _startPosition.Value.Y > Screen.Height * 2f / 3
            && began > 0
            && Ticks - began > ShortestSwipeTicks;
    }
}
