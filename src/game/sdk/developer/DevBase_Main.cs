namespace ChalkDays.Vantor.Develope;

public sealed class DevBase_Main
{
    private static readonly RunLocal<float> RunningTime = new();

    /// <summary>Seconds that the SDK has been running, counted by its network check.</summary>
    public static float realTime { get => RunningTime.Value; set => RunningTime.Value = value; }
}
