/*
 * Checks the widgets that build up or decorate text: the typewriter, messages with icons, speech
 * bubbles and underlines. Tests set a text, let frames pass and compare what the labels or
 * generated children show. The bubbles also share a static register of those on display, which has
 * to be correct after each stop or destruction, because later bubbles consult it.
 */
using ChalkDays.Emoji;

namespace ChalkDays.Tests.Framework;

public sealed class TextWidgetTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Each step must be valid markup, so open tags are closed at once and never typed out letter
    /// by letter. A "&lt;" that begins no tag is left out: "a&lt;b" ends as "ab".
    /// </summary>
    [Theory]
    [InlineData("<color=red>ab</color>c", "|<color=red>a</color>|<color=red>ab</color>|<color=red>ab</color>c")]
    [InlineData("<size=9><#fff>ab</color></size>", "|<size=9><#fff>a</color></size>|<size=9><#fff>ab</color></size>")]
    [InlineData("a<b", "|a|ab")]
    [InlineData("ab<", "|a|ab")]
    public void TheTypewriterKeepsItsTagsClosed(string text, string steps)
    {
        var message = new MessageForWritter(text);
        message.Init(10, 0);
        var shown = new List<string>();
        while (!message._isComplete)
        {
            shown.Add(message.Update());
        }

        // An update may return the same text as the one before; Distinct leaves only the changes.
        // The leading bar stands for the empty text at the start.
        Assert.Equal(steps, string.Join('|', shown.Distinct()));
    }

    [Fact]
    public void FinishedMessagesStayAboveAndAccelerationLastsForOne()
    {
        var writer = _stage.Show("""<Label><UGUITypeWritter _text="#" _perTextDelay="1"/></Label>""").Require<UGUITypeWritter>();
        int completions = 0;
        writer.onComplete.Add(() => completions++);
        writer._writterMessage = [new("first"), new("second")];
        writer.Play();
        writer.TextAccel(100);
        _stage.Wait(0.28);
        // The first message is complete while the second has just two letters, so the acceleration
        // ended with the message it was asked for.
        Assert.Equal("first\nse", writer._text!.Text);

        _stage.Wait(2);
        Assert.Equal(("first\nsecond", 1, false), (writer._text.Text, completions, writer._isPlay));
    }

    /// <summary>
    /// Brackets become icon numbers, by name or by a number such as " 4 " with its spaces trimmed.
    /// Empty brackets give nothing, a bracket left open ends at the next "[" or at the end of the
    /// text, and a lone "]" stays text. Null gives no pieces.
    /// </summary>
    [Theory]
    [InlineData("[StarPoint] +5", "#5| +5")]
    [InlineData("a]b", "a]b")]
    [InlineData("[ab[Key]", "#0|#10")]
    [InlineData("[][[ 4 ][heartpoint][Key", "#4|#0|#10")]
    [InlineData(null, "")]
    public void AMessageIsSplitIntoTextsAndIcons(string? text, string pieces)
    {
        var message = _stage.Show("""
            <Node>
              <EmojiMessage text="old" _SampleText="#Text" _SampleIcon="#Icon" _LayoutContent="#Line"/>
              <Row name="Line"/>
              <Label name="Text" active="false"/>
              <Node name="Icon" active="false"><Icon/><DisplayChildSwitchTool/></Node>
            </Node>
            """).Require<EmojiMessage>();
        // Lets the old text be laid out first, so any piece of it that survives the change would
        // show up in the comparison.
        _stage.Step();
        message.text = text;
        _stage.Step();

        Assert.Equal(pieces, string.Join('|', message._LayoutContent.Children
            .Select(piece => piece.Get<Label>()?.Text ?? $"#{piece.Require<DisplayChildSwitchTool>().displayNodeIndex}")));
    }

    [Fact]
    public void BubblesDoNotRepeatEachOtherAndLeaveTheRegisterWhenTheyGo()
    {
        var (first, second) = (Bubble(), Bubble());
        first.Play("hi", 1);
        second.Play("hi", 5);
        // The first bubble is showing the same words, so the second refuses them until the repeat
        // is allowed explicitly.
        Assert.False(second.IsShown);

        second.Play("hi", 5, allowSameText: true);
        // A bubble that is already showing ignores a new request, its longer time included, and so
        // is gone after its original second.
        first.Play("ignored", 9);
        _stage.Wait(1.1);
        Assert.Equal((false, second), (first._Render.Active, DialoguePop._LastShownPop));

        second.Stop();
        second.Play("again", 9);
        // The second bubble's earlier 5 seconds would run out during this wait. Stopping has to
        // cancel them, or they would hide the new text, which has 9.
        _stage.Wait(5);
        Assert.Equal([second], DialoguePop._ShownDialogues);
        // The register is static and outlives the node, so a destroyed bubble has to take itself
        // out.
        second.Node.DestroyNow();
        Assert.Equal((0, null), (DialoguePop.CurrentShownPopCount, DialoguePop._LastShownPop));

        DialoguePop Bubble() => _stage
            .Show("""<Node><DialoguePop _Render="#Text" _Text="#Text"/><Label name="Text" active="false"/></Node>""").Require<DialoguePop>();
    }

    [Fact]
    public void EachLineGetsAnUnderline()
    {
        var label = _stage.Show("""<Label fontSize="20"><UnderLineImage/></Label>""").Require<Label>();
        label.Text = "一二三\n四";
        _stage.Step();
        // At font size 20 each of these full-width characters is 20 wide: three make 60, one makes
        // 20.
        Assert.Equal([60, 20], label.Node.Children.Select(line => MathF.Round(line.Size.X)));

        label.Text = "";
        _stage.Step();
        Assert.Empty(label.Node.Children);
    }
}
