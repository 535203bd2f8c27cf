using ChalkDays.V_SDK;
using ChalkDays.Vantor;
using ChalkDays.Vantor.Develope;

namespace ChalkDays.Harness;

/// <summary>The SDK layer's screens, which the game itself never opens, and what its plug-ins are told.</summary>
public static class SdkStates
{
    /// <summary>A device whose analytics plug-in writes its events to the log.</summary>
    public static StageOptions LoggingAnalytics => new() { Settings = """{"logAnalytics": true}""" };

    /// <summary>
    /// The events that have reached the analytics plug-in, as "name: key=value". It needs the setting "logAnalytics".
    /// </summary>
    public static List<string> Analytics(this Stage stage)
    {
        const string Mark = "[analytics] ";
        return [.. stage.Log.Where(line => line.Text.StartsWith(Mark, StringComparison.Ordinal)).Select(line => line.Text[Mark.Length..])];
    }

    public static Pop_Rate OpenRatePanel(this Game game, Action<int>? callBack = null)
    {
        Pop_Rate.OpenRate(callBack);
        game.Wait(0.5);
        return game.WaitFor<Pop_Rate>();
    }

    public static TestPanel OpenTestPanel(this Game game)
    {
        ContentStore.Current.FindTemplate(nameof(TestPanel))!.Instantiate();
        return game.WaitFor<TestPanel>();
    }

    public static Game OpenDevPanel(this Game game)
    {
        new Node(nameof(DevPanelHost)).Add<DevPanelHost>().Node.Stretch();
        game.Step();
        return game;
    }

    /// <summary>Clicks the control of a developer's panel that has that caption, and waits for the panel to follow.</summary>
    public static void ClickGui(this Stage stage, string caption)
    {
        var labels = stage.Scene.Root.GetInChildren<GuiLayer>()!.Node.GetAllInChildren<Label>();
        stage.Click(labels.First(label => label.Text == caption).Node.CanvasRect.Centre);
        stage.Step();
    }

    public static void TapKey(this Stage stage, char key)
    {
        Input.Queue.Hold(key, true);
        stage.Step();
        Input.Queue.Hold(key, false);
        stage.Step();
    }
}
