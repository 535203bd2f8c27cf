/*
 * Keeps one settings object for each type T in a run-local slot, filled by the setter or by
 * GetInstance.
 */
namespace ChalkDays.AppInfo;

/// <summary>A settings asset of which a run has one.</summary>
public abstract class ScriptableObjectBase<T>
    where T : class
{
    private static readonly RunLocal<T?> _Instance = new();

    public static T? Instance
    {
        get
        {
            if (_Instance.Value is null)
            {
                Logger.Error("Lose Scr Instance , 请指定");
            }

            return _Instance.Value;
        }

        set => _Instance.Value = value;
    }

    public static T? GetInstance(Func<T?>? creator)
    {
        // The creator runs only while the slot is empty; if it yields null, the getter logs the
        // error.
        _Instance.Value ??= creator?.Invoke();
        return Instance;
    }
}

public sealed class ApplicationInfo : ScriptableObjectBase<ApplicationInfo>
{
    public string versionCode = "";
}
