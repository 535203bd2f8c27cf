namespace ChalkDays.Vantor.Develope;

/// <summary>The first registrar, for entries that belong to no module. There are none.</summary>
public sealed class DevBase_Main : DevelopeButtonRegister
{
    private static readonly RunLocal<float> RunningTime = new();

    /// <summary>Seconds that the SDK has been running, counted by its network check.</summary>
    public static float realTime { get => RunningTime.Value; set => RunningTime.Value = value; }

    public override int index => -999;

    public override void Init() { }
}
