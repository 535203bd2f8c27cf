namespace ChalkDays.GameView;

/// <summary>Says in words, beneath a choice that follows a riddle, how many hearts it brings; nothing when it brings none.</summary>
public static class HeartsOffer
{
    public static void Say(Label caption, string saying, int hearts) =>
        caption.Text = hearts > 0 ? saying.ToLanguage().Fill(hearts) : "";
}
