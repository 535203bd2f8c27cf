namespace ChalkDays.V_SDK;

/// <summary>How the consent screen explains the system's permissions.</summary>
public sealed class PermissionCfg
{
    public List<PermissionItem> permissionItems = [];

    public static PermissionCfg Load() => BuiltInResources.Load<PermissionCfg>("Cfg/PermissionCfg") ?? new();

    public PermissionItem? Find(string permission) => permissionItems.Find(item => item.permission.Contains(permission));
}

public sealed class PermissionItem
{
    /// <summary>The system's names of the permissions that this item stands for.</summary>
    public List<string> permission = [];
    public string name = "";
    public string des = "";

    /// <summary>The name of a picture.</summary>
    public string icon = "";
}

/// <summary>The privacy policy and the terms of use.</summary>
public sealed class PrivacyAsset
{
    public string PrivacyStr = "";
    public string TemsStr = "";
}
