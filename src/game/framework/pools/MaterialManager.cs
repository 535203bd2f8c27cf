namespace ChalkDays;

public enum MaterialType
{
    ImageGrey,
    UIDefault,
}

/// <summary>A way of drawing: in colour, or grey for what is locked.</summary>
public sealed record Material(string Path, bool IsGrey)
{
    /// <summary>Has a node and all below it drawn this way.</summary>
    public void ApplyTo(Node node) => node.Grey = IsGrey;
}

/// <summary>Makes each material once.</summary>
public sealed class MaterialManager : Singleton<MaterialManager>
{
    private readonly Dictionary<MaterialType, Material> m_MatDic = [];

    public static string GetMaterialPath(MaterialType type) => type == MaterialType.UIDefault ? "UI/Default" : "Custom/" + type;

    public void Init() => m_MatDic.Clear();

    public Material GetMaterial(MaterialType type) =>
        m_MatDic[type] = m_MatDic.GetValueOrDefault(type) ?? new(GetMaterialPath(type), IsGrey: type == MaterialType.ImageGrey);
}
