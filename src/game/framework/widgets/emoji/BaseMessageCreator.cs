/*
 * Builds the nodes of a message, one creator for each segment. EmojiMessage calls Render to copy a
 * sample into its layout, and Dispose to destroy that copy when the text changes. The two
 * subclasses differ in the sample they copy and in how they fill it.
 */
namespace ChalkDays.Emoji;

public enum MessageCreatorType
{
    Text,
    Emoji,
}

/// <summary>One segment of an <see cref="EmojiMessage"/>, and the node made for it.</summary>
public abstract class BaseMessageCreator(EmojiMessage owner, string message) : IDisposable
{
    public string _Message { get; } = message;

    /// <summary>
    /// Null until Render has run; DestroyInstance skips null, so disposing earlier does no harm.
    /// </summary>
    public Node? renderObject { get; private set; }

    public abstract MessageCreatorType _Type { get; }

    protected EmojiMessage _EmojiCtrl { get; } = owner;

    public void Render() => renderObject = RenderObject();

    public void Dispose()
    {
        DisposeObject();
        GC.SuppressFinalize(this);
    }

    protected abstract Node RenderObject();

    protected virtual void DisposeObject() => EmojiMessage.DestroyInstance(renderObject);

    /// <summary>
    /// The copy is made active, so the sample itself can stay hidden.
    /// </summary>
    protected T Clone<T>(T sample)
        where T : Component => sample.Node.Copy(_EmojiCtrl._LayoutContent, active: true).Require<T>();
}

public sealed class TextMessageCreator(EmojiMessage owner, string message) : BaseMessageCreator(owner, message)
{
    public override MessageCreatorType _Type => MessageCreatorType.Text;

    protected override Node RenderObject()
    {
        var label = Clone(_EmojiCtrl._SampleText);
        label.Text = _Message;
        return label.Node;
    }
}

public sealed class EmojiMessageCreator(EmojiMessage owner, string message) : BaseMessageCreator(owner, message)
{
    public override MessageCreatorType _Type => MessageCreatorType.Emoji;

    protected override Node RenderObject()
    {
        var icon = Clone(_EmojiCtrl._SampleIcon);
        // The segment comes without its brackets, as "StarPoint". An unknown name leaves the copy
        // looking like the sample.
        icon.Display(_Message);
        return icon.Node;
    }
}
