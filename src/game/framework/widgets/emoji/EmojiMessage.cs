using System.Text;

namespace ChalkDays.Emoji;

/// <summary>A line of text with icons, such as "[StarPoint] +5": each piece becomes a child of a layout.</summary>
public sealed class EmojiMessage : Component
{
    /// <summary>Shown from the next frame on; <see cref="SetMessage"/> shows a text at once.</summary>
    public string? text;

    /// <summary>Copied for each piece of text. Like the sample icon, it must lie outside the layout.</summary>
    public Label _SampleText = null!;

    public Icon _SampleIcon = null!;
    public Node _LayoutContent = null!;

    private readonly List<BaseMessageCreator> _ParseInfos = [];
    private readonly StringBuilder _ParseStringBuilder = new();
    private string? _CatchText;
    private bool _NeedRebuldFlag;

    public static void DestroyInstance(Node? instance) => instance?.Destroy();

    public void SetMessage(string? richText)
    {
        if (richText == _CatchText)
        {
            return;
        }

        text = _CatchText = richText;
        _ParseInfos.ForEach(segment => segment.Dispose());
        _LayoutContent.Children.ToList().ForEach(DestroyInstance);
        Parse(richText ?? "");
        _ParseInfos.ForEach(segment => segment.Render());
        _NeedRebuldFlag = true;
    }

    public void UpdateMessage() => SetMessage(text);

    public void RebuldLayoutsIfNeed()
    {
        if (_NeedRebuldFlag)
        {
            _NeedRebuldFlag = false;
            Node.Scene.RebuildLayouts();
        }
    }

    protected override void OnUpdate() => UpdateMessage();

    protected override void OnEndOfFrame() => RebuldLayoutsIfNeed();

    private void Parse(string richText)
    {
        _ParseInfos.Clear();
        bool inToken = false;
        foreach (char character in richText)
        {
            if (character == '[' || (character == ']' && inToken))
            {
                CloseSegment(inToken);
                inToken = character == '[';
            }
            else
            {
                _ParseStringBuilder.Append(character);
            }
        }

        CloseSegment(inToken);
    }

    private void CloseSegment(bool isToken)
    {
        if (_ParseStringBuilder.Length > 0)
        {
            string segment = _ParseStringBuilder.ToString();
            _ParseInfos.Add(isToken ? new EmojiMessageCreator(this, segment) : new TextMessageCreator(this, segment));
            _ParseStringBuilder.Clear();
        }
    }
}
