/*
 * Builds a clickable page from the Test methods and mirrors the log beside it. OnStart wires up
 * the test layer, the log listener and the page, and a GuiLayer draws that page. The listener only
 * raises a flag, which OnUpdate turns into new label text.
 */
using ChalkDays.Vantor.Develope;

namespace ChalkDays.V_SDK;

/// <summary>
/// A page of the <see cref="Test"/> buttons beside their output and the latest log lines. Only the workbench shows it.
/// </summary>
public sealed class TestPanel : Component
{
    private const int LogLines = 8;

    /// <summary>
    /// Both labels must be assigned before OnStart, which hands this one to Test.Start.
    /// </summary>
    public Label Output = null!;
    public Label LogTail = null!;

    private string _address = Run.Current.Settings.Text("studioSite");
    /// <summary>
    /// Volatile because a log line may come from another thread. It starts true so that earlier
    /// lines show in the first update.
    /// </summary>
    private volatile bool _hasNewLines = true;

    protected override void OnStart()
    {
        Test.Start(Output);
        Logger.Listen(_ => _hasNewLines = true);
        var page = new DevPannel(nameof(Test));
        Action[] buttons =
        [
            Test.Btn_ShowBanner, Test.Btn_HideBanner, Test.Btn_ShowCubeAd, Test.Btn_HideCubeAd, Test.Btn_ShowFeedAd, Test.Btn_HideFeedAd,
            Test.Btn_ShowInter, Test.Btn_ShowRewardAd, Test.Btn_VungleRewardAd, Test.Btn_IsNotificationOpen, Test.Btn_OpenNotificationSetting,
            Test.Btn_loginEvent, Test.Btn_updateLevelEvent, Test.Btn_questEvent, Test.Btn_EventV3, Test.Btn_InitBDTrack,
        ];
        // Captions come from the method names, "Btn_ShowBanner" becoming "ShowBanner", so a method
        // added to the list needs the four-character prefix.
        Array.ForEach(buttons, button => page.AddContent(new DevButtonDelegate(button.Method.Name["Btn_".Length..], button)));
        page.AddContent(new DevInput("Address", typed => _address = typed, _address));
        page.AddContent(new DevButtonDelegate(nameof(Test.ShowWeb), () => Test.ShowWeb(_address)));
        new Node("Buttons", Node).Add<GuiLayer>().OnGui = () => page.OnGUI(default);
    }

    protected override void OnUpdate()
    {
        if (_hasNewLines)
        {
            // Lowered before the lines are read, so one arriving meanwhile raises it again for the
            // next frame.
            _hasNewLines = false;
            LogTail.Text = string.Join('\n', Logger.Recent.TakeLast(LogLines).Select(line => line.Text));
        }
    }
}
