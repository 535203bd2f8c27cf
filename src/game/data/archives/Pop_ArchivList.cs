/*
 * Shows one row for each save archive that ArchiveUtil lists and lets the player delete or restore
 * it. Open adds the screen once the archive permission is granted, OnStart copies a template row
 * per archive, and each row keeps the record it shows, whose full path it later hands back to
 * ArchiveUtil. The list is read once, so a row that is deleted takes itself out of the display.
 */
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>Lists the save archives, to delete or restore one.</summary>
public sealed class Pop_ArchivList : OverlayScreen
{
    public Node m_CellObj = null!;
    public Node m_Content = null!;

    /// <summary>Shown while the list has no row.</summary>
    public Node m_Empty = null!;

    public static void Open()
    {
        if (ArchiveUtil.CheckPermissions())
        {
            Authentication_Flow.AddChild<Pop_ArchivList>();
        }
    }

    public void Btn_Close() => Close();

    protected override void OnStart()
    {
        // A file called just ".zip" has an empty name without its extension, and gets no row.
        foreach (var archive in ArchiveUtil.GetArchivList().Where(archive => archive.FileName.Length > 0))
        {
            m_CellObj.Copy(m_Content, active: true).Require<Pop_ArchivListItem>().SetData(archive);
        }
    }

    /// <summary>
    /// Counted anew each frame, because rows destroy themselves without telling the screen.
    /// </summary>
    protected override void OnLateUpdate() => m_Empty.Active = m_Content.Children.Count == 0;
}

/// <summary>The row of one archive.</summary>
public sealed class Pop_ArchivListItem : Component
{
    public Label m_ArchivName = null!;
    public Label m_FileDate = null!;

    private ArchiveDataInfo dataInfo = new("", "");

    public void SetData(ArchiveDataInfo dataInfo)
    {
        this.dataInfo = dataInfo;
        (m_ArchivName.Text, m_FileDate.Text) = (dataInfo.ShownName, dataInfo.CreationTime);
    }

    public void Btn_DelArchiv()
    {
        ArchiveUtil.DelArchiv(dataInfo.FullName);
        Node.Destroy();
    }

    public void Btn_RecoveryArchiv()
    {
        // This and the next step come before the restore, which replaces the files beneath the
        // running game and quits when it succeeds.
        KvDataConfig.saveType = KvDataSaveType.NotSave;
        SqlMgr.Instance.Clear();
        ArchiveUtil.RecoverArchiv(dataInfo.FullName);
        Authentication_Flow.RemoveChild(Authentication_Flow.GetChildByName(nameof(Pop_ArchivList)));
    }
}
