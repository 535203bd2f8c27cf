namespace ChalkDays.V_SDK;

/// <summary>The loading mark, of which there is one at most. It blocks the input beneath it.</summary>
public sealed class VVLoading : OverlayScreen
{
    public Label m_Text = null!;

    private static Node? Showing => Authentication_Flow.GetChildByName(nameof(VVLoading));

    public static void Show(string msg = "") =>
        (Showing?.Require<VVLoading>() ?? Authentication_Flow.AddChild<VVLoading>()).SetMsg(msg);

    public static void Hide() => Authentication_Flow.RemoveChild(Showing);

    public void SetMsg(string msg) => m_Text.Text = msg;
}
