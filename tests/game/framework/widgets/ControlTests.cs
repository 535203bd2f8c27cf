/*
 * Checks the input controls on a bare Stage: buttons with their animations, toggle groups, the
 * timed bonus button and the gesture tracker. Button listeners write to the shared _calls list, so
 * tests can compare the order of events as well as their number. Animations run only while the
 * Stage steps or waits, hence the pauses before scales are measured.
 */
namespace ChalkDays.Tests.Framework;

public sealed class ControlTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void APressShrinksTheButtonWhileTheClickFiresAtOnce()
    {
        var button = Button("""standbyEffect="Breath" """);
        Input.Queue.Press();
        _stage.Wait(0.3);
        // The node's own scale is 2, and a held button shrinks to 95 percent of that: 1.9.
        Assert.Equal(1.9, button.Node.Scale.X, 0.001);

        Input.Queue.Release();
        // One frame is enough for the click, so the action does not wait for the animation; "up"
        // follows only later.
        _stage.Step();
        Assert.Equal(["down", "click"], _calls);
        _stage.Wait(1.1);
        Assert.Equal(["down", "click", "up"], _calls);
        // The standby effect is running again and has swelled the button by a tenth, from 2 to
        // 2.2.
        Assert.Equal(2.2, button.Node.Scale.X, 0.01);
    }

    [Fact]
    public void AClickAnimationSwallowsASecondClick()
    {
        var button = Button("""uiClickTweenType="ScalePingpong" """);
        _stage.Click(button);
        // Falls into the first click's animation. With this type the click is reported only after
        // the animation, and the second one must be lost instead of queued.
        _stage.Click(button);
        Assert.DoesNotContain("click", _calls);

        _stage.Wait(0.5);
        Assert.Single(_calls, "click");
        Assert.Equal(2, button.Node.Scale.X);
    }

    [Fact]
    public void TheCopyOfAButtonThatHasYetToAppearGrowsToFullSize()
    {
        // The copy is taken while the original is still shrunk to 0 for its appearance. It must
        // grow to the intended 2 and not take 0 for its full size.
        var copy = Button("""appearEffect="Expand" """).Node.Copy();
        Assert.Equal(0, copy.Scale.X);
        _stage.Wait(0.5);
        Assert.Equal(2, copy.Scale.X);
    }

    /// <summary>
    /// The first click on B turns A off before B goes on. The second click turns B off only where
    /// the group allows having none on.
    /// </summary>
    [Theory]
    [InlineData("false", "A False, B True")]
    [InlineData("true", "A False, B True, B False")]
    public void AGroupKeepsOneToggleOn(string allowSwitchOff, string changes)
    {
        var group = _stage.Show($"""
            <Node name="Group">
              <UIToggleGroup allowSwitchOff="{allowSwitchOff}"/>
              <Node name="A" size="50"><UIButton clickSound=""/><UIToggle isOn="true" togglGroup="#Group" syncVisible="#Mark"/></Node>
              <Node name="B" at="99 0" size="50"><UIButton clickSound=""/><UIToggle togglGroup="#Group"/></Node>
              <Node name="Mark"/>
            </Node>
            """).Require<UIToggleGroup>();
        // Attached after the markup has switched A on, so that initial state is not among the
        // recorded changes.
        group.toggles.ForEach(toggle => toggle.onValueChanged.Add(on => _calls.Add($"{toggle.Node.Name} {on}")));
        _stage.Click("B");
        _stage.Click("B");

        Assert.Equal(changes, string.Join(", ", _calls));
        // The mark follows A's state and can no longer be found once A is off.
        Assert.Null(_stage.TryFind("Mark"));
    }

    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(1.1, 0)]
    public void ABonusIsPaidOnceAndOnlyInTime(double wait, int payments)
    {
        var bonus = _stage.Show("""<Node size="50"><UIButton clickSound=""/><BonusButton m_Button="#"/></Node>""").Require<BonusButton>();
        // The offer lasts 1 second: a click at 0.5 is paid, one at 1.1 is not. The button ends up
        // hidden either way, so the clicks go to its position.
        bonus.NewBonus(1, () => _calls.Add("paid"));
        _stage.Wait(wait);
        _stage.Click(Vector2.Zero);
        _stage.Click(Vector2.Zero);

        Assert.Equal((payments, false), (_calls.Count, bonus.Node.Active));
    }

    [Fact]
    public void AGestureLastsFromItsPressToTheFrameOfItsRelease()
    {
        var gestures = GestureManager.Instance;
        _stage.Drag(new(100, 0), new(-50, 0));
        var swipe = gestures._CurrentGesture!;
        Assert.Equal((true, false), (swipe.IsMoveOverThan(Direction4.Left, 100), swipe.IsMoveOverThan(Direction4.Right, 100)));
        // Positions are reported from the corner of the 1136 x 640 screen while drags are given
        // from its centre: 568 - 50 = 518, and 320 is half the height.
        Assert.Equal(new(518, 320), swipe._TouchUpPos);

        // The finished gesture stays readable for the frame of its release, so that others can
        // still react to it, and is gone after the next one.
        _stage.Step();
        Assert.Null(gestures._CurrentGesture);
    }

    private UIButton Button(string attributes)
    {
        // A scale of 2 makes the effects prove that they multiply the node's own scale; with 1, a
        // reset to a fixed value would go unnoticed.
        var button = _stage.Show($"""<Node size="100" scale="2"><UIButton clickSound="" {attributes}/></Node>""").Require<UIButton>();
        button.onDown.Add(() => _calls.Add("down"));
        button.onClick.Add(() => _calls.Add("click"));
        button.onUp.Add(() => _calls.Add("up"));
        return button;
    }
}
