using Matrix3x2 = System.Numerics.Matrix3x2;

namespace ChalkDays.Vantor.Develope;

/// <summary>The developer panel's tree of pages, and the page that is open. <see cref="DevPanelHost"/> draws it.</summary>
public static class DevGUIRenderer
{
    private const float LongSide = 1138, ShortSide = 640;

    private static readonly RunLocal<DevPannel> Root = new(NewRoot);
    private static readonly RunLocal<IDevGUIContainer?> Current = new();
    private static readonly RunLocal<Matrix3x2> m_OriginMatrix = new();
    private static readonly RunLocal<bool> Open = new();

    public static DevPannel root => Root.Value;

    public static IDevGUIContainer? m_CurrentContainer => Current.Value;

    public static bool IsOpen => Open.Value;

    internal static bool IsLandscape => Screen.Size.X > Screen.Size.Y;

    /// <summary>Builds the tree anew from the entries of every registrar.</summary>
    public static void Init()
    {
        Root.Value = NewRoot();
        DevUtility.CreateInherit<DevelopeButtonRegister>(registrar => registrar.Init());
        SetPannel(root);
    }

    public static void ToggleVisible(bool isOpen) => Open.Value = isOpen;

    public static void SetPannel(IDevGUIContainer? page) => Current.Value = page ?? Current.Value;

    /// <summary>
    /// Scales the GUI from the size that the pages are laid out for to the screen, until <see cref="BackMatrix"/>.
    /// </summary>
    public static void SetMatrix()
    {
        m_OriginMatrix.Value = Gui.Matrix;
        Gui.Matrix = Matrix3x2.CreateScale(
            Screen.Size / (IsLandscape ? new Vector2(LongSide, ShortSide) : new(ShortSide, LongSide)));
    }

    public static void BackMatrix() => Gui.Matrix = m_OriginMatrix.Value;

    /// <summary>The game itself never shows the panel.</summary>
    public static void OnGUI() { }

    private static DevPannel NewRoot()
    {
        var page = new DevPannel("Root");
        page.AddContent(new DevButtonBack("关闭"));
        return page;
    }
}
