namespace ChalkDays.Harness;

/// <summary>The device on which a <see cref="Stage"/> runs.</summary>
public sealed record StageOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>A JSON object laid over settings.json. The public time hosts are always taken out first.</summary>
    public string Settings { get; init; } = "{}";

    /// <summary>The tutorial runs, as it does for a new player. Without this all its groups count as complete.</summary>
    public bool Tutorial { get; init; }

    public SteppedClock Clock { get; init; } = new();

    public TestHost Host { get; init; } = new();

    /// <summary>A data folder of the test's own, such as a <see cref="SmallDisk"/>; a fresh temporary one when not set.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The shipped content when not set.</summary>
    public ContentStore? Content { get; init; }

    /// <summary>Errors that contain one of these texts are expected from the start.</summary>
    public string[] ExpectedErrors { get; init; } = [];

    /// <summary>Runs in every new run before the game boots: the place to prepare files or swap a plug-in.</summary>
    public Action? BeforeBoot { get; init; }
}
