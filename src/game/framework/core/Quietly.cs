namespace ChalkDays;

internal static class Quietly
{
    /// <summary>Runs <paramref name="action"/> and drops what it throws, for callbacks that report their own failures.</summary>
    public static void Run(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception)
        {
            // Dropped on purpose; Logger.Guard is the form that logs.
        }
    }
}
