/*
 * Lists shots of the rating pop-ups, the test and developer panels and a native alert. Most open
 * their screen through a helper of the game and click on from there. The developer panel is opened
 * first and then filled with sample entries, which read and set the game's time scale.
 */
using ChalkDays.V_SDK;
using ChalkDays.Vantor;
using ChalkDays.Vantor.Develope;

namespace ChalkDays.Harness;

public sealed class SdkShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Shot.OfPopUp<Pop_RateUs>(),
        new("Pop_RateUs.complaint", game => game.Click(game.OpenPopUp<Pop_RateUs>()._Complain)),
        new(nameof(Pop_Rate), game => game.OpenRatePanel()),
        new("Pop_Rate.stars", game => game.Click(game.OpenRatePanel().m_StarImgs[3])),
        new(nameof(TestPanel), game => game.OpenTestPanel()),
        new("DevPanel", game =>
        {
            game.OpenDevPanel();
            Dev2UITester.StartTest();
            new SpeedEntries().Init();
        }),
        new("SystemDialog", _ => Tools.ShowNativeAlert("警告", "要離開教室了嗎？", "確定", "取消")),
    ];

    /// <summary>One entry of each kind, to try the panel with.</summary>
    private sealed class SpeedEntries : DevelopeButtonRegister
    {
        public override int index => 0;

        public override void Init()
        {
            AddDelegateButtonWithLabel("Normal speed", () => "Speed x" + Time.Scale.ToText(), () => Time.Scale = 1);
            // Clamped so that time neither stops nor runs wild: a typed 0 sets 1, and 250 sets
            // 100.
            AddInput("Speed", "1", typed => Time.Scale = Math.Clamp(Tools.Str2Int(typed), 1, 100));
        }
    }
}
