namespace ChalkDays.V_SDK;

/// <summary>The loading mark of storage requests.</summary>
public sealed class CosTips : Vantor.Core.Singleton<CosTips>
{
    private CosTips()
    {
    }

    public void ShowLoading(string msg = "", bool show = true)
    {
        if (show)
        {
            VVLoading.Show(msg);
        }
    }

    public void HideLoading() => VVLoading.Hide();
}

public static class CosAnalytics
{
    /// <summary>Counts a failure of the step <paramref name="key"/>, if there is a message to tell.</summary>
    public static void CosExc(string key, string value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            AnalyticsGA.OnEvent("cos_exc", key, value);
        }
    }
}
