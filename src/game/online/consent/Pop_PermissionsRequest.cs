namespace ChalkDays.V_SDK;

/// <summary>Asks for consent to the terms and the privacy policy. There is no way past it but to agree.</summary>
public sealed class Pop_PermissionsRequest : AuthenticationPopBase
{
    /// <summary>Has the children "name", "des" and "icon".</summary>
    public Node Sol_PermissionCell = null!;
    public Node Tran_PermissionsContent = null!;
    public Node Tran_Permission = null!;
    public Node Tran_Empty = null!;
    public UIButton Btn_Permissions = null!;
    public UIButton Btn_Refuse = null!;

    private readonly PermissionCfg cfg = PermissionCfg.Load();
    private List<string> waiteRequest = [];
    private Action? closeAction;

    /// <summary>The permissions that the system has denied.</summary>
    public List<string> den { get; } = [];

    /// <param name="permissions">What to ask the system for. Those that the screen cannot explain are left out.</param>
    public static Pop_PermissionsRequest Open(Action? callBack, params string[] permissions)
    {
        var pop = Authentication_Flow.AddChild<Pop_PermissionsRequest>();
        pop.waiteRequest = [.. permissions.Where(name => pop.cfg.Find(name) is not null)];
        pop.closeAction = callBack;
        pop.BuildList();
        return pop;
    }

    /// <summary>The system's answer for one permission. The screen closes after the last.</summary>
    public void PermissionGranted(string permission)
    {
        if (waiteRequest.Remove(permission) && waiteRequest.Count == 0)
        {
            Close();
        }
    }

    /// <inheritdoc cref="PermissionGranted"/>
    public void PermissionDenied(string permission)
    {
        den.Add(permission);
        PermissionGranted(permission);
    }

    /// <inheritdoc cref="PermissionGranted"/>
    public void PermissionDeniedAndDontAskAgain(string permission) => PermissionDenied(permission);

    public override void Close()
    {
        base.Close();
        var next = closeAction;
        closeAction = null;
        next?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Btn_Permissions.onClick.Add(Agree);
        Btn_Refuse.onClick.Add(() => Authentication_Flow.ShowMsg("須同意才能進入遊戲"));
    }

    private void BuildList()
    {
        Sol_PermissionCell.Active = false;
        foreach (var item in waiteRequest.Select(cfg.Find).OfType<PermissionItem>().Distinct())
        {
            var cell = Sol_PermissionCell.Copy(Tran_PermissionsContent, active: true);
            cell.Search(nameof(item.name))!.Require<Label>().Text = item.name;
            cell.Search(nameof(item.des))!.Require<Label>().Text = item.des;
            cell.Search(nameof(item.icon))!.Require<Image>().Sprite = ContentStore.Current.FindSprite(item.icon);
        }

        Tran_Permission.Active = waiteRequest.Count > 0;
        Tran_Empty.Active = waiteRequest.Count == 0;
    }

    private void Agree()
    {
        AuthData.SaveAgreement();
        Tools.RequestPermissions(string.Join(',', waiteRequest));
        Btn_Permissions.Enabled = false;
        Close();
    }
}
