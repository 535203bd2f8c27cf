namespace ChalkDays;

/// <summary>What a toggle raises with its new state.</summary>
public sealed class EngineEvent_Bool : Signal<bool>;
