namespace ChalkDays.V_SDK;

/// <summary>The overlay's toast, which leaves when its animation ends.</summary>
public sealed class VVFloatingToast : Component
{
    private const float Margin = 36;

    public Image m_FloatingBg = null!;
    public Label m_FloatingText = null!;

    public string m_msg { get; private set; } = "";

    public static void Show(string msg)
    {
        var earlier = Authentication_Flow.CreateRootTransform().m_Content.GetAllInChildren<VVFloatingToast>();
        var toast = Authentication_Flow.AddChild<VVFloatingToast>(isShowMask: false, "FloatingToast");
        toast.m_msg = msg;
        toast.m_FloatingText.Text = msg.ReplaceLineEndings("\n");
        var size = toast.m_FloatingBg.Node.Size = toast.m_FloatingText.TextSize + new Vector2(Margin);

        // An answer may come in the same frame as "sending", and both should be read.
        earlier.ForEach(other => other.Node.Position += new Vector2(0, size.Y));
    }

    public void AnimEnd() => Authentication_Flow.RemoveChild(Node);
}
