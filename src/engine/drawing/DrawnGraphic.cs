namespace ChalkDays.Engine;

/// <summary>A graphic as a picture shows it: only inside <paramref name="Clip"/>, at <paramref name="Alpha"/>.</summary>
public readonly record struct DrawnGraphic(Graphic Graphic, Rect Clip, float Alpha);
