using ChalkDays.Vantor.Develope;

namespace ChalkDays.V_SDK;

/// <summary>The developer panel's buttons for the mediation plug-in's two debuggers.</summary>
public sealed class Dev_AppLovin : DevelopeButtonRegister
{
    public override int index => 100;

    public override void Init()
    {
        AddDelegateButton("Max调试1", Mediation.Instance.ShowMediationDebugger);
        AddDelegateButton("Max调试2", Mediation.Instance.ShowCreativeDebugger);
    }
}
