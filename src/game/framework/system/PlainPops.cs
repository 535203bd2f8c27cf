namespace ChalkDays;

/// <summary>Says that a save could not be read, that it starts afresh, and where the copy of the old file is.</summary>
public sealed class Pop_LoadError : PopWindowBase
{
    public Label _Message = null!;

    public override void Open()
    {
        base.Open();
        _Message.Text = LocalDataManager.CopyFolder is { } folder
            ? "UI_LoadError_Message".ToLanguage().Fill(folder)
            : "UI_LoadError_Kept".ToLanguage();
    }
}

/// <summary>Stands in for a channel's page of other games.</summary>
public sealed class Pop_MoreGame : PopWindowBase;

/// <summary>The same on the Google Play channel.</summary>
public sealed class Pop_MoreGameGP : PopWindowBase;
