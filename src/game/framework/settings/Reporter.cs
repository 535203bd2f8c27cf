/*
 * Makes one label for each recent log entry when shown, and destroys the labels when hidden. Show
 * only adds lines, so a Hide has to come between two calls of it.
 */
namespace ChalkDays;

/// <summary>The log viewer behind the settings' hidden gesture: the latest lines, newest first.</summary>
public sealed class Reporter : Component
{
    private const int MostLines = 120;
    private const int LongestLine = 400;

    public Template _Line = null!;
    public Node _Lines = null!;
    public Color _WarningColor;
    public Color _ErrorColor;

    public void Show()
    {
        Node.Active = true;
        _Lines.Position = Vector2.Zero;
        foreach (var (level, text) in Enumerable.Reverse(Logger.Recent).Take(MostLines))
        {
            var label = _Line.Instantiate(_Lines).Require<Label>();
            // The smaller length keeps the slice in range: a text of 30 characters stays whole,
            // one of 1000 is cut to 400.
            label.Text = $"[{level}] {text[..Math.Min(text.Length, LongestLine)]}";
            // Other levels keep the colour that the template gave the label.
            label.Color = level switch
            {
                LogLevel.Warning => _WarningColor,
                LogLevel.Error => _ErrorColor,
                _ => label.Color,
            };
        }
    }

    public void Hide()
    {
        Node.Active = false;
        foreach (var line in _Lines.Children)
        {
            line.Destroy();
        }
    }
}
