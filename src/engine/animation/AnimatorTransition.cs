namespace ChalkDays.Engine;

/// <summary>
/// A change of state that parameters bring about: <c>&lt;Transition from="Shut" to="Open" when="Appear"/&gt;</c>.
/// </summary>
[TemplateRecord]
public sealed class AnimatorTransition
{
    /// <summary>The states it leaves; any but its goal when there are none.</summary>
    public string[] From { get; set; } = [];

    public string To { get; set; } = "";

    /// <summary>All must hold.</summary>
    public AnimatorCondition[] When { get; set; } = [];

    internal bool Leaves(string state) => From.Length == 0 ? state != To : Array.IndexOf(From, state) >= 0;
}

/// <summary>"Name" for a set trigger or a true flag, "!Name" for a false one, "Name=2" for a number.</summary>
public readonly record struct AnimatorCondition(string Parameter, int Value)
{
    public static AnimatorCondition Parse(string text) => text.Split('=') switch
    {
        [var name, var number] => new(name, TemplateValues.Parse<int>(number)),
        _ => new(text.TrimStart('!'), text.StartsWith('!') ? 0 : 1),
    };
}
