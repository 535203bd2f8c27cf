namespace ChalkDays.V_SDK;

/// <summary>The overlay's own parts. <see cref="Authentication_Flow"/> looks after its children.</summary>
public sealed class AuthenticationRoot : Component
{
    /// <summary>What is shown or hidden.</summary>
    public Node m_root = null!;
    public Image maskBg = null!;
    public Node m_Content = null!;

    public void SetActive(bool active, bool isShowMask) => (m_root.Active, maskBg.Node.Active) = (active, isShowMask);

    public void SetBgColorBack() => Dim(1);

    public void SetBgColorHalfBack() => Dim(0.4f);

    public void SetBgColorClear() => Dim(0);

    private void Dim(float alpha) => maskBg.Color = Color.Black.WithAlpha(alpha);
}
