namespace ChalkDays;

/// <summary>Says that a save could not be read.</summary>
public sealed class Pop_LoadError : PopWindowBase;

/// <summary>Stands in for a channel's page of other games.</summary>
public sealed class Pop_MoreGame : PopWindowBase;

/// <summary>The same on the Google Play channel.</summary>
public sealed class Pop_MoreGameGP : PopWindowBase;
