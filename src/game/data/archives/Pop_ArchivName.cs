/*
 * Takes a typed or quick name and passes it to ArchiveUtil.BakArchiv, where an empty one becomes
 * the present time; the screen closes without waiting for the zip.
 */
namespace ChalkDays.V_SDK;

/// <summary>Asks for the name of a new save archive.</summary>
public sealed class Pop_ArchivName : OverlayScreen
{
    public TextField m_EnterName = null!;

    public static void Open()
    {
        if (ArchiveUtil.CheckPermissions())
        {
            Authentication_Flow.AddChild<Pop_ArchivName>();
        }
    }

    public void Btn_QuickName1() => m_EnterName.Text = "遊戲時數 " + Tools.GameTotalTime._ToDayHourMin();

    public void Btn_Save()
    {
        ArchiveUtil.BakArchiv(m_EnterName.Text);
        Close();
    }

    public void Btn_Close() => Close();
}
