namespace ChalkDays.Engine;

/// <summary>A component whose fields must agree with each other. A template that sets them is refused when they do not.</summary>
internal interface ISelfChecking
{
    /// <summary>What is wrong, or null. Asked when all references are bound, before any hook.</summary>
    string? FindFault();
}
